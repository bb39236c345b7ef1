/*
 * Pulls shapes, groups, id references, number lists and transforms out of parsed SVG elements,
 * holding no state between calls. Elements are told apart by local name, whatever their namespace.
 * Attribute text goes through generated patterns that pick out what they match and pass over the
 * rest, so malformed text mostly yields fewer results; only a wrong count in Numbers is raised as
 * a fault, with the element's position.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Tillwick.Engine.Rendering.Drawings;

/// <summary>Reads the few things in SVG that cutting a file into sprites depends on.</summary>
internal static partial class SvgSyntax
{
    private static readonly XName s_LinkedHref = XName.Get("href", "http://www.w3.org/1999/xlink");

    private static readonly HashSet<string> s_Shapes =
    [
        "path",
        "rect",
        "circle",
        "ellipse",
        "line",
        "polyline",
        "polygon",
        "use",
        "image",
    ];

    public static bool IsShape(XElement element) => s_Shapes.Contains(element.Name.LocalName);

    public static bool IsGroup(XElement element) => element.Name.LocalName == "g";

    /// <summary>
    /// A plain href wins where both it and the older xlink form are present.
    /// </summary>
    public static XAttribute? LinkOf(XElement element) => element.Attribute("href") ?? element.Attribute(s_LinkedHref);

    /// <summary>The ids that an element's own attributes refer to.</summary>
    public static IEnumerable<string> ReferencesOf(XElement element)
    {
        // Only links within the document count: "#a" yields "a", while a link without a leading #
        // yields nothing.
        if (LinkOf(element)?.Value is ['#', .. var linked])
            yield return linked;

        var texts = element.Attributes().Select(attribute => attribute.Value);
        // A style element keeps its references in its text, so that is searched instead of its
        // attributes. An id used twice is returned twice.
        foreach (var text in element.Name.LocalName == "style" ? [element.Value] : texts)
        {
            if (!text.Contains("url("))
                continue;

            foreach (Match match in UrlPattern().Matches(text))
                yield return match.Groups[1].Value;
        }
    }

    /// <summary>An attribute of exactly so many numbers, or null when it is absent.</summary>
    public static float[]? Numbers(XElement element, string attribute, int count)
    {
        if (element.Attribute(attribute) is not { } found)
            return null;

        var numbers = NumbersIn(found.Value);
        return numbers.Length == count ? numbers : throw Fault(element, $"'{attribute}' needs {count} numbers.");
    }

    /// <summary>
    /// The position is 0 unless the document was loaded with line information.
    /// </summary>
    public static XmlException Fault(XElement element, string message) =>
        new(message, null, ((IXmlLineInfo)element).LineNumber, ((IXmlLineInfo)element).LinePosition);

    public static Matrix3x2 TransformOf(XElement element)
    {
        var matrix = Matrix3x2.Identity;
        // Row vectors meet the leftmost matrix first, so each later step goes in front, as SVG
        // applies the last one written first: "translate(10) scale(2)" takes x = 1 to 2, then 12.
        foreach (Match step in TransformPattern().Matches((string?)element.Attribute("transform") ?? ""))
            matrix = Step(step.Groups[1].Value, NumbersIn(step.Groups[2].Value)) * matrix;
        return matrix;
    }

    /// <summary>
    /// An unknown name, or a known one with an unlisted count of numbers, changes nothing. Angles
    /// arrive in degrees.
    /// </summary>
    private static Matrix3x2 Step(string kind, float[] numbers) =>
        (kind, numbers) switch
        {
            ("translate", [var x]) => Matrix3x2.CreateTranslation(x, 0f),
            ("translate", [var x, var y]) => Matrix3x2.CreateTranslation(x, y),
            ("scale", [var both]) => Matrix3x2.CreateScale(both),
            ("scale", [var x, var y]) => Matrix3x2.CreateScale(x, y),
            ("rotate", [var angle]) => Matrix3x2.CreateRotation(float.DegreesToRadians(angle)),
            ("rotate", [var angle, var x, var y]) => Matrix3x2.CreateRotation(float.DegreesToRadians(angle), new(x, y)),
            ("skewX", [var angle]) => Matrix3x2.CreateSkew(float.DegreesToRadians(angle), 0f),
            ("skewY", [var angle]) => Matrix3x2.CreateSkew(0f, float.DegreesToRadians(angle)),
            ("matrix", [var a, var b, var c, var d, var e, var f]) => new Matrix3x2(a, b, c, d, e, f),
            _ => Matrix3x2.Identity,
        };

    private static float[] NumbersIn(string text) =>
        [.. NumberPattern().Matches(text).Select(match => float.Parse(match.Value, CultureInfo.InvariantCulture))];

    [GeneratedRegex("""url\(\s*['"]?#([^)'"\s]+)""")]
    private static partial Regex UrlPattern();

    [GeneratedRegex(@"(\w+)\s*\(([^)]*)\)")]
    private static partial Regex TransformPattern();

    /// <summary>
    /// Needs no separator between numbers: "10-5" gives 10 and -5, and "1.5.5" gives 1.5 and 0.5.
    /// </summary>
    [GeneratedRegex(@"[-+]?(\d+\.?\d*|\.\d+)([eE][-+]?\d+)?")]
    private static partial Regex NumberPattern();
}
