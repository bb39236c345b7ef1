namespace Tillwick.Family.Avatars.Catalogue;

public sealed partial class AvatarRepository
{
    /// <summary>The slots an avatar is made of, in the order seeds, the display and the creator number them.</summary>
    public enum AvatarPartEnum
    {
        HEAD = 0,
        FACE = 1,
        BROW = 2,
        HAIR = 3,
        EYE = 4,
        NOSE = 5,
        MOUTH = 6,
        FACIAL_HAIR = 7,
        CHEEK = 8,
        GLASSES = 9,
        HEAD_ACC_TOP_CENTER = 10,
        HEAD_ACC_TOP_SIDE = 11,
        HEAD_ACC_SIDE = 12,
        BODY = 13,
        HAND = 14,
        FOOT = 15,

        /// <summary>The number of slots; never a slot itself.</summary>
        LENGTH = 16,
    }
}
