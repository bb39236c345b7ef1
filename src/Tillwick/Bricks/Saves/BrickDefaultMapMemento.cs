namespace Tillwick.Bricks.Saves;

/// <summary>
/// The authored layout of every world, taken from the scene on the first visit: a world's build can be put back to it,
/// and its keeper can write a world's present build as its new layout.
/// </summary>
public sealed class BrickDefaultMapMemento
{
    public const string SAVE_KEY = "BRICKS_EXPERIENCE_DEFAULT_MAP";
    public const int SAVE_VERSION = 2;

    public List<int> worlds = [];
    public List<BrickRecord> bricks = [];
}
