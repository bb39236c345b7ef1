global using Tillwick.Farming.Presentation.Areas;
global using Tillwick.Farming.Presentation.CameraStates;
global using Tillwick.Farming.Presentation.Effects;
global using Tillwick.Farming.Presentation.Helpers;
global using Tillwick.Farming.Presentation.SeasonalLook;
global using Tillwick.Farming.Presentation.Streaming;
global using Tillwick.Farming.Presentation.Viewing;
