namespace Tillwick.Toolkit.Effects;

/// <summary>A sparkle that lives a moment; a new one ends the one before, so quick taps never pile them up.</summary>
public sealed class SparkleButtonAutoDestroy : Component
{
    private static SparkleButtonAutoDestroy? currentSparkleButtonAutoDestroy;

    [Authored]
    private float lifeTime = 1f;

    private float timer;

    public static SparkleButtonAutoDestroy? Current =>
        currentSparkleButtonAutoDestroy.IsAlive ? currentSparkleButtonAutoDestroy : null;

    protected override void OnWake()
    {
        if (currentSparkleButtonAutoDestroy.IsAlive && currentSparkleButtonAutoDestroy != this)
            currentSparkleButtonAutoDestroy!.SceneObject.DestroyNow();
        currentSparkleButtonAutoDestroy = this;
    }

    protected override void OnUpdate()
    {
        if (timer >= lifeTime)
            SceneObject.Destroy();
        timer += Time.Delta;
    }

    protected override void OnDestroy()
    {
        if (currentSparkleButtonAutoDestroy == this)
            currentSparkleButtonAutoDestroy = null;
    }
}
