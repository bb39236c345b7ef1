namespace Tillwick.Family.Avatars.Parts;

/// <summary>Cheek marks: blush, freckles or a plaster, on both cheeks or one.</summary>
public sealed class AvatarCheek : AvatarPart
{
    /// <summary>Which cheeks show the art.</summary>
    public enum CheekType
    {
        SYMMETRIC = 0,
        LEFT_ONLY = 1,
        RIGHT_ONLY = 2,
    }

    [Authored]
    public Sprite? art;

    [Authored]
    public CheekType cheekType;
}
