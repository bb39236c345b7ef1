namespace Tillwick.Engine.Rendering.Drawings;

/// <summary>One object of a cut-out figure. Its position is in units from its parent's pivot.</summary>
internal sealed record FigurePiece(string Name, Vector2 Position, bool IsHidden)
{
    public Sprite? Sprite { get; set; }

    public int Order { get; set; }

    public List<FigurePiece> Children { get; } = [];
}
