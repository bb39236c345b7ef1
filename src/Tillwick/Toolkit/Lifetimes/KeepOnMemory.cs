namespace Tillwick.Toolkit.Lifetimes;

/// <summary>Keeps its object, and with it some animator controllers, loaded across scenes.</summary>
public sealed class KeepOnMemory : Component
{
    [Authored]
    public AnimatorController[] animatorControllers = [];

    protected override void OnStart() => SceneObject.KeepAcrossScenes();
}
