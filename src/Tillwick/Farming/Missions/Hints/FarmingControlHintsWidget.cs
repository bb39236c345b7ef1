using Tillwick.Farming.Hero.Controls;

namespace Tillwick.Farming.Missions.Hints;

/// <summary>The strip that tells a keyboard or gamepad player what the buttons do.</summary>
public sealed class FarmingControlHintsWidget : Component
{
    [Authored]
    private FarmingControlHintItem[] controlHintItems = [];

    /// <summary>How far up the strip goes while a boss's plaque shows at the foot of the screen, in canvas units.</summary>
    [Authored]
    private float m_PlaqueLift;

    private IFarmingControlHintProvider? m_CurrentProvider;
    private FarmingInputDeviceType m_CurrentDevice;
    private int m_BindingsVersion;
    private bool m_IsLifted;

    protected override void OnLateUpdate()
    {
        m_IsLifted = LiftOverBossPlaque.Follow((UIRect)Transform, m_PlaqueLift, m_IsLifted);
        var provider = FarmingControlHints.CurrentProvider;
        var device = FarmingInputManager.InputDevice;
        // A key chosen anew while a screen stays open must show on its hints at once.
        bool hasChanged =
            provider != m_CurrentProvider
            || device != m_CurrentDevice
            || InputBinding.OverridesVersion != m_BindingsVersion;
        (m_CurrentProvider, m_CurrentDevice, m_BindingsVersion) = (provider, device, InputBinding.OverridesVersion);
        if (provider?.UpdateControlHintsIfRequired() != true && !hasChanged)
            return;

        var hints = device == FarmingInputDeviceType.Pointer ? null : provider?.GetControlHints();
        for (int i = 0; i < controlHintItems.Length; i++)
        {
            var hint = i < hints?.Length ? hints[i] : null;
            controlHintItems[i].SetVisible(hint is not null);
            if (hint is not null)
                controlHintItems[i].SetDisplayedHint(hint);
        }
    }
}
