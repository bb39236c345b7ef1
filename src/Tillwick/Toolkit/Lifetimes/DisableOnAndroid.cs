namespace Tillwick.Toolkit.Lifetimes;

/// <summary>Switches off an object that this edition does not show.</summary>
public sealed class DisableOnAndroid : Component
{
    protected override void OnStart() => SceneObject.SetActive(false);
}
