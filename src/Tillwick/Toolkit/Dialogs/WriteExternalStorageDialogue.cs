using MardoviUtils;
using Tillwick.Toolkit.Sfx;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Toolkit.Dialogs;

/// <summary>
/// Tells the grown-up why a picture is about to be kept outside the game, then asks the system for leave to write it
/// there. A yes closes it once its way out has played; a no gives way to a message that says what was refused.
/// </summary>
public sealed class WriteExternalStorageDialogue : Component
{
    public const string DENIED_MSG = "WRITEEXTERNALSTORAGEDENIED_DESCR_TXT";
    public const string PermissionKey = "WriteExternalStorage";

    private static readonly int outAnimatorHash = Animator.Hash("out");

    private Action<bool>? callback;

    /// <summary>The template's continue button.</summary>
    [Authored]
    private SceneObject button;

    [Authored]
    private Animator? animator;

    [Authored]
    private float exitDuration = 1f;

    private bool resp;
    private bool asking;

    public bool Answer => resp;

    public void SetUp(Action<bool>? callback)
    {
        this.callback = callback;
        SFXManager.Play("sfx_ui_popup_open");
    }

    public void Next()
    {
        if (asking)
            return;

        asking = true;
        button.SetActive(false);
        animator?.SetTrigger(outAnimatorHash);
        SFXManager.Play("sfx_ui_popup_close");
        PlatformServices.OnRequestPermissionsResult += OnRequestPermissionsResult;
        Services.GetInstance().GetPermissions().AskForPermission(PermissionKey);
    }

    public void OnRequestPermissionsResult(bool resp)
    {
        PlatformServices.OnRequestPermissionsResult -= OnRequestPermissionsResult;
        this.resp = resp;
        if (resp)
        {
            StartRoutine(CloseGranted());
            return;
        }

        // The message's button answers from now on, and its OK only says the refusal was read: the answer stays no.
        var refused = callback;
        callback = null;
        var widgets = UIWidgetManager.GetInstance();
        if (widgets is not null)
            widgets.ShowWriteExternalStorageDeniedDialogue(
                DENIED_MSG.Localized(),
                refused is null ? null : _ => refused(false)
            );
        else
            refused?.Invoke(false);
        SceneObject.Destroy();
    }

    private IEnumerator<Wait> CloseGranted()
    {
        yield return Wait.Seconds(exitDuration);
        var answer = callback;
        callback = null;
        answer?.Invoke(resp);
        SceneObject.Destroy();
    }

    protected override void OnDestroy() => PlatformServices.OnRequestPermissionsResult -= OnRequestPermissionsResult;
}
