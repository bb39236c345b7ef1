namespace Tillwick.Family.Avatars.Parts;

/// <summary>A hair style: a base drawn behind the head and a fringe drawn over the face.</summary>
public sealed class AvatarHair : AvatarPart
{
    [Authored]
    public Sprite? hairFringe;

    [Authored]
    public Sprite? hairBase;

    [Authored]
    public int hairBaseSortingOrder;

    /// <summary>Paints the sprite in the second colour and the streaks in the main one.</summary>
    [Authored]
    public bool swapRedAndBlack;
}
