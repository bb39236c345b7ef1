using System.Runtime.CompilerServices;

namespace Tillwick.Farming.World.Foundations;

/// <summary>
/// A component's log line, its prefix first, put together in a pooled buffer: a whole field logs a line per crop in one
/// frame, and each line should cost one string, the one the log keeps.
/// </summary>
[InterpolatedStringHandler]
public ref struct FarmingLogLine
{
    private DefaultInterpolatedStringHandler m_Text;

    public FarmingLogLine(int literalLength, int formattedCount, FarmingBehaviour owner)
    {
        var prefix = owner.GetLogPrefix();
        m_Text = new DefaultInterpolatedStringHandler(literalLength + prefix.Length + 1, formattedCount);
        m_Text.AppendLiteral(prefix);
        m_Text.AppendLiteral(" ");
    }

    public readonly ReadOnlySpan<char> Text => m_Text.Text;

    public void AppendLiteral(string value) => m_Text.AppendLiteral(value);

    public void AppendFormatted<T>(T value) => m_Text.AppendFormatted(value);

    public void AppendFormatted<T>(T value, string? format) => m_Text.AppendFormatted(value, format);

    public void AppendFormatted<T>(T value, int alignment) => m_Text.AppendFormatted(value, alignment);

    public void AppendFormatted<T>(T value, int alignment, string? format) =>
        m_Text.AppendFormatted(value, alignment, format);

    public void AppendFormatted(ReadOnlySpan<char> value) => m_Text.AppendFormatted(value);

    public void AppendFormatted(string? value) => m_Text.AppendFormatted(value);

    /// <summary>Gives the buffer back to the pool.</summary>
    public void Clear() => m_Text.Clear();
}
