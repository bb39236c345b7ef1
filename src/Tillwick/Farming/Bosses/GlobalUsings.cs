global using Tillwick.Farming.Bosses.Fights;
global using Tillwick.Farming.Bosses.Octopus;
