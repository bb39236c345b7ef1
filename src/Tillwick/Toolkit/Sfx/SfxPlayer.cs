/*
 * Puts the chosen clip into the required audio source and plays it, replacing the one before.
 * Random picks are either independent or come from a shuffled round that avoids repeats.
 */
namespace Tillwick.Toolkit.Sfx;

/// <summary>Plays clips on the object's audio source, by index or at random.</summary>
public sealed class SfxPlayer : Component
{
    public enum RandomMethod
    {
        TrueRandom,
        RoundRobin,
    }

    [Authored]
    private RandomMethod randomMethod;

    [Authored]
    private AudioClip[] randomClipArray = [];

    [Authored]
    private AudioClip[] clipArray = [];

    private int soundIndex;
    private AudioClip? lastAudioClip;

    public void PlayClipFromArray(int index) => Play(clipArray[index]);

    public void PlayRandomSfx() =>
        Play(randomMethod == RandomMethod.TrueRandom ? Rng.Pick(randomClipArray) : NextInRound());

    protected override void OnStart() => Rng.Shuffle(randomClipArray);

    private AudioClip NextInRound()
    {
        // After A, B, C a reshuffle may give C, A, B; C is then skipped and A plays. A lone clip
        // wraps round to itself and repeats.
        if (randomClipArray[soundIndex] == lastAudioClip)
            soundIndex = (soundIndex + 1) % randomClipArray.Length;

        lastAudioClip = randomClipArray[soundIndex];
        soundIndex = (soundIndex + 1) % randomClipArray.Length;
        // The round is used up, so the next one gets a new order.
        if (soundIndex == 0)
            Rng.Shuffle(randomClipArray);
        return lastAudioClip;
    }

    private void Play(AudioClip clip)
    {
        var source = Require<AudioSource>();
        source.Clip = clip;
        source.Play();
    }
}
