namespace Tillwick.Engine.Animation.Posing;

/// <summary>
/// A kind of channel that its pose reads and writes by itself, from the transform it holds, without visiting the
/// channel: most of a figure's channels move or scale a piece, or turn it, or switch it on.
/// </summary>
internal enum ChannelKind : byte
{
    /// <summary>Read and written by the channel.</summary>
    Other,
    Position,
    Scale,
    Rotation,
    Active,
}
