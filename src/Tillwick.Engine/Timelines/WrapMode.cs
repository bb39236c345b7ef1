namespace Tillwick.Engine.Timelines;

/// <summary>What a director does at the end of its play length.</summary>
public enum WrapMode
{
    /// <summary>Stops.</summary>
    None,

    /// <summary>Stands there and keeps evaluating.</summary>
    Hold,
    Loop,
}
