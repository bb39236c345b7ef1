namespace Tillwick.Family.Avatars.Catalogue;

public sealed partial class AvatarRepository
{
    /// <summary>The flat head picture a preset member shows before its own head was ever captured.</summary>
    public sealed class DefaultHeadSprite
    {
        public int familyMemberID;
        public Sprite? sprite;

        public int FamilyMemberID => familyMemberID;

        public Sprite? Sprite => sprite;
    }
}
