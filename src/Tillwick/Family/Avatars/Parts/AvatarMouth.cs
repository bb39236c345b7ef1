namespace Tillwick.Family.Avatars.Parts;

/// <summary>A mouth: the drawn inside, and lips that take the skin colour.</summary>
public sealed class AvatarMouth : AvatarPart
{
    [Authored]
    public Sprite? nonTinteableArt;

    [Authored]
    public Sprite? tinteableArt;
}
