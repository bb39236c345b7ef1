/*
 * Runs a timed sequence of animator triggers and sounds whenever the object is enabled.
 * LogoSequence fires the shuffled parts one after another, and only in INTRO mode goes on to
 * Finale, which loads the next scene. The mode is static, so it has to be set before enabling, as
 * InitializationSceneController does.
 */
using Tillwick.App.Navigation;
using Tillwick.Toolkit.Motion;

namespace Tillwick.App.StartUp;

/// <summary>Brings the four parts of the logo in, in a new order every time, and as an intro goes on to the home.</summary>
public sealed class IntroLogo : Component
{
    public enum LogoMode
    {
        UNDEFINED,
        INTRO,
        LOADING,
        CONNECTING,
    }

    private const ScenesManager.Scenes nextScene = ScenesManager.Scenes.HOME;

    public static LogoMode mode;

    [Authored]
    private Animator anim;

    [Authored]
    private GraphicFader? fader;

    [Authored]
    private float t = 0.14f;

    private Routine? seq;

    protected override void OnEnable() => seq = StartRoutine(LogoSequence());

    protected override void OnDisable()
    {
        seq?.Stop();
        anim.OrNull?.SetTrigger("Reset");
        fader.OrNull?.ResetFade();
    }

    /// <summary>
    /// All waits scale with t: at 0.14, four beats last 0.56 seconds.
    /// </summary>
    private Wait Beats(int count) => Wait.Seconds(count * t);

    private IEnumerator<Wait> LogoSequence()
    {
        // Must come before the logo sound is posted, because shuffling also sets that object's
        // delay parameters. For the order 2, 0, 3, 1 the delays are 0, 2, 3 and 4 beats.
        var parts = LogoPart.Shuffled(mode == LogoMode.INTRO ? "Logo_avt0" : LogoPart.JumpPrefix, SceneObject);
        if (mode == LogoMode.INTRO)
        {
            yield return Beats(4);
            Audio.Post("sfx_ui_logo", SceneObject);
        }

        foreach (var part in parts)
        {
            part.Trigger(anim);
            yield return Beats(part.Beats);
        }
        if (mode == LogoMode.INTRO)
            yield return Wait.For(Finale());
    }

    private IEnumerator<Wait> Finale()
    {
        anim.SetTrigger("Logo_misc");
        yield return Beats(4);
        anim.SetTrigger("Date");
        Audio.Post("sfx_ui_applause", SceneObject);
        yield return Beats(8);
        Audio.Post("sfx_ui_applause_end", SceneObject);
        fader?.FadeIn();
        yield return Beats(8);
        ScenesManager.GetInstance()?.LoadScene(nextScene, skipTransition: true);
        yield return Beats(4);
        Audio.Post("sfx_ui_fade", SceneObject);
    }
}
