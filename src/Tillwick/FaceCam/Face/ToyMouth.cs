using Tillwick.Engine.Rendering.Meshes;

namespace Tillwick.FaceCam.Face;

/// <summary>
/// Gives its renderer the toy mouth: a small open smile with teeth and an ink outline, drawn flat, whose blend shapes
/// drop the jaw, lift or lower each corner, pucker, round into an O, press shut and slide, as a face's mouth does.
/// </summary>
public sealed class ToyMouth : Component
{
    private static Mesh? s_Mesh;

    /// <summary>One mouth for every avatar: each renderer shapes it into buffers of its own.</summary>
    public static Mesh Shared => s_Mesh ??= ToyMouthShape.Build();

    protected override void OnWake()
    {
        if (Get<MeshRenderer>() is { } renderer)
            renderer.Mesh = Shared;
    }
}
