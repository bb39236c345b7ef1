namespace Tillwick.Family.Avatars.Parts;

/// <summary>A moustache and a beard, worn only by adults.</summary>
public sealed class AvatarFacialHair : AvatarPart
{
    [Authored]
    public Sprite? mustache;

    [Authored]
    public Sprite? beard;
}
