namespace Tillwick.Experiences.Painting;

/// <summary>Sets its paint on the canvas when pressed; its colour may be that of the picture it shows.</summary>
public sealed class ColorSetter : Component, IPointerDownHandler
{
    [Authored]
    private PainterNeue canvas = null!;

    [Authored]
    private Texture? pattern;

    [Authored]
    private float patternSize = 0.5f;

    [Authored]
    private Color color = Color.White;

    [Authored]
    private bool takeColorFromImage = true;

    public void OnPointerDown(PointerEvent e) => SetColor();

    public void SetColor() => canvas.SetColor(color, pattern, patternSize);

    protected override void OnStart()
    {
        if (takeColorFromImage && GetInChildren<Image>() is { } image)
            color = image.Color;
    }
}
