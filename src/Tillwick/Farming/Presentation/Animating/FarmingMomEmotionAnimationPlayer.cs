/*
 * Gives Mum her own emotion list, whose names double as animator state names; Emote hands the
 * number to the base class, which looks up the hash and plays it.
 */
namespace Tillwick.Farming.Presentation.Animating;

/// <summary>Mum's emotions.</summary>
public sealed class FarmingMomEmotionAnimationPlayer : FarmingEmotionAnimationPlayer
{
    private static readonly Dictionary<int, int> s_Hashes = HashesOf<EmotionStates>();

    public enum EmotionStates
    {
        None,
        Cry,
        Happy,
        Worried,
        Surprised,
        Lighting,
        Laughing,
        Frame,
        /// <summary>
        /// Numbering restarts here, so Angry_02 is 100 and Angry_01 is 101.
        /// </summary>
        Angry_02 = 100,
        Angry_01,
        Angry_Feisty,
    }

    protected override IReadOnlyDictionary<int, int> AnimationHashes => s_Hashes;

    [Message]
    public void Emote(EmotionStates emotion) => PlayAnimation((int)emotion);
}
