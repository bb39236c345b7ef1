namespace Tillwick.KidHome.Helpers;

/// <summary>The little burst a tap leaves: it sounds once and is gone after its life time.</summary>
public sealed class KidSideTapEffect : Component
{
    [Authored]
    private float lifeTime = 1f;

    protected override void OnStart()
    {
        Audio.Stop("sfx_ui_touch", SceneObject);
        Audio.Post("sfx_ui_touch", SceneObject);
        SceneObject.Destroy(lifeTime);
    }
}
