namespace Tillwick.Engine.Sounds.Mixing;

/// <summary>Anything the mixer sums: a rendered clip, or a stream that another library feeds as it decodes.</summary>
internal interface IMixedVoice
{
    SoundBus Bus { get; }

    bool IsFinished { get; }

    /// <summary>Adds this voice's next stereo samples, on the audio thread.</summary>
    void AddTo(Span<float> stereo, float busGain);
}
