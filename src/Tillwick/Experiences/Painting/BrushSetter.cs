namespace Tillwick.Experiences.Painting;

/// <summary>Sets its brush on the canvas when pressed, for a brush that is not a button of the tool bar.</summary>
public sealed class BrushSetter : Component, IPointerDownHandler
{
    [Authored]
    private PainterNeue canvas = null!;

    [Authored]
    private Sprite brush = null!;

    [Authored]
    private float alpha = 0.1f;

    [Authored]
    private float spacing = 0.25f;

    [Authored]
    private float diameter = 10f;

    public void OnPointerDown(PointerEvent e) => canvas.SetBrush(brush, alpha, spacing, diameter);
}
