/*
 * Keeps the set of on-screen buttons that are held down, and plays short gamepad rumbles as a
 * routine run by the manager. A button is held exactly while it is in the set; without a manager,
 * queries answer false and changes are dropped.
 */
using Tillwick.Farming.UI.Menus;

namespace Tillwick.Farming.Hero.Controls;

// On-screen buttons and rumble.
public sealed partial class FarmingInputManager
{
    private const float RumbleSeconds = 0.1f;

    private readonly HashSet<FarmingInputButton> m_HeldVirtualButtons = [];

    public static event Action<FarmingInputButton>? OnInputButtonStateChanged;

    public enum RUMBLE_TYPE
    {
        SMALL,
        MEDIUM,
        BIG,
    }

    public static bool GetVirtualButton(FarmingInputButton button) =>
        GetInstance() is { } manager && manager.m_HeldVirtualButtons.Contains(button);

    public static void SetVirtualButton(FarmingInputButton button, bool value)
    {
        // Add and Remove tell whether the set changed, so holding Hoe twice in a row raises the
        // event once. Listeners receive only the button and can read its new state from
        // GetVirtualButton.
        if (GetInstance()?.m_HeldVirtualButtons is { } held && (value ? held.Add(button) : held.Remove(button)))
            OnInputButtonStateChanged?.Invoke(button);
    }

    public static void ToggleVirtualButton(FarmingInputButton button) =>
        SetVirtualButton(button, !GetVirtualButton(button));

    public static void Rumble(RUMBLE_TYPE type)
    {
        if (Devices.Gamepad is { } gamepad && DoruzovOzadezaravUserSettings.EnableHaptics)
            GetInstance()?.StartRoutine(Vibrate(gamepad, type));
    }

    private static IEnumerator<Wait> Vibrate(Gamepad gamepad, RUMBLE_TYPE type)
    {
        var (low, high) = type switch
        {
            RUMBLE_TYPE.SMALL => (0.15f, 0.25f),
            RUMBLE_TYPE.MEDIUM => (0.35f, 0.55f),
            RUMBLE_TYPE.BIG => (0.25f, 0.75f),
            _ => (0.25f, 0.25f),
        };
        gamepad.Rumble(low, high);
        yield return Wait.RealSeconds(RumbleSeconds);
        // Zero strengths end the rumble begun before the wait.
        gamepad.Rumble(0f, 0f);
    }
}
