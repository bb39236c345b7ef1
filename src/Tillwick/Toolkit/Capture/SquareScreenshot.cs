using Tillwick.Toolkit.Events;

namespace Tillwick.Toolkit.Capture;

/// <summary>Shows, in a framed picture, a square of the screen taken as it opens, with the marked interface left out.</summary>
public sealed class SquareScreenshot : Component
{
    [Authored]
    public Image? polaroid;

    [Authored]
    public SceneObject? polaroidBorder;

    private Sprite? pictureSprite;
    private Texture? texture;

    protected override void OnStart() => StartRoutine(TakeSquare());

    /// <summary>
    /// Reads the screen as the frame ends, so that the interface drawn over the cameras is in the picture too, and
    /// the marked interface, hidden for that frame, is not.
    /// </summary>
    private IEnumerator<Wait> TakeSquare()
    {
        EventDispatcher.StartScreenshot();
        var shot = Tillwick.Engine.Rendering.Capture.Screen();
        yield return shot;
        EventDispatcher.EndScreenshot();
        if (shot.Result is not { } picture)
            yield break;
        texture = picture.Crop(SquareOf(picture.Width, picture.Height)).ToTexture();
        pictureSprite = Sprite.FromTexture(texture);
        if (polaroid is { } image)
        {
            image.Sprite = pictureSprite;
            image.SceneObject.SetActive(true);
        }
        polaroidBorder?.SetActive(true);
    }

    protected override void OnDestroy() => texture?.Dispose();

    /// <summary>The centred square of the shorter side, for a tall picture and a wide one alike.</summary>
    public static RectInt SquareOf(int width, int height)
    {
        var side = Math.Min(width, height);
        return new RectInt((width - side) / 2, (height - side) / 2, side, side);
    }
}
