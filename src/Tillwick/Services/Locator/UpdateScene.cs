using Tillwick.Toolkit.Wording;

namespace MardoviUtils;

/// <summary>The screen that sends the player to the store when this build is too old.</summary>
public sealed class UpdateScene : Component
{
    [Authored]
    private SceneObject canvas;

    public void OnUpdateNow() => Services.GetInstance().OpenStoreForUpdate();

    protected override void OnStart() => LocalizationUtility.Localize(canvas);
}
