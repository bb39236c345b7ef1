namespace Tillwick.Toolkit.Core;

/// <summary>The size of an enumeration.</summary>
public static class EnumUtil<T>
    where T : struct, Enum
{
    public static int Count { get; } = Enum.GetNames<T>().Length;
}
