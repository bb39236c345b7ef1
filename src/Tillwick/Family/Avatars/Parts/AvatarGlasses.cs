namespace Tillwick.Family.Avatars.Parts;

/// <summary>A pair of glasses.</summary>
public sealed class AvatarGlasses : AvatarPart
{
    [Authored]
    public Sprite? art;
}
