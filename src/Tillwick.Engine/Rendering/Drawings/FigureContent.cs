namespace Tillwick.Engine.Rendering.Drawings;

/// <summary>Spells out an object's <c>figure</c> as the components and children that it stands for.</summary>
internal sealed class FigureContent(ContentLocation location)
{
    // Leaves room for content to put things between two pieces.
    private const int OrderStep = 10;

    /// <summary>Whatever the object says itself is laid over the figure, as over a template that it extends.</summary>
    public static ContentMap Expand(ContentMap body)
    {
        if (body["figure"] is not ContentScalar { IsNull: false } name)
            return body;

        var content = new FigureContent(name.Location);
        var figure = DrawingLibrary.FindFigure(name.Text) is { } found
            ? content.Describe(found.Root, isRoot: true)
            : content.Map(("components", content.Map((nameof(SpriteRenderer), content.Map((nameof(Sprite), name))))));
        return body.Over(figure);
    }

    private ContentMap Describe(FigurePiece piece, bool isRoot)
    {
        List<(string, ContentNode)> components = isRoot ? [(nameof(SortingGroup), Map())] : [];
        if (piece.Sprite is { } sprite)
        {
            var order = (nameof(Renderer.SortingOrder), Scalar(piece.Order * OrderStep));
            components.Add((nameof(SpriteRenderer), Map((nameof(Sprite), Scalar(sprite.Name)), order)));
        }

        var children = piece.Children.Select(child => (child.Name, (ContentNode)Describe(child, isRoot: false)));
        var body = Map(("components", Map(components)), ("children", Map(children)));
        var position = new ContentList([Scalar(piece.Position.X), Scalar(piece.Position.Y)], location);
        return isRoot ? body : Map(("position", position), ("active", Scalar(!piece.IsHidden))).Over(body);
    }

    private ContentScalar Scalar(object value) => new(FormattableString.Invariant($"{value}"), location);

    private ContentMap Map(params IEnumerable<(string Key, ContentNode Value)> entries) =>
        new([.. entries.Select(entry => new ContentEntry(entry.Key, entry.Value, location))], location);
}
