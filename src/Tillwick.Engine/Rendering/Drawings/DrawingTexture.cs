namespace Tillwick.Engine.Rendering.Drawings;

/// <summary>A drawing as a repeating texture, with one pixel for each of the file's.</summary>
internal sealed class DrawingTexture : Texture
{
    private readonly Drawing m_Drawing;

    public DrawingTexture(string name, Drawing drawing)
        : base(1, 1)
    {
        m_Drawing = drawing;
        Name = name;
        Wrap = TextureWrap.Repeat;
    }

    public override Vector2Int Size =>
        new((int)MathF.Ceiling(m_Drawing.Box.Width), (int)MathF.Ceiling(m_Drawing.Box.Height));

    private protected override byte[] CreatePixels() => m_Drawing.Rasterize(Width, Height);
}
