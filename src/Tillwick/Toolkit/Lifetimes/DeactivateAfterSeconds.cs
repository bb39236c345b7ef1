using Tillwick.App.Widgets;

namespace Tillwick.Toolkit.Lifetimes;

/// <summary>Deactivates its object a while after each time it is enabled.</summary>
public class DeactivateAfterSeconds : Component
{
    [Authored]
    public float seconds;

    private Routine? deactivation;

    protected override void OnEnable() =>
        RestartRoutine(ref deactivation, GeneralTools.WaitAndDo(seconds, () => SceneObject.SetActive(false)));

    /// <summary>Keeps the object active past its time, until something else switches it off.</summary>
    protected void StopDeactivation() => deactivation?.Stop();
}
