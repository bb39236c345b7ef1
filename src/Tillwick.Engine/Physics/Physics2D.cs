namespace Tillwick.Engine.Physics;

/// <summary>Steps and queries the flat world.</summary>
public static class Physics2D
{
    internal static void Reset() { }

    internal static void Step(float delta) { }
}
