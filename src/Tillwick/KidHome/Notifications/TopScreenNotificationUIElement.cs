using Tillwick.Toolkit.Buttons;
using Tillwick.Toolkit.Motion;

namespace Tillwick.KidHome.Notifications;

/// <summary>The banner that slides down from the top of the home to name new content, with a button that leads to it.</summary>
public sealed class TopScreenNotificationUIElement : Component
{
    private const string ShowSound = "sfx_ui_notification";

    [Authored]
    private Button button = null!;

    [Authored]
    private Label title = null!;

    [Authored]
    private Label description = null!;

    [Authored]
    private Label buttonText = null!;

    [Authored]
    private Hider hider = null!;

    private Routine? showRoutine;
    private Routine? closeRoutine;
    private Action? buttonAction;

    /// <summary>Raised once the banner has slid away.</summary>
    public WiredEvent OnNotificationClose { get; } = new();

    public WiredEvent OnNotificationChanged { get; } = new();

    public bool dragged { get; set; }

    /// <summary>Whether the banner is out or on its way out.</summary>
    public bool IsShown => hider.SceneObject.IsActive && !hider.isHiding;

    protected override void OnStart()
    {
        hider.onHide.Add(OnNotificationClose.Invoke);
        button.Clicked.Add(ButtonClick);
    }

    public void Setup(TopScreenNotification notification)
    {
        description.Text = notification.description;
        title.Text = notification.title;
        buttonText.Text = notification.button;
        buttonAction = notification.buttonAction;
        OnNotificationChanged.Invoke();
    }

    /// <summary>Slides in after the delay and, unless it is to stay, out again after its lifetime.</summary>
    public void Show(bool permanent, float lifeTime, float startDelay)
    {
        showRoutine?.Stop();
        showRoutine = StartRoutine(ShowAfter(startDelay));
        if (lifeTime > 0f && !permanent)
            ResumeClosingRoutine(lifeTime);
        HapticFeedback.ImpactHeavy();
        Audio.Post(ShowSound, SceneObject);
    }

    public void Close()
    {
        showRoutine?.Stop();
        hider.Hide(instant: false);
        dragged = false;
        StopClosingRoutine();
    }

    public void StopClosingRoutine() => closeRoutine?.Stop();

    public void ResumeClosingRoutine(float time)
    {
        closeRoutine?.Stop();
        closeRoutine = StartRoutine(CloseAfter(time));
    }

    /// <summary>Runs the announcement's action and then closes, as the button does.</summary>
    public void ButtonClick()
    {
        buttonAction?.Invoke();
        Close();
    }

    private IEnumerator<Wait> ShowAfter(float delay)
    {
        if (delay > 0f)
            yield return Wait.Seconds(delay);
        hider.Show(instant: false);
    }

    private IEnumerator<Wait> CloseAfter(float time)
    {
        yield return Wait.Seconds(time);
        Close();
    }
}
