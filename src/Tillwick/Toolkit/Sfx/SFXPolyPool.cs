/*
 * Clones the clip and bus of a keyed element's source onto the same object and plays the clones in
 * rotation.
 */
using MardoviUtils;

namespace Tillwick.Toolkit.Sfx;

/// <summary>Copies of an element's audio source that take turns, so that its plays can overlap.</summary>
public sealed class SFXPolyPool
{
    private readonly Queue<AudioSource> m_Sources = [];

    public SFXPolyPool(SFXManager manager, string key, int instances)
    {
        if (manager.GetAudioSource(key) is not { } original)
        {
            Log.w("Tried to create a SFXPolyPool but the AudioSource was not found!");
            return;
        }

        for (int i = 0; i < instances; i++)
            m_Sources.Enqueue(original.SceneObject.Add(new AudioSource { Clip = original.Clip, Bus = original.Bus }));
    }

    public void Play(float pitch)
    {
        // The queue is empty when the key had no source or no instances were asked for, and then
        // nothing plays.
        if (!m_Sources.TryDequeue(out var source))
            return;

        source.Pitch = pitch;
        source.Play();
        // With three copies, the fourth play takes the first again.
        m_Sources.Enqueue(source);
    }
}
