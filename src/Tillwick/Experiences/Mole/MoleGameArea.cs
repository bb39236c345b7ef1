namespace Tillwick.Experiences.Mole;

/// <summary>The garden: a mole let go gently inside it goes back into a hole, anywhere else it flies away.</summary>
public sealed class MoleGameArea : Component
{
    /// <summary>Its size; the object's position is its centre.</summary>
    [Authored]
    public Rect gameArea = new(0f, 0f, 1f, 1f);

    public bool InArea(Vector3 point)
    {
        var centre = Transform.Position;
        return MathF.Abs(point.X - centre.X) <= gameArea.Width / 2f
            && MathF.Abs(point.Y - centre.Y) <= gameArea.Height / 2f;
    }
}
