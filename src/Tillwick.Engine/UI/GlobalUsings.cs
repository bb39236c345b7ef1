global using Tillwick.Engine.UI;
global using Tillwick.Engine.UI.Controls;
global using Tillwick.Engine.UI.Debugging;
global using Tillwick.Engine.UI.Events;
global using Tillwick.Engine.UI.Events.Handlers;
global using Tillwick.Engine.UI.Layout;
