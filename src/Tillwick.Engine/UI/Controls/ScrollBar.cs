namespace Tillwick.Engine.UI.Controls;

/// <summary>A handle whose place and length show what part of a scroll view's content is in sight.</summary>
public class ScrollBar : TrackControl
{
    private float m_Value;

    /// <summary>From 0 to 1. Setting another value raises <see cref="TrackControl.Changed"/> at once.</summary>
    [Authored]
    public float Value
    {
        get => m_Value;
        set
        {
            if (SetSilently(value) && IsInScene)
                Changed.Invoke(m_Value);
        }
    }

    /// <summary>The handle's length as a fraction of the track.</summary>
    [Authored]
    public float HandleSize
    {
        get;
        set
        {
            if (Replace(ref field, Math.Clamp(value, 0f, 1f)) && IsRunning)
                ShowValue();
        }
    } = 0.2f;

    public override float Fraction
    {
        get => Value;
        set => Value = value;
    }

    protected override float FractionStep => 0.1f;

    protected override float HandleShare => HandleSize;

    /// <summary>Sets the value without telling the listeners, and answers whether it changed.</summary>
    public bool SetSilently(float value)
    {
        if (!Replace(ref m_Value, Math.Clamp(value, 0f, 1f)))
            return false;

        if (IsRunning)
            ShowValue();
        return true;
    }

    protected override void ShowValue()
    {
        var start = m_Value * (1f - HandleSize);
        Span(Handle, start, start + HandleSize);
    }
}
