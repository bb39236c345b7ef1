namespace Tillwick.Toolkit.Sfx;

/// <summary>Plays its key through the audio source beside it, so that a caller may set the source's pitch first.</summary>
public sealed class SFXSourceElement : SFXElement
{
    public override void Play()
    {
        if (GetAudioSource() is not { } source)
            return;
        source.Stop();
        source.Play();
    }

    public override void Stop(bool endLoop) => GetAudioSource()?.Stop();
}
