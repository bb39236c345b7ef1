using MardoviUtils;
using Tillwick.Toolkit.Dialogs;

namespace Tillwick.Family.Stars;

/// <summary>
/// Opens when an action lacks stars and offers a way to earn some. It closes with its close button, shown after three
/// seconds, or with the back key, and leaves only once its exit has played.
/// </summary>
public sealed class StarScreen : Component
{
    private const float CloseButtonDelay = 3f;
    private static readonly int s_In = Animator.Hash("In");
    private static readonly int s_Out = Animator.Hash("Out");

    [Authored]
    private Button? m_CloseButton;

    private Animator animator;
    private Action? previousBackAction;
    private bool isClosing;

    public void CloseScreen()
    {
        if (isClosing)
            return;

        animator.SetTrigger(s_Out);
        isClosing = true;
        StartRoutine(Closing());
    }

    public void DestroyScreen() => SceneObject.DestroyNow();

    public void ActivateCloseButton() => m_CloseButton?.SceneObject.SetActive(true);

    public static IEnumerator<Wait> DelayAction(float duration, Action? callback)
    {
        yield return Wait.RealSeconds(duration);
        callback?.Invoke();
    }

    protected override void OnWake()
    {
        animator = Require<Animator>();
        GetOrAdd<PopupBackdropInstancer>().OnClose = CloseScreen;
    }

    protected override void OnStart()
    {
        m_CloseButton?.Clicked.Add(CloseScreen);
        m_CloseButton?.SceneObject.SetActive(false);
        previousBackAction = Services.GetInstance().SwapBackKeyAction(CloseScreen);
        animator.SetTrigger(s_In);
        animator.Step(0f);
        StartRoutine(DelayAction(CloseButtonDelay, ActivateCloseButton));
    }

    protected override void OnDestroy() => Services.GetInstance().SetBackKeyAction(previousBackAction);

    private IEnumerator<Wait> Closing()
    {
        yield return Wait.EndOfFrame;
        // A trigger set after this frame's animation shows in the next one.
        yield return Wait.NextFrame;
        yield return Wait.Until(() => animator.CurrentState().NormalizedTime >= 1f);
        SceneObject.Destroy();
    }
}
