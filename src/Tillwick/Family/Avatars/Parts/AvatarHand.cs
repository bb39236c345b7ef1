namespace Tillwick.Family.Avatars.Parts;

/// <summary>A hand, worn on both arms.</summary>
public sealed class AvatarHand : AvatarPart
{
    [Authored]
    public Sprite? art;
}
