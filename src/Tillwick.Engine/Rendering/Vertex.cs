namespace Tillwick.Engine.Rendering;

/// <summary>A corner of drawn geometry. Its colour is not multiplied by its alpha.</summary>
public struct Vertex(Vector3 position, Vector2 uv, Color32 color)
{
    public Vector3 Position = position;
    public Vector2 Uv = uv;
    public Color32 Color = color;
}
