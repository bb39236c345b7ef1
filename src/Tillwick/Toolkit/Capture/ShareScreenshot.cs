using MardoviUtils;
using Tillwick.Toolkit.Dialogs;
using Tillwick.Toolkit.Events;

namespace Tillwick.Toolkit.Capture;

/// <summary>
/// A button's way to share a picture of the screen, with the marked interface left out of it. Where the shared copy is
/// kept among the device's own pictures, it first asks leave to keep it there, unless that was given before.
/// </summary>
public sealed class ShareScreenshot : Component
{
    private static readonly Action s_End = EventDispatcher.EndScreenshot;

    [Authored]
    public bool askStorageLeave;

    /// <summary>Raised once the picture has been handed on, and not when the leave to keep it was refused.</summary>
    [Authored]
    public WiredEvent onShared = new();

    public void DoShareScreenshot()
    {
        var granted =
            Services.GetInstance().GetPermissions()?.PermissionIsGranted(WriteExternalStorageDialogue.PermissionKey)
            ?? true;
        if (askStorageLeave && !granted && UIWidgetManager.GetInstance() is { } widgets)
        {
            widgets.ShowWriteExternalStorageDialogue(OnStorageAnswer);
            return;
        }
        Share();
    }

    private void OnStorageAnswer(bool granted)
    {
        if (granted && this.IsAlive)
            Share();
    }

    private void Share()
    {
        EventDispatcher.StartScreenshot();
        Services.GetInstance().ShareScreenshot(s_End);
        onShared.Invoke();
    }
}
