using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Tillwick.Engine.Rendering.Device;

/// <summary>Asks for memory before it is needed, where a loop walks objects faster than the caches can follow.</summary>
internal static unsafe class Prefetch
{
    // Enough for a renderer or a transform; a line beyond the end costs nothing but the asking.
    private const int Lines = 5;
    private const int LineBytes = 64;

    // Where the values of an array begin, from the start of the array: past its type and its length.
    private static readonly nint s_ArrayValues = MeasureArrayValues();

    /// <summary>A hint and no more: an object that moves meanwhile is simply read from where it went.</summary>
    /// <param name="lines">How much of it is read, from its start; each line asked for is one more to wait for.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Object(object item, int lines = Lines)
    {
        if (!Sse.IsSupported)
            return;

        var start = *(byte**)Unsafe.AsPointer(ref item);
        for (var line = 0; line < lines; line++)
            Sse.Prefetch0(start + line * LineBytes);
    }

    /// <summary>Asks for every line that a value in an array touches; a hint as well.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Value<T>(ref T item)
        where T : struct
    {
        if (!Sse.IsSupported)
            return;

        var start = (byte*)Unsafe.AsPointer(ref item);
        for (var offset = 0; offset < Unsafe.SizeOf<T>(); offset += LineBytes)
            Sse.Prefetch0(start + offset);
        Sse.Prefetch0(start + Unsafe.SizeOf<T>() - 1);
    }

    /// <summary>Asks for every line of a run of values, as <see cref="Value{T}"/> does for one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Values<T>(Span<T> items)
        where T : struct
    {
        if (!Sse.IsSupported || items.IsEmpty)
            return;

        var start = (byte*)Unsafe.AsPointer(ref items[0]);
        var length = items.Length * Unsafe.SizeOf<T>();
        for (var offset = 0; offset < length; offset += LineBytes)
            Sse.Prefetch0(start + offset);
        Sse.Prefetch0(start + length - 1);
    }

    /// <summary>
    /// Asks for the first <paramref name="count"/> values of an array without reading the array itself: the length that
    /// a span would check lies in the first line, which would have to come before anything could be asked for.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Values<T>(T[] items, int count)
        where T : struct
    {
        if (!Sse.IsSupported || count <= 0)
            return;

        var start = *(byte**)Unsafe.AsPointer(ref items) + s_ArrayValues;
        var length = count * Unsafe.SizeOf<T>();
        for (var offset = 0; offset < length; offset += LineBytes)
            Sse.Prefetch0(start + offset);
        Sse.Prefetch0(start + length - 1);
    }

    private static nint MeasureArrayValues()
    {
        var probe = new long[1];
        fixed (long* first = probe)
            return (nint)((byte*)first - *(byte**)Unsafe.AsPointer(ref probe));
    }
}
