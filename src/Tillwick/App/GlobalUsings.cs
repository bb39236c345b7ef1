global using Tillwick.App.Bundles;
global using Tillwick.App.Config;
global using Tillwick.App.Navigation;
global using Tillwick.App.Notifications;
global using Tillwick.App.Packs;
global using Tillwick.App.StartUp;
global using Tillwick.App.Widgets;
