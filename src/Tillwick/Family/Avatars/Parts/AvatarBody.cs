namespace Tillwick.Family.Avatars.Parts;

/// <summary>The clothed body below the head: a top, with the sleeves and trouser legs drawn to go with it.</summary>
public sealed class AvatarBody : AvatarPart
{
    [Authored]
    public Sprite? art;

    /// <summary>The sleeves of this top; none leaves the arms as they are.</summary>
    [Authored]
    public Sprite? sleeveArt;

    /// <summary>The trouser legs worn with this top; none leaves the legs as they are.</summary>
    [Authored]
    public Sprite? legArt;
}
