namespace Tillwick.Experiences.Mole;

/// <summary>A backing track: the loop is cut into as many equal steps as there are keys, an empty key a silent step.</summary>
public sealed class LapClips
{
    public List<string> clips { get; set; } = [];
}
