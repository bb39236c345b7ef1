global using Tillwick.Farming.Hero.Animations;
global using Tillwick.Farming.Hero.Character;
global using Tillwick.Farming.Hero.Controls;
global using Tillwick.Farming.Hero.Pointers;
global using CellEventType = Tillwick.Farming.Hero.Controls.FarmingInputManager.CellEventType;
global using PointerData = Tillwick.Farming.Hero.Controls.FarmingInputManager.PointerData;
global using RUMBLE_TYPE = Tillwick.Farming.Hero.Controls.FarmingInputManager.RUMBLE_TYPE;
