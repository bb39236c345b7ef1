/*
 * On start, switches a target off and leaves a routine to switch it on after the delay, unless it
 * has been destroyed by then.
 */
using Tillwick.App.Widgets;

namespace Tillwick.Toolkit.Lifetimes;

/// <summary>Keeps another object inactive for the first seconds.</summary>
public sealed class ActivateAfterSeconds : Component
{
    [Authored]
    private SceneObject target;

    [Authored]
    private float seconds;

    protected override void OnStart()
    {
        StartRoutine(GeneralTools.WaitAndDo(seconds, () => target.OrNull?.SetActive(true)));
        target.SetActive(false);
    }
}
