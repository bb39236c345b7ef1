namespace Tillwick.Toolkit.Core;

/// <summary>Tests on enumeration values.</summary>
public static class EnumExtensions
{
    public static bool EnumIs<T>(this T toCompare, params ReadOnlySpan<T> values)
        where T : struct, Enum => values.Contains(toCompare, EqualityComparer<T>.Default);

    /// <summary>The second value is the index of a bit, not a mask.</summary>
    public static bool HasFlags<T>(this T toCompare, T flags)
        where T : struct, Enum => ((Convert.ToInt32(toCompare) >> Convert.ToInt32(flags)) & 1) != 0;
}
