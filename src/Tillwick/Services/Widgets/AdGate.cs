namespace MardoviUtils;

/// <summary>
/// Guards an action behind an ad. In this edition the gate stays open: it never holds an action back, and its icons stay
/// hidden.
/// </summary>
public sealed class AdGate : Component
{
    [Authored]
    private SceneObject? watchAdIcon;

    [Authored]
    private SceneObject? lockedContentIcon;

    private Action<bool>? onConfirmAction;

    public void CheckGate(Action<bool>? onConfirm)
    {
        onConfirmAction = onConfirm;
        if (!Enabled)
            onConfirm?.Invoke(true);
    }

    public void LinkIcon(SceneObject icon)
    {
        Enabled = false;
        watchAdIcon = icon;
        HideIcons();
    }

    public void SendOnConfirmCallback(bool allowed) => onConfirmAction?.Invoke(allowed);

    public void Reset() => Enabled = false;

    protected override void OnStart() => HideIcons();

    protected override void OnEnable() => Enabled = false;

    protected override void OnDisable() => HideIcons();

    private void HideIcons()
    {
        watchAdIcon?.SetActive(false);
        lockedContentIcon?.SetActive(false);
    }
}
