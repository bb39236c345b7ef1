namespace Tillwick.Family.Avatars.Parts;

/// <summary>A nose, tinted with its own palette unless it keeps its drawn colours.</summary>
public sealed class AvatarNose : AvatarPart
{
    [Authored]
    public Sprite? art;

    [Authored]
    public bool disableTinting;
}
