using Tillwick.App.Navigation;

namespace Tillwick.App.Packs;

public sealed partial class ODRController
{
    /// <summary>Bundles that are unloaded when the title scene is next reached.</summary>
    public List<AssetBundle> _bundlesToUnload { get; } = [];

    public void PreLoadResourceTag(string resourceTag) => StartRoutine(odrProvider.PreLoadBundle(resourceTag));

    /// <summary>The routine ends when the scene is open, or after the callback has heard why it is not.</summary>
    public IEnumerator<Wait> LoadSceneFromODR(string resourceTag, string sceneName, Action<string>? OnFailCallback) =>
        odrProvider.LoadSceneFromODR(resourceTag, sceneName, OnFailCallback);

    /// <summary>Calls back with the asset or with null: at once if the pack is loaded, or else once it has been retrieved.</summary>
    public void LoadFromODR<T>(string tag, string name, Action<T?> OnSuccess)
        where T : class => WithBundle(tag, bundle => OnSuccess(bundle?.LoadAsset<T>(name)));

    public void LoadObjectTemplateFromODR(string tag, string name, Action<ObjectTemplate?> OnSuccess) =>
        LoadFromODR(tag, name, OnSuccess);

    public void LoadAnimatorControllerFromODR(string tag, string name, Action<AnimatorController?> OnSuccess) =>
        LoadFromODR(tag, name, OnSuccess);

    public void LoadAnimationClipFromODR(string tag, string name, Action<AnimationClip?> OnSuccess) =>
        LoadFromODR(tag, name, OnSuccess);

    public void LoadSpriteFromODR(string tag, string name, Action<Sprite?> OnSuccess) =>
        LoadFromODR(tag, name, OnSuccess);

    /// <summary>An atlas is a drawing: all the sprites of the file of that name.</summary>
    public void LoadSpriteAtlasFromODR(string tag, string name, Action<Sprite[]?> OnSuccess) =>
        WithBundle(
            tag,
            bundle =>
            {
                var sheet =
                    bundle == null ? null : Assets.FindFile($"{name}_VAR_MOBILE.svg") ?? Assets.FindFile($"{name}.svg");
                OnSuccess(
                    sheet == null ? null : [.. Sprite.IdsIn(sheet.Name).Select(id => Sprite.Get($"{sheet.Name}#{id}"))]
                );
            }
        );

    public void LoadSpritesFromODR(string tag, string[] names, Action<Sprite?[], AssetBundle> OnSuccess) =>
        LoadSeveral(tag, names, OnSuccess);

    public void LoadBookContentFromODR(string tag, string[] names, Action<ObjectTemplate?[], AssetBundle> OnSuccess) =>
        LoadSeveral(tag, names, OnSuccess);

    /// <summary>Loads end with their callback and leave no record, so there is nothing to clean.</summary>
    public void CleanUnusedOperations() { }

    public void UnloadBundles() => StartRoutine(UnloadBundlesRoutine());

    private void WithBundle(string tag, Action<AssetBundle?> callback) =>
        StartRoutine(odrProvider.WithBundle(tag, callback));

    private void LoadSeveral<T>(string tag, string[] names, Action<T?[], AssetBundle> callback)
        where T : class =>
        WithBundle(
            tag,
            bundle =>
            {
                if (bundle != null)
                    callback(Array.ConvertAll(names, bundle.LoadAsset<T>), bundle);
            }
        );

    private IEnumerator<Wait> UnloadBundlesRoutine()
    {
        yield return Wait.NextFrame;
        _bundlesToUnload.ForEach(bundle => bundle.Unload());
        _bundlesToUnload.Clear();
    }

    private void OnSceneLoaded(Scene scene)
    {
        if (!ScenesManager.IsLoadedScene(scene, ScenesManager.Scenes.QVM_MAIN_MENU))
            return;

        UnloadBundles();
        UpdateODRFilesStatus();
    }
}
