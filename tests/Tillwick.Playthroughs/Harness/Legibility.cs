using System.Text.RegularExpressions;

namespace Tillwick.Playthroughs.Harness;

/// <summary>
/// What would keep a player from reading the interface's texts on the screen as it stands: lines that leave their box
/// or a window cutting them, a word broken over two lines, letters too small to read, or a text key or blank shown raw.
/// </summary>
internal static partial class Legibility
{
    // Half a glyph's outline, or a rounding, is no fault.
    private const float Slack = 2f;

    /// <summary>The smallest font size, in pixels on the screen, that a child can still read.</summary>
    public const float SmallestReadable = 9f;

    public static IEnumerable<string> Faults()
    {
        foreach (var label in Sight.Texts().OfType<Label>())
        {
            var rect = label.UIRect;
            if (rect.Rect.Width <= 0f || rect.Rect.Height <= 0f)
                continue;

            var plain = Sight.Plain(label);
            var name = $"{label.SceneObject.Path} \"{Shorten(plain)}\"";
            if (Raw().IsMatch(label.Text))
                yield return $"{name} shows a key or a blank raw";

            var screen = rect.ScreenRect;
            // Scaled to nothing, as a control that pops in starts, it shows nothing to read yet.
            if (screen.Width < 1f || screen.Height < 1f)
                continue;

            var scale = screen.Height / rect.Rect.Height;
            var extent = OnScreen(label.Extent, rect.Rect, screen);
            if (label.FittedSize * scale < SmallestReadable)
                yield return $"{name} is {label.FittedSize * scale:0.#} px high";

            if (Leaves(extent, screen))
                yield return $"{name} leaves its box: {Describe(extent)} in {Describe(screen)}";
            else if (!Leaves(screen, Sight.WholeScreen) && Leaves(extent, Sight.WholeScreen))
                yield return $"{name} leaves the screen: {Describe(extent)}";

            for (var node = rect.Parent; node is not null; node = node.Parent)
            {
                if (node.Get<RectMask>() is not { Enabled: true } mask || node is not UIRect window)
                    continue;
                var cut = OnScreen(mask.Window, window.Rect, window.ScreenRect);
                // A list scrolled so that a row is half out of sight is cut on purpose; a row wholly in view is not.
                if (!Leaves(screen, cut) && Leaves(extent, cut))
                    yield return $"{name} is cut by {node.SceneObject.Path}";
            }

            if (BrokenWord(label) is { } broken)
                yield return $"{name} breaks \"{broken}\" over two lines";
        }
    }

    /// <summary>The word that a line break falls inside, if one does.</summary>
    private static string? BrokenWord(Label label)
    {
        var text = label.Text;
        if (!label.Wrap || text.Contains('<'))
            return null;
        for (var i = 1; i < text.Length; i++)
        {
            if (!char.IsLetterOrDigit(text[i - 1]) || !char.IsLetterOrDigit(text[i]))
                continue;
            // Japanese and Chinese are written without blanks, and break between any two of their characters.
            if (IsWrittenWithoutBlanks(text[i - 1]) || IsWrittenWithoutBlanks(text[i]))
                continue;
            if (label.CaretAt(i).Y < label.CaretAt(i - 1).Y - 0.5f)
                return Regex.Match(text[..i], @"\w*$").Value + "|" + Regex.Match(text[i..], @"^\w*").Value;
        }
        return null;
    }

    private static bool IsWrittenWithoutBlanks(char character) => character is >= '\u3040' and <= '\u9FFF';

    private static Rect OnScreen(Rect local, Rect frame, Rect screen)
    {
        var scale = screen.Size / frame.Size;
        var min = screen.Min + (local.Min - frame.Min) * scale;
        return new Rect(min.X, min.Y, local.Width * scale.X, local.Height * scale.Y);
    }

    private static bool Leaves(Rect inner, Rect outer) =>
        inner.X < outer.X - Slack
        || inner.Y < outer.Y - Slack
        || inner.X + inner.Width > outer.X + outer.Width + Slack
        || inner.Y + inner.Height > outer.Y + outer.Height + Slack;

    private static string Describe(Rect rect) => $"{rect.X:0},{rect.Y:0} {rect.Width:0}x{rect.Height:0}";

    private static string Shorten(string text) => text.Length <= 40 ? text : text[..37] + "...";

    [GeneratedRegex(@"\{\d|\b[A-Z][A-Z0-9]*_[A-Z0-9_]{2,}\b")]
    private static partial Regex Raw();
}
