/*
 * Registers with FarmingControlHints while enabled, and hands out the same authored hints at an
 * authored priority.
 */
namespace Tillwick.Farming.Missions.Hints;

/// <summary>Offers a fixed list of hints while it is enabled.</summary>
public sealed class AdvancedControlHintProvider : Component, IFarmingControlHintProvider
{
    [Authored]
    private int m_HintPriority = 200;

    [Authored]
    private ControlHintData[] m_ControlHintData = [];

    public int GetHintPriority() => m_HintPriority;

    public ControlHintData?[] GetControlHints() => m_ControlHintData;

    /// <summary>
    /// The list does not change, so the strip redraws only when it sees a new provider, device or
    /// binding.
    /// </summary>
    public bool UpdateControlHintsIfRequired() => false;

    protected override void OnEnable() => FarmingControlHints.RegisterProvider(this);

    protected override void OnDisable() => FarmingControlHints.UnregisterProvider(this);
}
