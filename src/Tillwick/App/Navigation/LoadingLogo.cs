/*
 * Runs one endless coroutine that rests four beats, then fires the logo parts' jump triggers one
 * after another, each with its own sound and its own wait.
 */
using Tillwick.App.StartUp;

namespace Tillwick.App.Navigation;

/// <summary>Makes the four parts of the loading logo jump in turn, over and over.</summary>
public sealed class LoadingLogo : Component
{
    private const int OpeningBeats = 4;

    [Authored]
    private Animator anim;

    [Authored]
    private float t = 0.14f;

    protected override void OnStart() => StartRoutine(LogoSequence());

    protected override void OnDisable() => StopAllRoutines();

    private IEnumerator<Wait> LogoSequence()
    {
        // Shuffled once, outside the loop, so each pass repeats the same order.
        var parts = LogoPart.Shuffled(LogoPart.JumpPrefix, SceneObject);
        while (true)
        {
            // With t at 0.14 this rest lasts 0.56 seconds.
            yield return Wait.Seconds(OpeningBeats * t);
            foreach (var part in parts)
            {
                part.Trigger(anim);
                Audio.Post($"sfx_ui_connecting_0{part.index + 1}", SceneObject);
                yield return Wait.Seconds(part.Beats * t);
            }
        }
    }
}
