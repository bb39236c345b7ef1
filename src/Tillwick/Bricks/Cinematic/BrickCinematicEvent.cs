namespace Tillwick.Bricks.Cinematic;

/// <summary>One step of the intro: a wait, the calls it makes, and a wait before the next step.</summary>
public sealed class BrickCinematicEvent
{
    public string name = "";

    public float preDelay;

    public WiredEvent events = new();

    public float postDelay;
}
