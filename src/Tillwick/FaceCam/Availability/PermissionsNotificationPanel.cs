using Tillwick.App.Widgets;

namespace Tillwick.FaceCam.Availability;

/// <summary>Tells, as a recording starts, that the camera or the microphone is not allowed, and slides away again.</summary>
public sealed class PermissionsNotificationPanel : Component
{
    [Authored]
    public PermissionStatusLabel? CamLabel;

    [Authored]
    public PermissionStatusLabel? MicLabel;

    [Authored]
    public SceneObject? content;

    [Authored]
    public float hideDelay = 2f;

    public bool ShouldShow => CamLabel is { shouldShow: true } || MicLabel is { shouldShow: true };

    public void Refresh()
    {
        CamLabel?.Refresh();
        MicLabel?.Refresh();
    }

    public void Show()
    {
        Refresh();
        var hider = Get<LiteHiderController>();
        if (ShouldShow)
        {
            content?.SetActive(true);
            hider?.Show();
        }
        else
        {
            hider?.Hide();
        }
    }

    /// <summary>Slides away with its hider, or without one simply goes.</summary>
    public void Hide()
    {
        if (Get<LiteHiderController>() is { } hider)
            hider.Hide();
        else
            content?.SetActive(false);
    }

    public void HideWithDelay(float seconds) => StartRoutine(HidingAfter(seconds));

    private IEnumerator<Wait> HidingAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Hide();
    }
}
