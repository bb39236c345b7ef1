global using Tillwick.Farming.Crops.Collectables;
global using Tillwick.Farming.Crops.Growing;
global using Tillwick.Farming.Crops.Population;
global using Tillwick.Farming.Crops.Seeds;
global using Tillwick.Farming.Crops.Seeds.States;
global using Tillwick.Farming.Crops.Special;
global using Tillwick.Farming.Crops.Trees;
