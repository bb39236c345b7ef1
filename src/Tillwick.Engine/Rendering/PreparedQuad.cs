using System.Runtime.CompilerServices;

namespace Tillwick.Engine.Rendering;

/// <summary>A plain quad worked out while a pass is collected, with all it is drawn with.</summary>
/// <remarks>Drawing it later copies it into the batch without coming back to its renderer or transform.</remarks>
internal struct PreparedQuad
{
    public Corners Placed;
    public Material Material;
    public Texture Texture;
    public ShaderValues? Values;

    [InlineArray(4)]
    public struct Corners
    {
        private Vertex m_First;
    }
}
