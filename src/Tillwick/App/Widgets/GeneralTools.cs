/*
 * Offers stateless helpers: accent stripping through a lookup in two parallel strings, loading and
 * scaling of pictures, tests of a world point against a camera's view, and moving stored paths
 * onto the current data folder. Both public accent methods share one path that ends in
 * WithoutAccent. A missing file is logged and reported as null or false, so callers must check the
 * result.
 */
using System.Diagnostics.CodeAnalysis;
using MardoviUtils;

namespace Tillwick.App.Widgets;

/// <summary>Small helpers for texts, image files, the viewport and chance.</summary>
public static class GeneralTools
{
    // The game runs without the system's Unicode tables, so the accented Latin letters are listed here.
    private const string Accented = "àáâãäåāăąçćĉċčďèéêëēĕėęěĝğġģĥìíîïĩīĭįĵķĺļľñńņňòóôõöōŏőŕŗřśŝşšţťùúûüũūŭůűųŵýÿŷźżž";
    /// <summary>
    /// Runs parallel to Accented, position by position: é stands at index 16 there and e at index
    /// 16 here. A letter added to one string needs its partner at the same index in the other.
    /// </summary>
    private const string Unaccented =
        "aaaaaaaaacccccdeeeeeeeeegggghiiiiiiiijklllnnnnoooooooorrrssssttuuuuuuuuuuwyyyzzz";

    public static bool IsScreenBeingTouched() => Devices.Touchscreen.Touches.Length > 0 || Devices.Mouse.Left.IsHeld;

    public static string RemoveDiacritics(string text) => RemoveDiacriticsWithException(text, '\0');

    /// <summary>
    /// Drops combining marks, then replaces accented letters except the given one, in either case:
    /// with ñ as the exception, Ñandú becomes Ñandu. A mark stored as its own character goes even
    /// when it follows the exception letter.
    /// </summary>
    public static string RemoveDiacriticsWithException(string text, char exception) =>
        string.Concat(
            text.Where(letter => char.GetUnicodeCategory(letter) != System.Globalization.UnicodeCategory.NonSpacingMark)
                .Select(letter =>
                    char.ToLowerInvariant(letter) == char.ToLowerInvariant(exception) ? letter : WithoutAccent(letter)
                )
        );

    public static Texture? GetTextureAtPath(string path)
    {
        try
        {
            if (File.Exists(path))
                return Texture.Decode(File.ReadAllBytes(path));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.e("Cannot read the picture {0}: {1}", path, exception.Message);
            return null;
        }

        Log.e("FILE NOT FOUND AT PATH - GetTextureAtPath: {0}", path);
        return null;
    }

    /// <summary>
    /// Only a missing file gives null; a read that fails surfaces as an exception when the task is
    /// awaited.
    /// </summary>
    public static async Task<byte[]?> GetTextureBytesAtPath(string path)
    {
        if (File.Exists(path))
            return await File.ReadAllBytesAsync(path);

        Log.e("FILE NOT FOUND AT PATH - GetTextureBytesAtPath : {0}", path);
        return null;
    }

    public static Texture ScaleTexture(Texture source, int targetWidth, int targetHeight)
    {
        var scaled = new Texture(targetWidth, targetHeight, source.Format);
        for (int y = 0; y < targetHeight; y++)
        {
            // With a width of 4 the samples fall at 0, 0.25, 0.5 and 0.75; without the cast,
            // integer division would make them all 0.
            for (int x = 0; x < targetWidth; x++)
                scaled.SetPixel(x, y, source.Sample(new Vector2((float)x / targetWidth, (float)y / targetHeight)));
        }
        return scaled;
    }

    public static bool CheckFileReadable(string fileName)
    {
        try
        {
            // The whole file is read and discarded, so the cost of the check grows with the file's
            // size.
            File.ReadAllBytes(fileName);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.d("{0} cannot be read: {1}", fileName, error.Message);
            return false;
        }
    }

    public static IEnumerator<Wait> WaitAndDo(float time, Action action)
    {
        yield return Wait.Seconds(time);
        action();
    }

    public static void CopyText(string text) => Application.Clipboard = text;

    /// <summary>
    /// Points on the border count as inside. Z must be positive because a point behind the camera
    /// can also project into the 0 to 1 range; a null camera fails the pattern and gives false.
    /// </summary>
    public static bool IsWorldPointWithinViewport(Vector3 worldPosition, Camera? camera) =>
        camera?.WorldToViewport(worldPosition) is { X: >= 0f and <= 1f, Y: >= 0f and <= 1f, Z: > 0f };

    /// <summary>One step along each axis on which the point lies outside the view.</summary>
    public static Vector2 GetVectorOffFromViewport(Vector3 worldPosition, Camera camera)
    {
        var point = camera.WorldToViewport(worldPosition);
        return new Vector2(Side(point.X), Side(point.Y));

        // A view position of (1.3, -0.2) gives (1, -1), while exactly 0 or 1 still gives 0.
        static float Side(float along) =>
            along > 1f ? 1f
            : along < 0f ? -1f
            : 0f;
    }

    /// <summary>Moves a path that an earlier installation stored, below its "files" folder, into our data folder; null if it would leave it.</summary>
    public static string? FindPersistentDataPath(string? path)
    {
        string[] segments = path?.Split('/') ?? [];
        int files = Array.IndexOf(segments, "files");
        // A path without such a segment, null included, comes back unchanged, and so does one
        // already in the data folder.
        if (files < 0 || IsInDataFolder(path))
            return path;

        // Keeps what follows the first match: old/files/pics/a.png becomes pics/a.png below the
        // data folder. Segments such as .. could still climb out, hence the second check.
        string rebuilt = string.Join('/', [Application.DataFolder, .. segments[(files + 1)..]]);
        return IsInDataFolder(rebuilt) ? rebuilt : null;
    }

    public static T PickRandom<T>(this IReadOnlyList<T> list) => Rng.Pick(list);

    public static void Shuffle<T>(IList<T> list) => Rng.Shuffle(list);

    /// <summary>
    /// Full paths resolve .. segments before the comparison. The separator added to both sides lets
    /// the folder itself count as inside and keeps a sibling such as data2 from matching data.
    /// </summary>
    private static bool IsInDataFolder([NotNullWhen(true)] string? path) =>
        path != null
        && (Path.GetFullPath(path) + Path.DirectorySeparatorChar).StartsWith(
            Path.GetFullPath(Application.DataFolder) + Path.DirectorySeparatorChar,
            StringComparison.Ordinal
        );

    /// <summary>
    /// Looks up the lower-case form and then restores the case, so É is found as é and returns E.
    /// Letters not listed pass unchanged.
    /// </summary>
    private static char WithoutAccent(char letter) =>
        Accented.IndexOf(char.ToLowerInvariant(letter)) switch
        {
            < 0 => letter,
            var index => char.IsUpper(letter) ? char.ToUpperInvariant(Unaccented[index]) : Unaccented[index],
        };
}
