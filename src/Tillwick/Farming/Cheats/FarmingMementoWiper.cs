using MardoviUtils;

namespace Tillwick.Farming.Cheats;

/// <summary>Shows whether a farm is saved, and deletes every stored record when O or the north button is held long.</summary>
/// <remarks>It works, and shows, only while the overlay is open: the north button is also the hero's whistle.</remarks>
public sealed class FarmingMementoWiper : Component
{
    private const float HoldSeconds = 2f;
    private const float FadeSeconds = 0.2f;

    private static readonly string[] s_WorldKeys =
    [
        "QVM_WORLD",
        "QVM_SS0_QVM_WORLD",
        "QVM_SS1_QVM_WORLD",
        "QVM_SS2_QVM_WORLD",
    ];

    [Authored]
    private Graphic m_StatusIndicator;

    private float m_HeldFor;

    private static IPersistentStorage Storage => Services.GetInstance().GetPersistentStorage();

    public static bool GetMementoExists() => s_WorldKeys.Any(Storage.HasKey);

    public void ClearMemento()
    {
        if (GetMementoExists())
            Storage.DeleteAll();
        UpdateStatusIndicator();
    }

    public void UpdateStatusIndicator()
    {
        m_StatusIndicator.Enabled = FarmingDebugManager.IsDebugUIEnabled;
        m_StatusIndicator.CrossFadeColor(
            GetMementoExists() ? Color.Red : Color.Green,
            FadeSeconds,
            includeAlpha: false
        );
    }

    protected override void OnStart()
    {
        FarmingDebugManager.onDebugUIEnabledChanged += UpdateStatusIndicator;
        UpdateStatusIndicator();
    }

    protected override void OnDestroy() => FarmingDebugManager.onDebugUIEnabledChanged -= UpdateStatusIndicator;

    protected override void OnUpdate()
    {
        var isHeld = Devices.Keyboard[Key.O].IsHeld || Devices.Gamepad?[GamepadButton.North].IsHeld == true;
        m_HeldFor = isHeld && FarmingDebugManager.IsDebugUIEnabled ? m_HeldFor + Time.UnscaledDelta : 0f;
        if (m_HeldFor <= HoldSeconds)
            return;

        m_HeldFor = 0f;
        ClearMemento();
    }
}
