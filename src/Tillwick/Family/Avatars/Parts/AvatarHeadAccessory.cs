namespace Tillwick.Family.Avatars.Parts;

/// <summary>Something worn on the head: ears, horns, a bow or a hat, made from its own template.</summary>
public sealed class AvatarHeadAccessory : AvatarPart
{
    [Authored]
    public ObjectTemplate? accessory;

    [Authored]
    public Sprite? tintedButtonIcon;

    public Sprite? GetButtonIconTintedImg() => tintedButtonIcon;
}
