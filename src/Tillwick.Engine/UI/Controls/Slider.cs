namespace Tillwick.Engine.UI.Controls;

/// <summary>A control that picks a number from a range.</summary>
public class Slider : TrackControl
{
    private const float StepsInRange = 10f;

    private float m_Value;

    /// <summary>Stretches from the start of its parent to the value.</summary>
    [Authored]
    public UIRect? Fill { get; set; }

    [Authored]
    public float MinValue
    {
        get;
        set => SetRange(ref field, value);
    }

    [Authored]
    public float MaxValue
    {
        get;
        set => SetRange(ref field, value);
    } = 1f;

    [Authored]
    public bool WholeNumbers
    {
        get;
        set => SetRange(ref field, value);
    }

    /// <summary>Setting another value raises <see cref="TrackControl.Changed"/> at once.</summary>
    [Authored]
    public float Value
    {
        get => Constrain(m_Value);
        set => Set(value, notify: true);
    }

    public override float Fraction
    {
        get => MaxValue > MinValue ? (Value - MinValue) / (MaxValue - MinValue) : 0f;
        set => Value = float.Lerp(MinValue, MaxValue, value);
    }

    protected override float FractionStep =>
        WholeNumbers && MaxValue > MinValue ? 1f / (MaxValue - MinValue) : 1f / StepsInRange;

    protected override UIRect Track => (Handle ?? Fill)?.Parent as UIRect ?? UIRect;

    public void SetSilently(float value) => Set(value, notify: false);

    protected override void ShowValue()
    {
        Span(Fill, 0f, Fraction);
        Span(Handle, Fraction, Fraction);
    }

    private float Constrain(float value) =>
        Math.Clamp(WholeNumbers ? MathF.Round(value) : value, MinValue, MathF.Max(MinValue, MaxValue));

    private void Set(float value, bool notify)
    {
        // The raw value is kept, so that the value and the range may be set in either order.
        var before = Value;
        m_Value = value;
        if (Value == before)
            return;

        if (IsRunning)
            ShowValue();
        if (notify && IsInScene)
            Changed.Invoke(Value);
    }

    private void SetRange<T>(ref T store, T value)
    {
        if (Replace(ref store, value) && IsRunning)
            ShowValue();
    }
}
