/*
 * Enabling puts the pop-up on the controller's stack and disabling takes it off; in between, the
 * controller's CloseTopmost calls Close on the latest one, which runs OnClose.
 */
namespace Tillwick.Toolkit.Dialogs;

/// <summary>Registers a pop-up with the scene's one backdrop, and closes it when that is pressed.</summary>
public sealed class PopupBackdropInstancer : Component
{
    private const string BackdropTemplate = "PopupBackdrop";

    public Action? OnClose;
    public Func<bool>? closeCondition;

    private static PopupBackdropController backdropController =>
        PopupBackdropController.GetInstance() ?? Assets.Require<PopupBackdropController>(BackdropTemplate).Spawn();

    public void SetColor(Color colour) => backdropController.SetColor(colour);

    public void SetWorldSpace(bool value)
    {
        if (value && Camera.Main is { } camera)
            backdropController.UIRect.Size = Screen.Size * camera.Aspect;
    }

    public void SetCloseCondition(Func<bool> condition) => closeCondition = condition;

    /// <summary>A pop-up hears the backdrop only once.</summary>
    public void Close()
    {
        // With no condition set, null != false is true and the pop-up closes; a refusal leaves
        // OnClose in place for another try.
        if (closeCondition?.Invoke() != false)
            Interlocked.Exchange(ref OnClose, null)?.Invoke();
    }

    protected override void OnEnable() => backdropController.NotifyOpen(this);

    /// <summary>
    /// Unlike the property, this lookup spawns no backdrop just to leave it.
    /// </summary>
    protected override void OnDisable() => PopupBackdropController.GetInstance()?.NotifyClose(this);

    protected override void OnParentChanged()
    {
        // The backdrop is a sibling of the topmost pop-up, so it must move along.
        if (IsRunning)
            PopupBackdropController.GetInstance()?.Relocate();
    }
}
