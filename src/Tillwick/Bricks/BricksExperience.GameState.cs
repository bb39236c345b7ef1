namespace Tillwick.Bricks;

public sealed partial class BricksExperience
{
    /// <summary>Whether the toy is still being laid out, or up and answering: snaps knock and words pop only then.</summary>
    public enum GameState
    {
        Loading = 0,
        Running = 1,
    }
}
