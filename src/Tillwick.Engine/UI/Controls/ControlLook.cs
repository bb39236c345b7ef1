namespace Tillwick.Engine.UI.Controls;

/// <summary>Makes the control on its object rise when pointed at, sink when pressed and wear a mark when it has the focus.</summary>
public sealed class ControlLook : Component
{
    private const float EaseRate = 26f;
    private const float PulseRate = 5f;
    private const float PulseReach = 3f;
    private const float FadedAlpha = 0.5f;
    private const float Settled = 0.002f;

    /// <summary>The parts that rise and sink.</summary>
    [Authored]
    private UIRect[] m_Moving = [];

    [Authored]
    private float m_Rise = 2f;

    [Authored]
    private float m_Sink = 6f;

    /// <summary>Fades in under the pointer and with the focus.</summary>
    [Authored]
    private Graphic? m_Glow;

    /// <summary>Active, and breathing, while the control is selected and the player is not using a pointer.</summary>
    [Authored]
    private UIRect? m_Focus;

    /// <summary>Fades in while the control is greyed out.</summary>
    [Authored]
    private Graphic? m_Cover;

    /// <summary>Turn pale while the control is greyed out.</summary>
    [Authored]
    private Graphic[] m_Fading = [];

    private Selectable? m_Control;
    private float m_Lit;
    private float m_Sunk;
    private float m_Grey;

    // Authored so that a copy of a live control knows how far its parts are from rest.
    [Authored]
    private float m_Height;

    [Authored]
    private float m_Pulse;

    /// <summary>Looks as it does when not interactable, but goes on working.</summary>
    [Authored]
    public bool IsGreyedOut { get; set; }

    private bool LooksGrey => IsGreyedOut || m_Control is { Interactable: false };

    protected override void OnEnable()
    {
        m_Control = Get<Selectable>();
        m_Lit = m_Sunk = 0f;
        m_Grey = LooksGrey ? 1f : 0f;
        m_Focus?.SceneObject.SetActive(false);
        Apply();
    }

    protected override void OnLateUpdate()
    {
        if (m_Control is not { } control)
            return;

        var byPointer = EventSystem.Current is { IsPointerInUse: true };
        var hasFocus = control.IsSelected && !byPointer;
        var isLit = hasFocus || (byPointer && control.IsHovered && control.IsInteractable);
        var isPressed = control.State == ControlState.Pressed;
        if (Ease(ref m_Lit, isLit && !LooksGrey) | Ease(ref m_Sunk, isPressed) | Ease(ref m_Grey, LooksGrey))
            Apply();

        m_Focus?.SceneObject.SetActive(hasFocus);
        if (hasFocus && m_Focus is not null)
        {
            var pulse = PulseReach * MathF.Sin(Time.UnscaledNow * PulseRate);
            m_Focus.SizeDelta += new Vector2(pulse - m_Pulse);
            m_Pulse = pulse;
        }
    }

    private static bool Ease(ref float value, bool isOn)
    {
        var target = isOn ? 1f : 0f;
        if (value == target)
            return false;

        value = float.Lerp(target, value, MathF.Exp(-EaseRate * Time.UnscaledDelta));
        if (MathF.Abs(value - target) < Settled)
            value = target;
        return true;
    }

    private void Apply()
    {
        var height = float.Lerp(m_Rise * m_Lit, -m_Sink, m_Sunk);
        foreach (var part in m_Moving)
            part.AnchoredPosition += new Vector2(0f, height - m_Height);
        m_Height = height;
        m_Glow?.CrossFadeAlpha(m_Lit, 0f);
        m_Cover?.CrossFadeAlpha(m_Grey, 0f);
        foreach (var graphic in m_Fading)
            graphic.CrossFadeAlpha(float.Lerp(1f, FadedAlpha, m_Grey), 0f);
    }
}
