using Tillwick.Toolkit.Animating;
using Tillwick.Toolkit.Sfx;

namespace Tillwick.Experiences.Painting;

/// <summary>
/// A kitty that pops onto the canvas, wiggles, and leaves a picture of itself in the colour last picked, at the moment
/// its look enters the state that carries an <see cref="EventOnEnter"/>.
/// </summary>
public sealed class MagicKitty : UIComponent
{
    private static readonly AnimatorKey PlayHash = "Play";

    [Authored]
    private Image stamp = null!;

    private MagicToolCommon m_Tool = null!;
    private Animator? anim;
    private Action? m_Stamp;
    private bool stamped;

    protected override void OnWake() => m_Tool = Require<MagicToolCommon>();

    protected override void OnStart()
    {
        // Registered once for the kitty's whole life, so that each visit pastes one picture.
        m_Stamp = Stamp;
        if (Anim?.GetBehaviour<EventOnEnter>() is { } onEnter)
            onEnter.GetEvent().Add(m_Stamp);
    }

    private Animator? Anim => anim ??= GetInChildren<Animator>();

    protected override void OnEnable()
    {
        stamped = false;
        m_Tool.Source.inhibitEnter = true;
        SFXManager.Play("sfx_experience_paint_kitty");
        m_Tool.Canvas?.RecordUndo(false);
        if (Anim is { } look)
            look.SetTrigger(PlayHash);
        else
            Stamp();
    }

    protected override void OnDisable() => m_Tool.Source.inhibitEnter = false;

    /// <summary>Every colour but plain white dresses the kitty that stays behind.</summary>
    private void Stamp()
    {
        if (stamped || !IsRunning)
            return;
        stamped = true;
        if (m_Tool.Canvas is { } canvas)
        {
            var paint = canvas.GetLastPickedColor();
            stamp.Color = PainterMenu.SameColor(paint, Color.White) ? Color.White : paint with { A = 1f };
            canvas.StampImage(stamp);
        }
        SFXManager.Play("sfx_experience_paint_stamp");
        StartRoutine(PutAwayAfterRender());
    }

    private IEnumerator<Wait> PutAwayAfterRender()
    {
        yield return Wait.NextFrame;
        m_Tool.Deactivate();
    }
}
