namespace Tillwick.Family.Avatars.Parts;

/// <summary>A brow, worn on both sides.</summary>
public sealed class AvatarBrow : AvatarPart
{
    [Authored]
    public Sprite? art;
}
