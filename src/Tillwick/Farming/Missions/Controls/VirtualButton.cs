using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Missions.Controls;

/// <summary>An on-screen button that is on while held, or toggles with each press.</summary>
public sealed class VirtualButton : FarmingBehaviour, IPointerDownHandler, IPointerUpHandler
{
    [Authored]
    private bool m_IsToggle;

    private bool m_IsToggledOn;

    public WiredEvent<bool> OnButtonStateChanged { get; } = new();

    public bool ButtonValue
    {
        get;
        private set
        {
            if (field == value)
                return;

            field = value;
            OnButtonStateChanged.Invoke(value);
        }
    }

    public void OnPointerDown(PointerEvent e) => UpdateButtonState(isPressed: true);

    public void OnPointerUp(PointerEvent e)
    {
        m_IsToggledOn = m_IsToggle && !m_IsToggledOn;
        UpdateButtonState(isPressed: false);
    }

    // A button that is hidden under the pointer hears no release, and would hold its action for good.
    protected override void OnDisable() => ButtonValue = m_IsToggledOn;

    private void UpdateButtonState(bool isPressed)
    {
        ButtonValue = m_IsToggle ? m_IsToggledOn : isPressed;
        Get<Animator>()?.Play(isPressed || m_IsToggledOn ? "Pressed" : "Normal");
    }
}
