namespace Tillwick.Toolkit.Pictures;

/// <summary>Something that hands out a picture that can be read and saved, such as a camera's latest photo.</summary>
public interface ITexture2DContainer
{
    Texture? GetTexture();
}
