namespace Tillwick.Farming.State.Flows;

/// <summary>Keeps a hero who has just come through a portal from being sent straight back.</summary>
public sealed class FarmingPortalManager : Component
{
    private const float MinLockSeconds = 0.1f;

    private static float s_LockedUntil;
    private static bool s_IsLockHeld;
    private static int s_OverlapCount;

    public static bool IsTeleportingEnabled { get; private set; } = true;

    /// <summary>Locks for a moment, and after that until the hero stands in no portal.</summary>
    public static void EnableTeleportLock()
    {
        IsTeleportingEnabled = false;
        s_LockedUntil = Time.Now + MinLockSeconds;
    }

    /// <summary>Holds the lock whatever the hero does, until it is let go.</summary>
    public static void SetTeleportLockOverride(bool value)
    {
        s_IsLockHeld = value;
        if (value)
            EnableTeleportLock();
    }

    public static void PushPortalOverlap() => s_OverlapCount++;

    public static void PopPortalOverlap() => s_OverlapCount--;

    protected override void OnWake()
    {
        IsTeleportingEnabled = true;
        s_IsLockHeld = false;
        s_OverlapCount = 0;
    }

    protected override void OnUpdate()
    {
        if (!s_IsLockHeld && s_OverlapCount == 0 && s_LockedUntil < Time.Now)
            IsTeleportingEnabled = true;
    }
}
