namespace Tillwick.Farming.State.Clocks;

/// <summary>The farm's only writer of the engine's timescale: it takes the slowest of all that is asked for.</summary>
[ExecutionOrder(-950)]
public sealed class FarmingTimescale : Component
{
    private static FarmingTimescale? s_Instance;

    /// <summary>The half-axes of the ellipse in which a hit stops the action, as shares of the screen.</summary>
    private static Vector2 s_HitStopArea = new(0.5f);

    private readonly Dictionary<object, float> m_Overrides = [];
    private float m_BaseTimescale = 1f;
    private float? m_HitStopTimescale;
    private bool m_IsPaused;
    private Routine? m_HitStop;

    public static float BaseTimescale
    {
        get => s_Instance?.m_BaseTimescale ?? 1f;
        set
        {
            s_Instance?.m_BaseTimescale = value;
            s_Instance?.Apply();
        }
    }

    public static bool IsPaused
    {
        get => s_Instance?.m_IsPaused ?? false;
        set
        {
            s_Instance?.m_IsPaused = value;
            Time.Scale = s_Instance?.Slowest() ?? 1f;
        }
    }

    public static void AddTimescaleOverride(object owner, float timescale)
    {
        s_Instance?.m_Overrides[owner] = timescale;
        s_Instance?.Apply();
    }

    public static void RemoveTimescaleOverride(object owner)
    {
        s_Instance?.m_Overrides.Remove(owner);
        s_Instance?.Apply();
    }

    /// <summary>Slows the game for some real seconds, in place of any hit stop that is running.</summary>
    public static void HitStop(float timeScale, float duration) =>
        s_Instance?.RestartRoutine(ref s_Instance.m_HitStop, s_Instance.HoldHitStop(timeScale, duration));

    /// <summary>The same, but only for a hit near enough to the middle of the screen to be noticed.</summary>
    public static void HitStop(float timeScale, float duration, Vector3 position)
    {
        if (Camera.Main is not { } camera)
            return;

        var offCentre = camera.WorldToViewport(position).XY - new Vector2(0.5f);
        if ((offCentre / s_HitStopArea).LengthSquared() <= 1f)
            HitStop(timeScale, duration);
    }

    public static void SetThresholdPercentages(float xPercentage, float yPercentage) =>
        s_HitStopArea = new Vector2(xPercentage, yPercentage);

    protected override void OnWake() => s_Instance = this;

    protected override void OnDestroy()
    {
        s_Instance = null;
        Time.Scale = 1f;
    }

    private IEnumerator<Wait> HoldHitStop(float timeScale, float duration)
    {
        m_HitStopTimescale = timeScale;
        Apply();
        yield return Wait.RealSeconds(duration);
        m_HitStopTimescale = null;
        Apply();
    }

    private void Apply() => Time.Scale = Slowest();

    private float Slowest()
    {
        var slowest = m_IsPaused ? 0f : Math.Min(m_BaseTimescale, m_HitStopTimescale ?? m_BaseTimescale);
        foreach (var rate in m_Overrides.Values)
            slowest = Math.Min(slowest, rate);
        return slowest;
    }
}
