namespace Tillwick.Experiences.Painting;

/// <summary>The tool bar's way to the canvas: each element sets its brush, colour, eraser, undo or clear through it.</summary>
public sealed class PainterMenu : Component
{
    private static readonly Color s_StartColor = new(0f, 1f, 0f, 1f);

    [Authored]
    private PainterNeue canvas = null!;

    private Color currentColor = s_StartColor;

    /// <summary>Raised with each colour and pattern set, for the elements that show the paint.</summary>
    public static event Action<Color, Texture?>? onColorSetted;

    public PainterNeue Canvas => canvas;

    public void SetBrush(Sprite sprite, float alpha, float spacing, float diameter) =>
        canvas.SetBrush(sprite, alpha, spacing, diameter);

    public void SetColor(Color color, Texture? pattern, float patternSize)
    {
        if (!SameColor(currentColor, s_StartColor) && !SameColor(currentColor, color))
            Audio.Post("sfx_whiteboard_color_pick", SceneObject);
        currentColor = color;
        canvas.SetColor(color, pattern, patternSize);
        onColorSetted?.Invoke(color, pattern);
    }

    public void SetEraser() => canvas.SetEraser();

    public void SetEraserConfig(float size, Sprite? sprite, float spacing) =>
        canvas.SetEraserConfig(size, sprite, spacing);

    public void SetUndo() => canvas.Undo();

    /// <summary>Blanks the picture as a change that undo can take back.</summary>
    public void SetClear() => canvas.SetClear(true, false, false);

    public static bool SameColor(Color a, Color b) =>
        Vector4.DistanceSquared(new Vector4(a.R, a.G, a.B, a.A), new Vector4(b.R, b.G, b.B, b.A)) < 1e-10f;
}
