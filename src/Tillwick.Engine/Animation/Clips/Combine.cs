namespace Tillwick.Engine.Animation.Clips;

/// <summary>What a line's values do to the rest pose.</summary>
internal enum Combine
{
    Replace,
    Add,
    Multiply,
}
