global using Tillwick.Farming.Cheats;
