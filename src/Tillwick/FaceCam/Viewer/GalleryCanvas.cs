/*
 * Shows the texture the gallery hands it, or hides itself when there is none, and passes a tap
 * back to the gallery with its own slot number.
 */
namespace Tillwick.FaceCam.Viewer;

/// <summary>One picture of the gallery's page; a tap zooms in on it.</summary>
public sealed class GalleryCanvas : UIComponent, IPointerClickHandler
{
    [Authored]
    public Gallery gallery = null!;

    /// <summary>
    /// Slot on the page, from 0, which ZoomIn combines with the current page.
    /// </summary>
    [Authored]
    public int index;

    [Authored]
    public RawImage picture = null!;

    [Authored]
    public SoundId? tapSound;

    public void Show(Texture? texture)
    {
        picture.Texture = texture;
        SceneObject.SetActive(texture is not null);
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (tapSound is { } sound)
            Audio.Post(sound, SceneObject);
        gallery.ZoomIn(index);
    }
}
