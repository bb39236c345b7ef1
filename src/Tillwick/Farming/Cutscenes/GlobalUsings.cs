global using Tillwick.Farming.Cutscenes.Helpers;
global using Tillwick.Farming.Cutscenes.Nights;
global using Tillwick.Farming.Cutscenes.Props;
global using Tillwick.Farming.Cutscenes.Signals;
global using Tillwick.Farming.Cutscenes.Theft;
global using Tillwick.Farming.Cutscenes.Tracks;
