/*
 * Cuts a group into a tree of FigurePiece objects, with a sprite for each unbroken run of shapes
 * that belong to one piece. The constructor does the work in order: it replaces uses of shared
 * pieces with copies, then Cut walks the group in drawing order and BeginRun opens a sprite
 * whenever the owner changes. The sprites' drawings are composed later from m_Group and the shapes
 * collected, which are matched by reference, so the group must not change after the constructor.
 */
using System.Xml.Linq;

namespace Tillwick.Engine.Rendering.Drawings;

/// <summary>A drawing cut into nested pieces that, at rest, show exactly what the file shows.</summary>
internal sealed class Figure
{
    private const string PieceAttribute = "data-piece";
    /// <summary>
    /// Ends the recursion when a use leads back to something that contains it; uses nested deeper
    /// than this are left as they are.
    /// </summary>
    private const int DeepestUse = 8;

    private readonly DrawingSheet m_Sheet;
    private readonly string m_Name;
    private readonly XElement m_Group;
    /// <summary>
    /// Keyed by full name, as in "file.svg#front/Head". Its count also numbers the runs, which
    /// gives the drawing order.
    /// </summary>
    private readonly Dictionary<string, Sprite> m_Sprites = [];

    // A stretch of shapes that belong to one piece and have no other piece's between them.
    private (FigurePiece Owner, List<XElement> Shapes)? m_Run;

    public Figure(DrawingSheet sheet, string name, XElement group)
    {
        (m_Sheet, m_Name, m_Group) = (sheet, name, group);
        InlineUsedPieces(group, DeepestUse);
        Root = new FigurePiece("", Vector2.Zero, IsHidden: false);
        Cut(group, Root, Matrix3x2.Identity, Vector2.Zero);
    }

    /// <summary>The figure's own object, which draws whatever lies in no piece.</summary>
    public FigurePiece Root { get; }

    public static bool IsHidden(XElement element) => (string?)element.Attribute("data-hidden") == "true";

    public Sprite? FindSprite(string name) => m_Sprites.GetValueOrDefault(name);

    private static bool HoldsPieces(XElement element) => element.DescendantsAndSelf().Attributes(PieceAttribute).Any();

    private static XElement Keeping(XElement element, List<XElement> shapes)
    {
        if (shapes.Contains(element))
            return element;

        // Rebuilds the groups above the wanted shapes with their attributes, so that transforms
        // and styles set there still apply, and drops branches that hold none of them.
        var children = element.Elements().Where(child => child.DescendantsAndSelf().Any(shapes.Contains));
        return new XElement(element.Name, element.Attributes(), children.Select(child => Keeping(child, shapes)));
    }

    /// <summary>Lets several figures share pieces, by replacing each <c>use</c> of them with a copy.</summary>
    private void InlineUsedPieces(XElement group, int depthLeft)
    {
        // Taken as an array first, because the loop replaces elements of the tree it would be
        // walking.
        foreach (var use in group.Descendants(group.Name.Namespace + "use").ToArray())
        {
            if (depthLeft == 0 || m_Sheet.TargetOf(use) is not { } target)
                continue;

            var offset = $"translate({(string?)use.Attribute("x") ?? "0"} {(string?)use.Attribute("y") ?? "0"})";
            // The wrapping group takes the attributes of the use, and makes a target that is
            // itself a use a descendant, which the recursion can find.
            var copy = new XElement(use.Name.Namespace + "g", m_Sheet.Unplaced(target));
            InlineUsedPieces(copy, depthLeft - 1);
            if (!HoldsPieces(copy))
                continue;

            copy.Add(use.Attributes().Where(attribute => attribute.Name.LocalName is not ("href" or "x" or "y")));
            // The offset comes last and so applies first, as SVG has it: "scale(2)" with an x of
            // 10 moves the target's origin to 20, not 10.
            copy.SetAttributeValue("transform", $"{(string?)use.Attribute("transform")} {offset}");
            use.ReplaceWith(copy);
        }
    }

    private void Cut(XElement element, FigurePiece owner, Matrix3x2 outer, Vector2 pivot)
    {
        // The element's own transform applies first, then those of its ancestors, which takes its
        // coordinates to the figure's.
        var toFigure = SvgSyntax.TransformOf(element) * outer;
        if (element.Attribute(PieceAttribute) is { } name)
        {
            var own = SvgSyntax.Numbers(element, "data-pivot", 2) is { } numbers ? new Vector2(numbers) : Vector2.Zero;
            var ownPivot = Vector2.Transform(own, toFigure);
            // SVG's y axis points down, so y is negated: a pivot at (30, 10) under a parent's at
            // (10, 50) lies 20 pixels right of it and 40 up, then divided into units.
            var position = (ownPivot - pivot) * new Vector2(1f, -1f) / Sprite.PixelsPerUnit;
            owner.Children.Add(new FigurePiece(name.Value, position, IsHidden(element)));
            (owner, pivot) = (owner.Children[^1], ownPivot);
        }

        if (SvgSyntax.IsShape(element))
        {
            // A run goes on while consecutive shapes have the same owner, even across groups. A
            // shape of another piece ends it, so that the layers keep the file's order.
            if (!ReferenceEquals(m_Run?.Owner, owner))
                m_Run = (owner, BeginRun(owner, pivot));
            m_Run.Value.Shapes.Add(element);
        }
        else if (SvgSyntax.IsGroup(element))
        {
            foreach (var child in element.Elements())
                Cut(child, owner, toFigure, pivot);
        }
    }

    /// <summary>A piece that is drawn both behind and in front of one of its own gets a child for each later layer.</summary>
    private List<XElement> BeginRun(FigurePiece owner, Vector2 pivot)
    {
        var holder = owner;
        var label = owner.Name.Length > 0 ? owner.Name : "Rest";
        // Shapes of Body, then Arm, then Body again give Body order 0, Arm order 1, and a child
        // "Body 2" of Body with order 2, placed on Body's pivot.
        if (owner.Sprite is not null)
            owner.Children.Add(holder = new FigurePiece($"{label} {m_Sprites.Count}", Vector2.Zero, IsHidden: false));

        var name = $"{m_Name}/{label}";
        // Two pieces may share a name, or one may have several runs; the run's number keeps the
        // later sprite from replacing the earlier.
        if (m_Sprites.ContainsKey(name))
            name += $" {m_Sprites.Count}";

        var shapes = new List<XElement>();
        holder.Order = m_Sprites.Count;
        // The list is still empty here and Cut fills it after this returns; the lambda reads it
        // when the drawing is composed. The pivot becomes the drawing's origin.
        holder.Sprite = new Sprite(name, new Drawing(name, () => m_Sheet.Compose(Keeping(m_Group, shapes), pivot)));
        m_Sprites[name] = holder.Sprite;
        return shapes;
    }
}
