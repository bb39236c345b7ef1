namespace Tillwick.Experiences.Diorama;

/// <summary>A bird gliding across the diorama with a gentle swing, gone once it has passed the map's far side.</summary>
public sealed class DioramaBirdMover : Component
{
    /// <summary>How far past a map limit a bird flies before it is removed.</summary>
    public const float LeaveMargin = 1f;

    [Authored]
    public float xSpeed = 2f;

    [Authored]
    public float upDownFreq = 2f;

    [Authored]
    public float upDownSize = 2f;

    public float upDownIncrement;
    public FamilyDioramaGame? game;

    public void SetSpeed(float speed) => xSpeed = speed;

    public float GetSpeed() => xSpeed;

    protected override void OnUpdate()
    {
        float dt = Time.Delta;
        var p = Transform.Position;
        p.X += xSpeed * 0.25f * dt;
        // The swing is a speed, so it is scaled by the frame's time like the rest: unscaled, it would throw the bird
        // dozens of units aside at sixty frames a second.
        p.Z += (upDownSize * MathF.Sin(upDownIncrement * upDownFreq) + xSpeed / 20f) * dt;
        Transform.Position = p;
        upDownIncrement += dt;
        if (game is not null && HasLeft(p.X, xSpeed, game.GetMapLimitsX()))
            SceneObject.Destroy();
    }

    /// <summary>Whether a bird has flown past the limit it was heading for.</summary>
    public static bool HasLeft(float x, float speed, Vector2 limits)
    {
        float low = MathF.Min(limits.X, limits.Y);
        float high = MathF.Max(limits.X, limits.Y);
        return speed >= 0f ? x > high + LeaveMargin : x < low - LeaveMargin;
    }
}
