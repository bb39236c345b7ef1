using Tillwick.Bricks.Camera;
using Tillwick.Bricks.Pieces;

namespace Tillwick.Bricks.Worlds;

/// <summary>
/// The stretch of the line that the camera shows for one world: as wide as authored and as tall as the window's shape
/// makes it, with the world's walls just outside its sides.
/// </summary>
public sealed class BrickView : Component
{
    [Authored]
    public float width = 13.6f;

    [Authored]
    public float height = 7.65f;

    [Authored]
    public Brick? brickBase;

    [Authored]
    public BrickWall? leftWall;

    [Authored]
    public BrickWall? rightWall;

    public bool initialized;

    public Rect viewRect;

    public Vector3 Center => Transform.Position;

    public float Width => width;

    public float Height => viewRect.Height;

    public Rect ViewRect => viewRect;

    public static BrickCam? cam => BrickCam.GetInstance();

    /// <summary>
    /// Sizes the view once, from the window's shape: its height follows its width, and the walls stand just outside
    /// its sides while the walls are wanted.
    /// </summary>
    public void InitializeBounds()
    {
        if (initialized)
            return;
        initialized = true;
        float aspect = cam?.Aspect ?? 16f / 9f;
        float h = width / MathF.Max(0.01f, aspect);
        var centre = Center;
        viewRect = new Rect(centre.X - width / 2f, centre.Y - h / 2f, width, h);
        PlaceWall(leftWall, centre.X - width / 2f - (leftWall?.halfWidth ?? 0f), centre);
        PlaceWall(rightWall, centre.X + width / 2f + (rightWall?.halfWidth ?? 0f), centre);
    }

    private static void PlaceWall(BrickWall? wall, float x, Vector3 centre)
    {
        if (wall is null)
            return;
        wall.SceneObject.SetActive(BricksExperience.INVISIBLE_WALLS_IN_BORDERS);
        wall.Transform.Position = new Vector3(x, centre.Y, centre.Z);
    }

    /// <summary>Whether the point lies in the view: its left and lower edges in, its right and upper ones out.</summary>
    public bool ContainsPoint(Vector2 p) =>
        p.X >= viewRect.X
        && p.X < viewRect.X + viewRect.Width
        && p.Y >= viewRect.Y
        && p.Y < viewRect.Y + viewRect.Height;
}
