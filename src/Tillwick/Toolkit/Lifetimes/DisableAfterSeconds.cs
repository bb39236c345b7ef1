namespace Tillwick.Toolkit.Lifetimes;

/// <summary>Deactivates its object once this has been enabled for long enough.</summary>
public sealed class DisableAfterSeconds : Component
{
    [Authored]
    public float activeSeconds;

    private float timer;

    protected override void OnEnable() => timer = 0f;

    protected override void OnUpdate()
    {
        if ((timer += Time.Delta) >= activeSeconds)
            SceneObject.SetActive(false);
    }
}
