namespace Tillwick.Toolkit.Lifetimes;

/// <summary>Makes the event system beside it the only one.</summary>
public sealed class SingleEventSystem : Component
{
    protected override void OnStart()
    {
        foreach (var other in Stage.FindAll<EventSystem>().Where(other => other.SceneObject != SceneObject))
            other.SceneObject.Destroy();
    }
}
