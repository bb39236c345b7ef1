namespace Tillwick.Farming.Economy.Nights;

/// <summary>How the night shop's strip of cards arrives. On the first visit it sweeps past, to show that there is more.</summary>
public sealed class EnteringStateSettings
{
    public int TweenIndexTarget { get; set; }
    public float TweenDelay { get; set; } = 0.2f;
    public float TweenDuration { get; set; } = 0.5f;
    public Curve TweenCurve { get; set; } = Curve.EaseInOut(0f, 0f, 1f, 1f);
    public float FirstRunNormalizedPosition { get; set; } = 1f;
    public float DefaultNormalizedPosition { get; set; }
    public bool StartSelectedFirst { get; set; } = true;
    public float SelectFirstDelay { get; set; } = 0.75f;
}
