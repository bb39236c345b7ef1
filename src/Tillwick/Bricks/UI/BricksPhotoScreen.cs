using Tillwick.Experiences.Shared;
using Tillwick.FaceCam.Gallery;

namespace Tillwick.Bricks.UI;

/// <summary>
/// The photo of the bricks toy: as it shows it takes a picture of the build through the toy's camera and holds it up
/// in a frame, to be kept in the gallery or closed again.
/// </summary>
public sealed class BricksPhotoScreen : UIScreen
{
    private const float PopSeconds = 0.35f;

    [Authored]
    private Tillwick.Engine.Rendering.Camera m_Camera = null!;

    [Authored]
    private RawImage m_Picture = null!;

    /// <summary>The frame that pops up with the picture in it.</summary>
    [Authored]
    private Transform m_Frame = null!;

    [Authored]
    private GalleryData m_Gallery = null!;

    /// <summary>The picture's height in pixels; its width follows the window's shape.</summary>
    [Authored]
    private int m_Height = 540;

    private Picture? m_Taken;
    private Texture? m_Texture;

    /// <summary>The picture taken as the screen showed, once it has been read back.</summary>
    public Picture? Taken => m_Taken;

    /// <summary>Raised once a picture has gone to the gallery.</summary>
    public event Action? Kept;

    public override void Show()
    {
        base.Show();
        inputLock = false;
        m_Taken = null;
        int width = Math.Max(1, (int)(m_Height * Screen.Width / (float)Math.Max(1, Screen.Height)));
        var capture = Capture.Camera(m_Camera, new Vector2Int(width, m_Height));
        capture.Completed += () => Arrived(capture.Result);
        Audio.Post("sfx_experience_bricks_photo", SceneObject);
        m_Frame.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        m_Frame.TweenScale(Vector3.One, PopSeconds).WithEase(Ease.OutBack);
    }

    private void Arrived(Picture? picture)
    {
        if (picture is null || !SceneObject.IsAlive)
            return;
        m_Taken = picture;
        m_Texture?.Dispose();
        m_Texture = new Texture(picture.Width, picture.Height);
        m_Texture.SetPixels(new RectInt(0, 0, picture.Width, picture.Height), picture.Pixels);
        m_Picture.Texture = m_Texture;
    }

    /// <summary>Keeps the picture in the gallery and closes.</summary>
    public void Share()
    {
        if (inputLock || m_Taken is null)
            return;
        inputLock = true;
        m_Gallery.SaveToGallery(m_Taken);
        Audio.Post("sfx_experience_bricks_photo_keep", SceneObject);
        Kept?.Invoke();
        Dismiss(DismissDelay, null);
    }

    /// <summary>Closes without keeping anything.</summary>
    public void Close()
    {
        if (inputLock)
            return;
        inputLock = true;
        Audio.Post("sfx_experience_bricks_photo_close", SceneObject);
        Dismiss(DismissDelay, null);
    }

    protected override void OnDestroy()
    {
        m_Texture?.Dispose();
        m_Texture = null;
        base.OnDestroy();
    }
}
