namespace Tillwick.FaceCam.Gallery;

/// <summary>Something that holds a picture the gallery may keep, such as a camera's last capture.</summary>
public interface ITexture2DContainer
{
    Picture? GetTexture();
}
