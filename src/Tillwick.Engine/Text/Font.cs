using Tillwick.Engine.Text.Fonts;

namespace Tillwick.Engine.Text;

/// <summary>One weight of the game's typeface; characters that it lacks come from the system's fonts.</summary>
public sealed class Font : DataAsset
{
    /// <summary>The font of every text that names none.</summary>
    public static Font Default { get; } = new();

    [Authored]
    public FontWeight Weight { get; init; } = FontWeight.Bold;

    public string FamilyName => FontLibrary.FamilyName;

    public string StyleName => Weight.ToString();

    internal FontFace FaceFor(int codePoint, bool bold)
    {
        var face = FontLibrary.Bundled(bold ? FontWeight.ExtraBold : Weight);
        return face.Has(codePoint) ? face : FontLibrary.FindFallback(codePoint) ?? face;
    }
}
