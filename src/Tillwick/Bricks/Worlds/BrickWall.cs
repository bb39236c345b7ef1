namespace Tillwick.Bricks.Worlds;

/// <summary>One of the two invisible walls just outside a view's sides, which keep bricks in their world.</summary>
public sealed class BrickWall : Component
{
    /// <summary>Half the wall's thickness: the wall stands that far outside the view's edge.</summary>
    [Authored]
    public float halfWidth = 0.5f;
}
