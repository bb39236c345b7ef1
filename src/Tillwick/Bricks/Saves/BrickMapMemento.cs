namespace Tillwick.Bricks.Saves;

/// <summary>The saved builds: the resting bricks of every world that has been saved, an empty one included.</summary>
public sealed class BrickMapMemento
{
    public const string SAVE_KEY = "BRICKS_EXPERIENCE_SAVED_MAP";
    public const int SAVE_VERSION = 2;

    public List<int> worlds = [];
    public List<BrickRecord> bricks = [];
}
