namespace Tillwick.Farming.Hero.Controls;

// The eight buttons, each held by its action or by its on-screen twin.
public sealed partial class TillwickDirectInput
{
    private const float LongestTapSeconds = 0.25f;
    private const float WidestTapPixels = 2f;

    [Authored]
    private InputAction m_Action,
        m_Fly,
        m_Cancel,
        m_MindState,
        m_Inspect,
        m_Whistle,
        m_Plow,
        m_Hoe;

    // One bit for each FarmingInputButton.
    private int m_Held;
    private int m_Pressed;

    private bool m_IsActionLeftOver;
    private bool m_MayTap;
    private float m_ActionPressTime;
    private Vector2 m_ActionPressPosition;

    public bool ActionButton => IsHeld(FarmingInputButton.Action);
    public bool FlyButton => IsHeld(FarmingInputButton.Fly);
    public bool CancelButton => IsHeld(FarmingInputButton.Cancel);
    public bool MindStateButton => IsHeld(FarmingInputButton.MindState);
    public bool InspectButton => IsHeld(FarmingInputButton.Inspect);
    public bool WhistleButton => IsHeld(FarmingInputButton.Whistle);
    public bool PlowButton => IsHeld(FarmingInputButton.Plow);
    public bool HoeButton => IsHeld(FarmingInputButton.Hoe);
    public bool AnyButton => m_Held != 0;
    public bool AnyBumper => MindStateButton || InspectButton;

    public bool ActionButtonDown => WentDown(FarmingInputButton.Action);
    public bool FlyButtonDown => WentDown(FarmingInputButton.Fly);
    public bool CancelButtonDown => WentDown(FarmingInputButton.Cancel);
    public bool MindStateButtonDown => WentDown(FarmingInputButton.MindState);
    public bool InspectButtonDown => WentDown(FarmingInputButton.Inspect);
    public bool WhistleButtonDown => WentDown(FarmingInputButton.Whistle);
    public bool PlowButtonDown => WentDown(FarmingInputButton.Plow);
    public bool HoeButtonDown => WentDown(FarmingInputButton.Hoe);
    public bool AnyButtonDown => m_Pressed != 0;

    /// <summary>Whether a key or gamepad button of the hero's went down in this frame, leaving his on-screen twins aside.</summary>
    public bool WasButtonPressed { get; private set; }

    /// <summary>Whether a short, still press of Action that had started nothing was let go in this frame.</summary>
    public bool WasActionTapped { get; private set; }

    // In mouse mode a click queues a cell, and must not also count as the Action button.
    private bool IsActionAClick => FarmingInputManager.IsMouseMode && m_Action.Device is PointerDevice;

    public InputAction GetActionInput() => m_Action;

    public InputAction GetFlyInput() => m_Fly;

    public InputAction GetCancelInput() => m_Cancel;

    public InputAction GetInspectInput() => m_Inspect;

    public InputAction GetWhistleInput() => m_Whistle;

    public InputAction GetPlowButton() => m_Plow;

    /// <summary>Notes that the current press of Action has had its effect, so that letting go of it is no tap.</summary>
    public void SpendActionPress() => m_MayTap = false;

    private static int Bit(FarmingInputButton button) => 1 << (int)button;

    private static int Read(InputAction action, FarmingInputButton button, bool counts = true)
    {
        if (action.WasReleased)
            FarmingInputManager.SetVirtualButton(button, false);

        return (counts && action.IsHeld) || FarmingInputManager.GetVirtualButton(button) ? Bit(button) : 0;
    }

    private static bool IsPressedByHand(InputAction action) => action.WasPressed && action.Device is not PointerDevice;

    private bool IsHeld(FarmingInputButton button) => (m_Held & Bit(button)) != 0;

    private bool WentDown(FarmingInputButton button) => (m_Pressed & Bit(button)) != 0;

    private void ReadButtons()
    {
        m_IsActionLeftOver &= m_Action.IsHeld && !m_Action.WasPressed;
        var held =
            Read(m_Action, FarmingInputButton.Action, counts: !IsActionAClick && !m_IsActionLeftOver)
            | Read(m_Fly, FarmingInputButton.Fly)
            | Read(m_Cancel, FarmingInputButton.Cancel)
            | Read(m_MindState, FarmingInputButton.MindState)
            | Read(m_Inspect, FarmingInputButton.Inspect)
            | Read(m_Whistle, FarmingInputButton.Whistle)
            | Read(m_Plow, FarmingInputButton.Plow)
            | Read(m_Hoe, FarmingInputButton.Hoe);
        m_Pressed = held & ~m_Held;
        m_Held = held;
        WasButtonPressed =
            IsPressedByHand(m_Action)
            || IsPressedByHand(m_Fly)
            || IsPressedByHand(m_Cancel)
            || IsPressedByHand(m_MindState)
            || IsPressedByHand(m_Inspect)
            || IsPressedByHand(m_Whistle)
            || IsPressedByHand(m_Plow)
            || IsPressedByHand(m_Hoe);
        ReadTap();
    }

    private void ReadTap()
    {
        if (m_Action.WasPressed)
        {
            m_MayTap = !IsActionAClick;
            m_ActionPressTime = Time.UnscaledNow;
            m_ActionPressPosition = Devices.Mouse.Position;
        }

        WasActionTapped =
            m_MayTap
            && m_Action.WasReleased
            && Time.UnscaledNow - m_ActionPressTime < LongestTapSeconds
            && Vector2.Distance(Devices.Mouse.Position, m_ActionPressPosition) < WidestTapPixels;
    }

    private void ClearButtons()
    {
        m_Held = m_Pressed = 0;
        WasActionTapped = m_MayTap = WasButtonPressed = false;

        // Action is also the key that closes a dialogue; still down afterwards, it would open it again.
        m_IsActionLeftOver = true;
    }
}
