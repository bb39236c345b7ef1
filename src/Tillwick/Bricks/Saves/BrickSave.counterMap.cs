namespace Tillwick.Bricks.Saves;

public sealed partial class BrickSave
{
    /// <summary>How many worlds the lists of maps hold: never fewer than the scene's views.</summary>
    public sealed class counterMap
    {
        public int value;
    }
}
