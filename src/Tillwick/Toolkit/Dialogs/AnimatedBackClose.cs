/*
 * Funnels the back key, the backdrop and outside callers into one Close, which IsClosing keeps
 * from running twice. Waking sets up the backdrop, starting takes the back key, and Close gives
 * the key back, raises OnClose and then plays the exit. Close does not destroy the pop-up; that is
 * left to DestroyPrompt.
 */
using Tillwick.Toolkit.Sfx;

namespace Tillwick.Toolkit.Dialogs;

/// <summary>Gives a pop-up its backdrop, its answer to the back key, its sounds and an animated close.</summary>
public sealed class AnimatedBackClose : Component
{
    private const string CloseTrigger = "Close";

    [Authored]
    private bool m_WorldSpace;

    [Authored]
    private Color m_Color = Color.FromBytes(0, 0, 0, 130);

    [Authored]
    private SoundId m_SFXOpen = "sfx_ui_popup_open";

    [Authored]
    private SoundId m_SFXClose = "sfx_ui_popup_close";

    [Authored]
    private bool m_InstancePopupBackdrop = true;

    [Authored]
    private bool m_PopUpInGrandParent;

    [Authored]
    private WiredEvent m_OnClose = new();

    [Authored]
    private WiredEvent m_OnCloseAnimationFinished = new();

    private BackKeyHold? m_BackKey;
    private SceneObject? target;

    public bool IsClosing { get; set; }

    public WiredEvent OnClose => m_OnClose;

    public WiredEvent OnCloseAnimationFinished => m_OnCloseAnimationFinished;

    public void Close()
    {
        if (IsClosing)
            return;

        IsClosing = true;
        ReleaseBackKey();
        m_OnClose.Invoke();
        // A listener of OnClose may have destroyed or deactivated the object, and a routine needs
        // a live, active one.
        if (this.IsAlive && SceneObject.IsActive)
            StartRoutine(PlayClose());
    }

    /// <summary>
    /// The target is set only when a backdrop is made; otherwise this component's own object goes.
    /// </summary>
    public void DestroyPrompt() => (target.OrNull ?? SceneObject).Destroy();

    public void ReleaseBackKey() => m_BackKey?.Release();

    protected override void OnWake()
    {
        if (!m_InstancePopupBackdrop)
            return;

        target = m_PopUpInGrandParent ? Transform.Parent?.SceneObject ?? SceneObject : SceneObject;
        var backdrop = target.GetOrAdd<PopupBackdropInstancer>();
        backdrop.SetWorldSpace(m_WorldSpace);
        backdrop.SetColor(m_Color);
        backdrop.OnClose = Close;
    }

    protected override void OnStart()
    {
        // Close may already have run, and since a second call returns early, a key taken now would
        // stay held until destruction.
        if (!IsClosing)
            m_BackKey = new BackKeyHold(Close);
        SFXUtility.TriggerSfx(SceneObject, m_SFXOpen);
    }

    protected override void OnDestroy() => ReleaseBackKey();

    private IEnumerator<Wait> PlayClose()
    {
        SFXUtility.TriggerSfx(SceneObject, m_SFXClose);
        if (GetInChildren<Animator>() is not { } animator)
            yield break;

        if (animator.HasParameter(CloseTrigger))
            animator.SetTrigger(CloseTrigger);

        // A trigger that is set after this frame's animation takes effect only in the next frame's.
        yield return Wait.NextFrame;
        yield return Wait.EndOfFrame;
        // A normalized time of 1 is one full pass of the current state; a destroyed animator also
        // ends the wait.
        yield return Wait.Until(() => !animator.IsAlive || animator.CurrentState().NormalizedTime >= 1f);
        m_OnCloseAnimationFinished.Invoke();
    }
}
