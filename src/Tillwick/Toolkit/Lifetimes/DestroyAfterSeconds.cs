namespace Tillwick.Toolkit.Lifetimes;

/// <summary>Destroys its object after some game time.</summary>
public sealed class DestroyAfterSeconds : Component
{
    [Authored]
    public float lifeTime = 1f;

    private float m_Timer;

    protected override void OnUpdate()
    {
        if (m_Timer >= lifeTime)
            SceneObject.Destroy();
        m_Timer += Time.Delta;
    }
}
