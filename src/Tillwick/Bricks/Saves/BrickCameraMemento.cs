namespace Tillwick.Bricks.Saves;

/// <summary>The world the camera looked at when the toy was last left.</summary>
public sealed class BrickCameraMemento
{
    public const string SAVE_KEY = "BRICKS_EXPERIENCE_CAMERA";
    public const int SAVE_VERSION = 2;

    public int world;
}
