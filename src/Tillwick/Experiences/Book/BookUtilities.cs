namespace Tillwick.Experiences.Book;

/// <summary>Lays a page picture on one side of a leaf: the sprite's window of its texture on that material.</summary>
public static class BookUtilities
{
    public static void SetPageImage(MeshRenderer leaf, int side, Sprite image)
    {
        var texture = image.Texture;
        leaf.SetTexture(side, texture, Vector2.One, Vector2.Zero);
    }
}
