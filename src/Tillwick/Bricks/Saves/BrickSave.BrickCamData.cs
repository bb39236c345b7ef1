namespace Tillwick.Bricks.Saves;

public sealed partial class BrickSave
{
    /// <summary>Where the camera stood, and on which world, when the toy was last saved.</summary>
    public sealed class BrickCamData
    {
        public Vector3 position;
        public int currentViewIndex;
    }
}
