/*
 * Shows the prompt variants bound to the current input device and hides the others, once at start
 * and again at each device change.
 */
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Missions.Hints;

namespace Tillwick.Farming.Hud.Icons;

/// <summary>Shows the variant of a prompt that belongs to the device in use.</summary>
public sealed class FarmingInputIconReplacer : Component
{
    [Authored]
    private List<IconDeviceBinding> m_IconDeviceBindings = [];

    public bool HasMatchingBinding(FarmingInputDeviceType device) =>
        m_IconDeviceBindings.Exists(binding => binding.m_InputDevice == device);

    public void UpdateButtonsVisibility(FarmingInputDeviceType device)
    {
        // Without a variant for this device, the prompt keeps its present look; going on would
        // hide every target.
        if (!HasMatchingBinding(device))
            return;

        // Several bindings may serve one device, but each needs a target of its own: for a shared
        // one, the last binding in the list decides.
        foreach (var binding in m_IconDeviceBindings)
        {
            binding.m_Target.SetActive(binding.m_InputDevice == device);
            if (binding.m_InputDevice == device && binding.m_UseSpriteReplacement)
                ControlHintUtility.SetHintGraphics(binding.m_ActionName, binding.m_Target.Require<Image>(), null);
        }
    }

    protected override void OnStart()
    {
        FarmingInputManager.OnInputDeviceChanged += UpdateButtonsVisibility;
        UpdateButtonsVisibility(FarmingInputManager.InputDevice);
    }

    /// <summary>
    /// The event is static and would otherwise go on calling this component after its destruction.
    /// </summary>
    protected override void OnDestroy() => FarmingInputManager.OnInputDeviceChanged -= UpdateButtonsVisibility;

    /// <summary>One device's variant, and the action whose icon it may wear.</summary>
    public sealed class IconDeviceBinding
    {
        public FarmingInputDeviceType m_InputDevice;
        /// <summary>
        /// Read only when m_UseSpriteReplacement is set, in which case the target must have an
        /// Image.
        /// </summary>
        public string m_ActionName = "";
        public SceneObject m_Target = null!;
        public bool m_UseSpriteReplacement;
    }
}
