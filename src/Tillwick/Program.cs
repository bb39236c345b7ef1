using Tillwick;

return Launcher.Run(GameLaunch.Options, args);
