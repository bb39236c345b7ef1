/*
 * Packs a float colour into four bytes and back; channels outside 0 to 1 are clamped, not wrapped.
 */
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Tillwick.Engine.Rendering.Textures;

/// <summary>A colour in four bytes.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A)
{
    public static Color32 White => new(255, 255, 255, 255);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static implicit operator Color32(Color color)
    {
        var clamped = Vector128.ClampNative(
            Vector128.Create(color.R, color.G, color.B, color.A),
            Vector128<float>.Zero,
            Vector128<float>.One
        );
        // Adding a half before truncation rounds to nearest: 0.5 gives 127.5, then 128.
        var whole = Vector128.ConvertToInt32Native(clamped * 255f + Vector128.Create(0.5f)).AsByte();
        // Each channel now fits the lowest byte of its lane, so bytes 0, 4, 8 and 12 are gathered,
        // red first.
        var lowBytes = Vector128.Shuffle(whole, Vector128.Create(0x0C080400u).AsByte());
        return Unsafe.BitCast<uint, Color32>(lowBytes.AsUInt32().ToScalar());
    }

    public static implicit operator Color(Color32 color) =>
        new(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f);
}
