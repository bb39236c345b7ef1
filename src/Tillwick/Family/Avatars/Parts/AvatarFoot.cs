namespace Tillwick.Family.Avatars.Parts;

/// <summary>A shoe, worn on both legs.</summary>
public sealed class AvatarFoot : AvatarPart
{
    [Authored]
    public Sprite? art;
}
