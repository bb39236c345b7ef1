namespace Tillwick.Farming.State.Support;

/// <summary>Opens the window in full screen if the player left it so, and keeps every change, by the settings or by keys.</summary>
public sealed class FarmingFullScreenSetting : Component
{
    protected override void OnWake()
    {
        Screen.IsFullScreen = DoruzovOzadezaravUserSettings.FullScreen;
        Screen.FullScreenChanged += Keep;
    }

    protected override void OnDestroy() => Screen.FullScreenChanged -= Keep;

    private static void Keep()
    {
        if (DoruzovOzadezaravUserSettings.FullScreen != Screen.IsFullScreen)
            DoruzovOzadezaravUserSettings.FullScreen = Screen.IsFullScreen;
    }
}
