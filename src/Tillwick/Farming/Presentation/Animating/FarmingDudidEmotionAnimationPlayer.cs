/*
 * Maps Dudid's emotion numbers to animator states by hashing the enum names, so renaming a member
 * changes which state is played.
 */
namespace Tillwick.Farming.Presentation.Animating;

/// <summary>Dudid's emotions.</summary>
public sealed class FarmingDudidEmotionAnimationPlayer : FarmingEmotionAnimationPlayer
{
    private static readonly Dictionary<int, int> s_Hashes = HashesOf<EmotionStates>();

    public enum EmotionStates
    {
        /// <summary>
        /// Must stay the lowest value, because HashesOf skips the first one; PlayAnimation then
        /// finds no hash and does nothing.
        /// </summary>
        None,
        Look,
        Interest,
        Attack,
        Pick,
        Mad,
        TossCoin,
        Laugh,
        Think,
        BowTie,
        Eat,
        Steal_01 = 100,
        Steal_02,
        Steal_03,
        Steal_04,
    }

    protected override IReadOnlyDictionary<int, int> AnimationHashes => s_Hashes;

    [Message]
    public void Emote(EmotionStates emotion) => PlayAnimation((int)emotion);
}
