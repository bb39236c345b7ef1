namespace Tillwick.Engine.Rendering.Meshes;

/// <summary>A corner of a solid mesh, placed in the world, with the way its surface faces there.</summary>
internal struct MeshVertex(Vector3 position, Vector3 normal, Vector2 uv, Color32 color)
{
    public Vector3 Position = position;
    public Vector3 Normal = normal;
    public Vector2 Uv = uv;
    public Color32 Color = color;
}
