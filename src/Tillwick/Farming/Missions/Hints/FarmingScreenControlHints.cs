/*
 * Builds the cancel and submit hints once, as the component is enabled, and hands out that same
 * array until the next enabling. It asks for no refresh, so a key changed meanwhile is not picked
 * up.
 */
using MardoviUtils;
using Tillwick.Farming.UI.Focus;

namespace Tillwick.Farming.Missions.Hints;

/// <summary>Names what cancel and submit do on an open screen.</summary>
public sealed class FarmingScreenControlHints : Component, IFarmingControlHintProvider
{
    [Authored]
    private TextKey m_SubmitKey;

    [Authored]
    private TextKey m_CancelKey;

    /// <summary>
    /// Above the 0 of the hero's own hints, so that an open screen's win.
    /// </summary>
    [Authored]
    private int m_HintPriority = 200;

    private ControlHintData?[]? m_Hints;

    public int GetHintPriority() => m_HintPriority;

    public ControlHintData?[]? GetControlHints() => m_Hints;

    public bool UpdateControlHintsIfRequired() => false;

    protected override void OnEnable()
    {
        FarmingControlHints.RegisterProvider(this);
        m_Hints = EventSystem.Current?.Module is FarmingInputModule module
            ? [.. HintFor(m_CancelKey, module.CancelAction), .. HintFor(m_SubmitKey, module.SubmitAction)]
            : null;
    }

    protected override void OnDisable() => FarmingControlHints.UnregisterProvider(this);

    /// <summary>
    /// An empty key adds no entry, so the array holds none, one or two; a missing action still
    /// gives a hint.
    /// </summary>
    private static ControlHintData[] HintFor(TextKey key, InputAction? action) =>
        key.IsEmpty ? [] : [new() { ActionNameKey = key, InputAction = action }];
}
