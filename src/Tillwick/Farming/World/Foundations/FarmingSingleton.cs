namespace Tillwick.Farming.World.Foundations;

/// <summary>Base of the farm's managers: the first copy in the scene is the instance, later ones destroy themselves.</summary>
public abstract class FarmingSingleton<T> : FarmingBehaviour
    where T : FarmingBehaviour
{
    private static T? s_Instance;

    /// <summary>The instance, also before it has woken; null when the scene has none.</summary>
    public static T? GetInstance() => s_Instance.IsAlive ? s_Instance : s_Instance = Stage.Find<T>();

    protected override void OnWake()
    {
        if (!s_Instance.IsAlive)
            s_Instance = this as T;
        else if (!ReferenceEquals(s_Instance, this))
            SceneObject.DestroyNow();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_Instance, this))
            s_Instance = null;
    }
}
