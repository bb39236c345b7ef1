namespace Tillwick.Toolkit.Core;

/// <summary>A component of which one instance counts: the first to wake. A later copy destroys its own object.</summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>
{
    private static T? instance;

    /// <summary>False for a copy that <see cref="OnWake"/> has just destroyed.</summary>
    protected bool IsInstance => instance == this;

    /// <summary>The instance in the loaded scenes, awake yet or not; null when there is none. It is never created here.</summary>
    public static T? GetInstance() => instance.IsAlive ? instance : instance = Stage.Find<T>();

    protected override void OnWake()
    {
        if (!instance.IsAlive)
            instance = (T)this;
        else if (instance != this)
            SceneObject.DestroyNow();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
