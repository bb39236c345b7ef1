/*
 * Shifts the raw image's texture window by the scroll speed times the frame time on each update,
 * so the picture slides while its object stays put.
 */
namespace Tillwick.Toolkit.Motion;

/// <summary>Scrolls the repeating texture of a raw image.</summary>
public sealed class UIUVScrollRawImage : Component
{
    [Authored]
    private Vector2 scrollSpeed;

    private RawImage rawImage = null!;

    protected override void OnStart() => rawImage = Require<RawImage>();

    protected override void OnUpdate() =>
        rawImage.Window = new Rect(rawImage.Window.Min + scrollSpeed * Time.Delta, Vector2.One);
}
