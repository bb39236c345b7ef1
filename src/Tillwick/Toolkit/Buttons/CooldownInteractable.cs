using Timer = Tillwick.Toolkit.Core.Timer;

namespace Tillwick.Toolkit.Buttons;

/// <summary>Keeps a button from being used for a moment each time this is enabled.</summary>
public sealed class CooldownInteractable : Component
{
    [Authored]
    private float cooldownSeconds = 1f;

    [Authored]
    private Button? target;

    private readonly Timer cooldown = new();

    protected override void OnEnable()
    {
        (target ??= Require<Button>()).Interactable = false;
        cooldown.SetStart(cooldownSeconds);
    }

    protected override void OnUpdate()
    {
        if (!cooldown.IsComplete())
            return;

        target.OrNull?.Interactable = true;
        Enabled = false;
    }
}
