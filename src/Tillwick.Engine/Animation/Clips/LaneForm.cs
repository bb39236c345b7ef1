namespace Tillwick.Engine.Animation.Clips;

/// <summary>How a <see cref="FlatLane"/> works out its value.</summary>
internal enum LaneForm : byte
{
    Keys,

    /// <summary>A single key, the same at every time.</summary>
    Constant,
    Sin,
    Cos,
    Hop,
    Shake,
}
