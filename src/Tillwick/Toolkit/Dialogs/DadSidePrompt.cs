using Tillwick.Toolkit.Buttons;

namespace Tillwick.Toolkit.Dialogs;

/// <summary>A parental gate: a small challenge that a young child is unlikely to pass.</summary>
public abstract class DadSidePrompt : Component
{
    [Authored]
    private bool m_CloseImmediately;

    private BackKeyHold? m_BackKey;
    private bool answeredCorrectly;

    /// <summary>Whether passing destroys the gate; otherwise its owner does.</summary>
    public bool CloseImmediately
    {
        get => m_CloseImmediately;
        set => m_CloseImmediately = value;
    }

    public Action? CorrectAnswer { get; set; }

    /// <summary>Hears whether the gate was passed, when it is destroyed.</summary>
    public Action<bool>? ChallengeCallback { get; set; }

    /// <summary>False while the challenge is under way, when the gate ignores requests to close.</summary>
    protected abstract bool CanClose { get; }

    public void InvokeCorrectAnswer()
    {
        HapticFeedback.NotificationSuccess();
        answeredCorrectly = true;
        ReleaseBackKey();
        CorrectAnswer?.Invoke();
        if (m_CloseImmediately && this.IsAlive)
            SceneObject.Destroy();
    }

    public void ClosePrompt()
    {
        if (!CanClose)
            return;

        ReleaseBackKey();
        CorrectAnswer = null;
        Require<AnimatedBackClose>().Close();
    }

    protected override void OnStart()
    {
        // The gate answers for its own closing, so it takes the key after the closer has and overrules the backdrop.
        StartRoutine(TakeBackKey());
        var backdrop = GetOrAdd<PopupBackdropInstancer>();
        backdrop.OnClose = ClosePrompt;
        backdrop.SetCloseCondition(() => CanClose);
    }

    protected override void OnDestroy()
    {
        ReleaseBackKey();
        ChallengeCallback?.Invoke(answeredCorrectly);
    }

    private IEnumerator<Wait> TakeBackKey()
    {
        yield return Wait.EndOfFrame;
        if (!answeredCorrectly && !Require<AnimatedBackClose>().IsClosing)
            m_BackKey = new BackKeyHold(ClosePrompt);
    }

    private void ReleaseBackKey()
    {
        m_BackKey?.Release();
        Get<AnimatedBackClose>()?.ReleaseBackKey();
    }
}
