using Tillwick.App.Packs;

namespace Tillwick.Farming.Presentation.Streaming;

/// <summary>Fetches sheets of sprites that are not part of the first download from their pack.</summary>
public sealed class AtlasLateBinder : Component
{
    [Authored]
    private string atlasBundleName;

    public void RequestLateBindingAtlas(string tag, Action<Sprite[]?> callback) =>
        ODRController.GetInstance()!.LoadSpriteAtlasFromODR(atlasBundleName, tag, callback);

    protected override void OnStart() => SceneObject.KeepAcrossScenes();
}
