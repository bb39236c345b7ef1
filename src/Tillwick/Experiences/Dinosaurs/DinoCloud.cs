namespace Tillwick.Experiences.Dinosaurs;

/// <summary>Drifts across the sky and wraps round to the left edge when it passes the right one.</summary>
public class DinoCloud : Component
{
    [Authored]
    public Vector3 velocity = new(0.4f, 0f, 0f);

    [Authored]
    public float xLimit = 20f;

    [Authored]
    public float xResetPos = -20f;

    public void SetLimits(float limit, float resetPos, float speed)
    {
        xLimit = limit;
        xResetPos = resetPos;
        velocity = new Vector3(speed, 0f, 0f);
    }

    protected override void OnUpdate()
    {
        var p = Transform.LocalPosition + velocity * Time.Delta;
        if (p.X > xLimit)
            p.X = xResetPos;
        Transform.LocalPosition = p;
    }
}
