namespace Tillwick.Engine.UI;

/// <summary>Shows a window on a texture, such as a photo or what a camera has drawn.</summary>
public class RawImage : Graphic
{
    [Authored]
    public Texture? Texture { get; set; }

    /// <summary>The part that is shown, in texture coordinates; beyond 0 to 1 a repeating texture repeats.</summary>
    [Authored]
    public Rect Window { get; set; } = new(Vector2.Zero, Vector2.One);

    protected override void Draw(Batch batch)
    {
        batch.Texture = Texture;
        batch.Quad(UIRect.Rect, Window, Color);
    }
}
