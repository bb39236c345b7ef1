namespace Tillwick.App.Navigation;

/// <summary>
/// A loading screen and its transitions for a family of scenes, so that a part of the app with a look of its own
/// is not entered through another part's screen. Scenes that no look lists take the navigator's own.
/// </summary>
public sealed class LoadingLook
{
    /// <summary>The scenes this look loads into.</summary>
    public ScenesManager.Scenes[] scenes = [];

    /// <summary>The scene shown while the next one loads.</summary>
    public string loadingScene = "";

    public ScenesManager.LoadingTransition[] changeSceneAnimationIn = [];

    public ScenesManager.LoadingTransition[] changeSceneAnimationOut = [];

    public bool Covers(ScenesManager.Scenes scene) => Array.IndexOf(scenes, scene) >= 0;
}
