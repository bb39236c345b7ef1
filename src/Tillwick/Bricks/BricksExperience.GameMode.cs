namespace Tillwick.Bricks;

public sealed partial class BricksExperience
{
    /// <summary>The mode as the panels know it: the creator's, the children's, or the keeper's.</summary>
    public enum GameMode
    {
        Creator = 0,
        Standard = 1,
        Development = 2,
    }
}
