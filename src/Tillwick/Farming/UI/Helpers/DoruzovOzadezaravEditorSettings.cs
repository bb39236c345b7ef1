namespace Tillwick.Farming.UI.Helpers;

/// <summary>Short cuts for development, all off in the game.</summary>
public static class DoruzovOzadezaravEditorSettings
{
    public static bool SkipIntroScreens { get; set; }
    public static bool SkipTutorial { get; set; }
    public static bool SkipTutorialPortals { get; set; }
    public static bool DisableInactivityTimer { get; set; }
}
