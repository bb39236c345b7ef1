/*
 * Runs the closing and the back key of the prompt that asks for a new member's kind. The backdrop
 * and the back key both lead to Exit, which starts the closing animation, and OnUpdate destroys
 * the object when that has played.
 */
using MardoviUtils;
using Tillwick.Toolkit.Dialogs;
using Tillwick.Toolkit.Sfx;

namespace Tillwick.Family.Creation;

/// <summary>Asks whether the new member is a child or a grown-up; leaves once its exit has played.</summary>
public sealed class AvatarSelectKindPopUp : Component
{
    private static readonly int s_Out = Animator.Hash("out");

    private Animator animator;
    private Action? previousBackAction;
    private bool fromCarousel;
    private bool exit;

    public void SetIsFromCarousel(bool carousel) => fromCarousel = carousel;

    public void Exit()
    {
        animator.SetTrigger(s_Out);
        SFXManager.GetInstance()?.PlayInLayer("sfx_ui_popup_close", true);
        exit = true;
    }

    public void DestroyPrompt() => SceneObject.Destroy();

    public void PressedButton() =>
        Services
            .GetInstance()
            .GetAnalytics()
            ?.SendEvent(fromCarousel ? "Home CreateAvatar Roulette" : "Home CreateAvatar Button", "", "", 0);

    protected override void OnWake()
    {
        animator = Require<Animator>();
        GetOrAdd<PopupBackdropInstancer>().OnClose = Exit;
        // The replaced action is kept so that OnDestroy can put it back, however the prompt is
        // closed.
        previousBackAction = Services.GetInstance().SwapBackKeyAction(Exit);
    }

    protected override void OnUpdate()
    {
        // The flag is needed because any other finished state also reaches 1 and would close the
        // prompt unasked.
        if (exit && animator.CurrentState().NormalizedTime >= 1f)
            SceneObject.Destroy();
    }

    protected override void OnDestroy() => Services.GetInstance().SetBackKeyAction(previousBackAction);
}
