namespace Tillwick.Bricks.Saves;

public sealed partial class BrickSave
{
    /// <summary>One world's bricks, as saved.</summary>
    public sealed class BrickMap
    {
        public List<BrickData> Bricks = [];
    }
}
