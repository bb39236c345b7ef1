namespace Tillwick.KidHome.Timeline;

/// <summary>
/// The masked frame of one timeline entry. It marks the stencil with a value of its own, which its avatar's picture
/// shares, so that each frame shows only its own avatar however the entries overlap.
/// </summary>
public sealed class TimelineAvatarMask : Component
{
    /// <summary>Set on every mask's value, so that a frame without an avatar of the pool still differs from none.</summary>
    public const int MaskBit = 16;

    public static readonly ShaderProperty stencilIndexPropID = "_Stencil";

    /// <summary>The shape that writes the stencil; its material writes wherever it draws.</summary>
    [Authored]
    public Graphic renderer = null!;

    /// <summary>The stencil value in use, once one was given.</summary>
    public int StencilValue { get; private set; } = -1;

    /// <summary>Gives the frame its value: an index of the shared avatar pool plus one, or 0 for none.</summary>
    public void SetAvatarMaskIndex(int index)
    {
        // The value is the frame's own, beside the material that all the frames share.
        StencilValue = index | MaskBit;
        renderer.Values.SetInt(stencilIndexPropID, StencilValue);
    }
}
