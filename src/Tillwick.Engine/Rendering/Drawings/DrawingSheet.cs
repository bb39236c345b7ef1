/*
 * Parses an SVG file once and makes a sprite of each top-level group or shape that has an id. The
 * constructor indexes the ids and checks the references; the SVG text of a sprite is put together
 * later, by Compose, when its Drawing calls for it. FindFigure cuts a sprite's group into a Figure
 * on demand, and that figure calls back into TargetOf, Unplaced and Compose. The parsed tree is
 * shared by all of these, so they copy elements before changing them.
 */
using System.Xml;
using System.Xml.Linq;

namespace Tillwick.Engine.Rendering.Drawings;

/// <summary>An SVG file, whose top-level groups are sprites and figures.</summary>
internal sealed class DrawingSheet
{
    private static readonly XNamespace s_Svg = "http://www.w3.org/2000/svg";
    private static readonly HashSet<string> s_PageAttributes =
    [
        "width",
        "height",
        "viewBox",
        "x",
        "y",
        "id",
        "version",
    ];

    private readonly XElement m_Root;
    private readonly Dictionary<string, XElement> m_Elements;
    private readonly OrderedDictionary<string, (XElement Group, Sprite Sprite)> m_Sprites = [];
    private readonly Dictionary<string, Figure> m_Figures = [];

    /// <exception cref="XmlException">The file cannot be used at all. Lesser faults are only reported.</exception>
    public DrawingSheet(string name, string text, Action<XmlException> report)
    {
        // Set before the sprites are made, since MakeSprite builds their names from it.
        Name = name;
        m_Root = XElement.Parse(text, LoadOptions.SetLineInfo);
        // Puts all elements in the SVG namespace, so that a file without an xmlns, such as the
        // bare "<svg/>" of a failed load, is searched and written like any other.
        foreach (var element in m_Root.DescendantsAndSelf())
            element.Name = s_Svg + element.Name.LocalName;

        // A lookup accepts repeated ids, and answers an unknown one with an empty sequence, so the
        // count below finds missing and duplicate targets alike. Where an id is repeated, the
        // first in the file serves.
        var ids = m_Root.Descendants().Attributes("id").ToLookup(id => id.Value, id => id.Parent!);
        m_Elements = ids.ToDictionary(named => named.Key, named => named.First());
        foreach (var element in m_Root.Descendants())
        {
            // The result is dropped: Figure reads the pivot again when it cuts, but a fault thrown
            // by reading it comes up here, while the file loads.
            SvgSyntax.Numbers(element, "data-pivot", 2);
            foreach (var id in SvgSyntax.ReferencesOf(element).Where(id => ids[id].Count() != 1))
                report(SvgSyntax.Fault(element, $"The id '{id}' must name exactly one thing in the file."));
        }

        foreach (var top in m_Root.Elements().Where(top => SvgSyntax.IsGroup(top) || SvgSyntax.IsShape(top)))
        {
            // MakeSprite runs before TryAdd, so a bad 'data-box' throws even on a duplicate. Of
            // two sprites with one id the first stays.
            if ((string?)top.Attribute("id") is { } id && !m_Sprites.TryAdd(id, (top, MakeSprite(id, top))))
                report(SvgSyntax.Fault(top, $"Two sprites are called '{id}'."));
        }
        Ids = [.. m_Sprites.Keys];
    }

    public string Name { get; }

    public IReadOnlyList<string> Ids { get; }

    /// <summary>An id such as <c>front/Head</c> names a figure's piece.</summary>
    public Sprite? FindSprite(string id) =>
        id.IndexOf('/') is >= 0 and var slash
            ? FindFigure(id[..slash])?.FindSprite($"{Name}#{id}")
            : m_Sprites.GetValueOrDefault(id).Sprite;

    public Figure? FindFigure(string id)
    {
        // Cut when first asked for and then kept. Figure rewrites the group it is given, so it
        // gets a copy, and the sheet's own tree stays as parsed.
        if (!m_Figures.ContainsKey(id) && m_Sprites.TryGetValue(id, out var top))
            m_Figures[id] = new Figure(this, $"{Name}#{id}", Unplaced(top.Group));
        return m_Figures.GetValueOrDefault(id);
    }

