global using Tillwick.Farming.Creatures.Characters;
global using Tillwick.Farming.Creatures.Eaters;
global using Tillwick.Farming.Creatures.Ghouls;
global using Tillwick.Farming.Creatures.Helpers;
global using Tillwick.Farming.Creatures.Hits;
global using Tillwick.Farming.Creatures.Townsfolk;
