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

    protected override void OnStart()
    {
        if (ScreenCapture.GetInstance() is not { } capture)
            return;
        EventDispatcher.StartScreenshot();
        var shot = capture.GetScreenshot(CaptureMethod.RenderToTex_Synch);
        EventDispatcher.EndScreenshot();
        if (shot is null)
            return;
        texture = shot.Crop(SquareOf(shot.Width, shot.Height)).ToTexture();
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
