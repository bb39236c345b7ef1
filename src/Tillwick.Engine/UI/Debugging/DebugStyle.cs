namespace Tillwick.Engine.UI.Debugging;

/// <summary>The look of a line of text in a debug panel.</summary>
public sealed record DebugStyle(Color Color, bool IsBold = false)
{
    public static DebugStyle Plain { get; } = new(Color.White);
    public static DebugStyle Bold { get; } = new(Color.White, IsBold: true);
}