    /// <summary>
    /// Follows links within the file alone: "#arm" looks up "arm", while a link that does not start
    /// with '#' gives null.
    /// </summary>
    public XElement? TargetOf(XElement use) =>
        SvgSyntax.LinkOf(use)?.Value is ['#', .. var id] ? m_Elements.GetValueOrDefault(id) : null;

    /// <summary>A whole document with the art and only what it refers to, so that its hash changes with nothing else.</summary>
    public string Compose(XElement art, Vector2 origin = default)
    {
        var styles = m_Root.Descendants(s_Svg + "style").ToArray();
        var needed = new List<XElement>();
        foreach (var user in styles.Append(art))
            Gather(user, needed);

        var content = new XElement(art);
        // What the art refers to goes into the defs with its id, even when it is part of the art
        // itself, so ids left here could occur twice.
        content.DescendantsAndSelf().Attributes("id").Remove();
        // Attributes such as a fill on the root are inherited by the whole file, so they must come
        // along with the art.
        var inherited = m_Root
            .Attributes()
            .Where(attribute =>
                !attribute.IsNamespaceDeclaration && !s_PageAttributes.Contains(attribute.Name.LocalName)
            );
        // Moves the origin to the centre of the page: with an origin of (10, 20) the shift is
        // (Reach - 10, Reach - 20), and that point lands on (Reach, Reach).
        var shift = new Vector2(Drawing.Reach) - origin;
        var placement = new XAttribute("transform", FormattableString.Invariant($"translate({shift.X} {shift.Y})"));
        // A needed element that lies inside another needed one is left out of the defs, since it
        // comes with its ancestor and would otherwise appear twice. The two nested groups keep the
        // placement apart from the root's attributes, which may hold a transform of their own.
        var document = new XElement(
            s_Svg + "svg",
            new XAttribute(XNamespace.Xmlns + "xlink", "http://www.w3.org/1999/xlink"),
            new XAttribute("width", Drawing.Reach * 2),
            new XAttribute("height", Drawing.Reach * 2),
            styles,
            new XElement(
                s_Svg + "defs",
                needed.Where(element => !element.Ancestors().Any(needed.Contains)).Select(Unplaced)
            ),
            new XElement(s_Svg + "g", placement, new XElement(s_Svg + "g", inherited, content))
        );
        return document.ToString(SaveOptions.DisableFormatting);
    }

    /// <summary>A copy of an element. A sprite's own transform only places it on the sheet, and is left out.</summary>
    public XElement Unplaced(XElement element)
    {
        var copy = new XElement(element);
        // Asks the original for its parent, because the copy has none. Elements deeper in the
        // sheet keep their transform, which is part of the art.
        if (element.Parent == m_Root && (SvgSyntax.IsGroup(element) || SvgSyntax.IsShape(element)))
            copy.Attribute("transform")?.Remove();
        return copy;
    }

    private Sprite MakeSprite(string id, XElement group)
    {
        Rect? box = SvgSyntax.Numbers(group, "data-box", 4) switch
        {
            null => null,
            [var x, var y, > 0f and var width, > 0f and var height] => new Rect(x, y, width, height),
            _ => throw SvgSyntax.Fault(group, "'data-box' needs a width and a height above zero."),
        };
        var slice = SvgSyntax.Numbers(group, "data-slice", 4) is { } sides ? new Vector4(sides) : Vector4.Zero;
        var name = $"{Name}#{id}";
        return new Sprite(name, new Drawing(name, () => Compose(WithoutHiddenPieces(group)), box, slice));
    }

    /// <summary>
    /// Strips a copy, so that FindFigure can still cut the hidden pieces from the sheet's tree. The
    /// group itself stays even if it is marked hidden.
    /// </summary>
    private XElement WithoutHiddenPieces(XElement group)
    {
        var copy = Unplaced(group);
        copy.Descendants().Where(Figure.IsHidden).Remove();
        return copy;
    }

    private void Gather(XElement user, List<XElement> needed)
    {
        foreach (var id in user.DescendantsAndSelf().SelectMany(SvgSyntax.ReferencesOf))
        {
            if (!m_Elements.TryGetValue(id, out var target) || needed.Contains(target))
                continue;

            // Added before its own references are followed, so that two elements that refer to
            // each other end the recursion. Ids without a target are skipped above, having been
            // reported by the constructor.
            needed.Add(target);
            Gather(target, needed);
        }
    }
}
