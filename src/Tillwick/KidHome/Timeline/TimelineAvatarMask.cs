namespace Tillwick.KidHome.Timeline;

/// <summary>
/// The masked frame of one timeline entry. It marks the stencil with a value of its own, which its avatar's materials
/// share, so that each frame shows only its own avatar however the entries overlap.
/// </summary>
public sealed class TimelineAvatarMask : Component
{
    /// <summary>Set on every mask's value, so that a frame without an avatar of the pool still differs from none.</summary>
    public const int MaskBit = 16;

    private static readonly ShaderProperty stencilIndexPropID = "_Stencil";

    [Authored]
    public Renderer renderer = null!;

    private Material? materialInstance;

    /// <summary>The stencil value in use, once one was given.</summary>
    public int StencilValue { get; private set; } = -1;

    /// <summary>Gives the frame its value: an index of the shared avatar pool plus one, or 0 for none.</summary>
    public void SetAvatarMaskIndex(int index)
    {
        if (materialInstance is null)
        {
            materialInstance = (renderer.Material ?? Material.Default).Copy();
            renderer.Material = materialInstance;
        }
        StencilValue = index | MaskBit;
        materialInstance.Values.SetInt(stencilIndexPropID, StencilValue);
    }
}
