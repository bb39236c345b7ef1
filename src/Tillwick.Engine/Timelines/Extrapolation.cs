namespace Tillwick.Engine.Timelines;

/// <summary>What a clip does between its end and the next clip of its track.</summary>
public enum Extrapolation
{
    None,
    Hold,
    Loop,
    Continue,
}
