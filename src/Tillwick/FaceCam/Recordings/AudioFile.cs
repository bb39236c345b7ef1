namespace Tillwick.FaceCam.Recordings;

/// <summary>A recording's sound as its file keeps it: interleaved samples, their rate and channels, and its WAV copy.</summary>
public sealed class AudioFile
{
    public string name = "";
    public long timestamp;
    public float[] samples = [];
    public int frequency;
    public int channels = 1;

    /// <summary>The WAV copy's path without its extension; empty when none was written.</summary>
    public string wavpath = "";

    /// <summary>Sample frames: a value of each channel makes one.</summary>
    public int Frames => channels > 0 ? samples.Length / channels : 0;
}
