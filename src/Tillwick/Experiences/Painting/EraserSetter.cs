namespace Tillwick.Experiences.Painting;

/// <summary>Takes up the eraser when pressed.</summary>
public sealed class EraserSetter : Component, IPointerDownHandler
{
    [Authored]
    private PainterNeue canvas = null!;

    public void OnPointerDown(PointerEvent e) => canvas.SetEraser();
}
