namespace Tillwick.Toolkit.Motion;

/// <summary>Slides its object sideways at a steady speed, and removes it once it has gone far enough.</summary>
public sealed class HorizontalMover : Component
{
    [Authored]
    public float speed = -1f;

    /// <summary>Distance travelled after which the object is removed; 0 keeps it for ever.</summary>
    [Authored]
    public float range = 30f;

    private float m_Travelled;

    protected override void OnUpdate()
    {
        float step = speed * Time.Delta;
        Transform.Position += new Vector3(step, 0f, 0f);
        m_Travelled += MathF.Abs(step);
        if (range > 0f && m_Travelled >= range)
            SceneObject.Destroy();
    }
}
