global using Tillwick.Farming.Hud.Counters;
global using Tillwick.Farming.Hud.Encyclopedia;
global using Tillwick.Farming.Hud.Icons;
global using Tillwick.Farming.Hud.Meters;
global using Tillwick.Farming.Hud.Scores;
global using Tillwick.Farming.Hud.Widgets;
