namespace Tillwick.Family.Avatars.Parts;

/// <summary>The clothed body below the head.</summary>
public sealed class AvatarBody : AvatarPart
{
    [Authored]
    public Sprite? art;
}
