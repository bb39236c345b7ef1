using MardoviUtils;
using Tillwick.App.Navigation;
using Tillwick.Toolkit.Dialogs;

namespace Tillwick.Family.Sharing;

/// <summary>
/// What the family's sharing pop-ups have in common: the back key closes them, after which it asks whether to leave the
/// app, and they leave after their exit clip.
/// </summary>
public abstract class SharingPopup : Component
{
    protected const float ReplyTimeout = 10f;
    private static readonly int s_Out = Animator.Hash("out");

    private Action? previousBackAction;
    private float exitDuration;

    protected Animator? animator { get; private set; }

    public void ExitGameAction()
    {
        ScenesManager.GetInstance()?.AskForExit();
        Services.GetInstance().SetBackKeyAction(ExitGameAction);
    }

    /// <summary>Plays the exit and leaves once it is over.</summary>
    public virtual void DestroyPrompt()
    {
        animator?.SetTrigger(s_Out);
        RestoreBackKey();
        SceneObject.Destroy(exitDuration, realTime: true);
    }

    public void DestroyNow()
    {
        RestoreBackKey();
        SceneObject.Destroy();
    }

    /// <summary>What the back key does while the pop-up is open.</summary>
    protected virtual void BackAction() => DestroyPrompt();

    protected override void OnWake()
    {
        GetOrAdd<PopupBackdropInstancer>().OnClose = BackAction;
        animator = Get<Animator>();
        foreach (var clip in animator?.Controller?.Clips ?? [])
        {
            if (clip.Name is "Out" or "ScaleOut" or "PosOut")
            {
                exitDuration = clip.Length;
                break;
            }
        }
    }

    protected override void OnStart()
    {
        previousBackAction = ExitGameAction;
        Services.GetInstance().SetBackKeyAction(BackAction);
    }

    private void RestoreBackKey() => Services.GetInstance().SetBackKeyAction(previousBackAction);
}
