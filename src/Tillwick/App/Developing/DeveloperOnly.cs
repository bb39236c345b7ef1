namespace Tillwick.App.Developing;

/// <summary>Switches its object off, before anything on it wakes, unless the game was started for a developer.</summary>
[ExecutionOrder(-5000)]
public sealed class DeveloperOnly : Component
{
    protected override void OnWake()
    {
        if (!Application.IsDeveloper)
            SceneObject.SetActive(false);
    }
}
