namespace Tillwick.Bricks.Saves;

public sealed partial class BrickSave
{
    /// <summary>How many visits of the toy were counted: the intro plays on one of them.</summary>
    public sealed class BrickRunData
    {
        public int counter;
    }
}
