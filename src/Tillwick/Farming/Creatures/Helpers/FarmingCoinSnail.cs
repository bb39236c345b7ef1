/*
 * Fetches currency pickups, moving at a speed that swells and ebbs. A search stores the closest
 * coin in m_Coin and restarts the speed wave; on arrival DoAction either collects that coin or,
 * with the collector enabled, starts a circle that OnUpdate widens. OnTriggerEnter then collects
 * the pickups the circle touches. Between coins the snail roams.
 */
using MardoviUtils;
using Tillwick.Farming.Crops.Collectables;
using Tillwick.Farming.Economy.Pickups;
using Tillwick.Farming.State.Clocks;

namespace Tillwick.Farming.Creatures.Helpers;

/// <summary>The coin snail, who fetches pickups in surges.</summary>
public sealed class FarmingCoinSnail : FarmingHelperBase
{
    [GameDesignParam]
    public static float COINSNAIL_MOVE_SPEED_MIN = 2f,
        COINSNAIL_MOVE_SPEED_MAX = 5f,
        COINSNAIL_MOVE_SPEED_OSC = 0.5f,
        COINSNAIL_ROAM_DELAY = 2f,
        COINSNAIL_ROAM_DIST_MIN = 1f,
        COINSNAIL_ROAM_DIST_MAX = 5f,
        COINSNAIL_RETARGET_DELAY = 1f,
        COINSNAIL_COLLECT_DELAY = 0f,
        COINSNAIL_COLLECT_DURATION = 0.1f,
        COINSNAIL_STOP_DISTANCE = 0.35f,
        COINSNAIL_QVM_DISTANCE = 2f,
        COINSNAIL_COLLECTOR_FACTOR = 4f,
        COINSNAIL_COLLECTOR_RADIOUS = 0.5f,
        COINSNAIL_COLLECTOR_TIME = 1f;

    /// <summary>Gathers with a growing circle in place of taking one pickup at a time.</summary>
    [GameDesignParam]
    public static bool COINSNAIL_ENABLE_COLLECTOR = false;

    [Authored]
    private CircleCollider2D collectorCollider2D;

    /// <summary>
    /// Holds the delegate for IsFairGame, an instance method, so that repeated searches don't
    /// allocate a new one.
    /// </summary>
    private Func<FarmingCurrencyCollectable, bool>? m_MainFilter;
    private FarmingCurrencyCollectable? m_Coin;
    private float m_SearchedAt;
    private float m_CollectorTime;
    private bool m_IsCollecting;

    static FarmingCoinSnail() => RemoteGameDesign.ProcessStaticParams(typeof(FarmingCoinSnail));

    /// <summary>
    /// A sine wave counted from the last search, mapped from -1..1 to 0..1 and then to the speed
    /// range. With the defaults a cycle takes 4 seconds: 3.5 at the search, 5 after one second, 3.5
    /// after two and 2 after three.
    /// </summary>
    public override float MoveSpeed =>
        Scalar.Lerp(
            COINSNAIL_MOVE_SPEED_MIN,
            COINSNAIL_MOVE_SPEED_MAX,
            0.5f + 0.5f * float.SinPi((GameplayNow - m_SearchedAt) * COINSNAIL_MOVE_SPEED_OSC)
        );

    public override float StopDistance => COINSNAIL_STOP_DISTANCE;
    protected override float RetargetDelay => COINSNAIL_RETARGET_DELAY;
    protected override float ActionDelay => COINSNAIL_COLLECT_DELAY;
    protected override float ActionDuration => COINSNAIL_COLLECT_DURATION;
    protected override bool EnableRoaming => true;
    protected override float RoamDelay => COINSNAIL_ROAM_DELAY;
    protected override float RoamDistanceMin => COINSNAIL_ROAM_DIST_MIN;
    protected override float RoamDistanceMax => COINSNAIL_ROAM_DIST_MAX;
    protected override float ValidTargetingDistanceFromQvm => COINSNAIL_QVM_DISTANCE;
    protected override bool ForceCenterCell => false;

    private static float GameplayNow => TimeManager.GameplayClock.GetTotalElapsedTime();

    protected override void ForgetTarget() => m_Coin = null;

    protected override void AcquireTarget() => Search(m_MainFilter ??= IsFairGame);

    protected override void AcquireTargetAlternative() => Search(CanFetch);

    /// <summary>
    /// The coin may be collected by someone else on the way, so both its existence and its
    /// registration are checked anew.
    /// </summary>
    protected override bool ValidateTarget() => m_Coin.OrNull is { IsRegistered: true };

    protected override Vector2 GetTargetPosition() => m_Coin.OrNull?.Transform.Position2D ?? Position2D;

    protected override void DoAction()
    {
        if (COINSNAIL_ENABLE_COLLECTOR)
            m_IsCollecting = true;
        else
            m_Coin.OrNull?.Collect();
        base.DoAction();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Leaving here freezes the circle at its present size while updates are barred.
        if (!AllowUpdate)
            return;

        // Collecting goes on while the coin is still valid or the minimum time has not run out, so
        // a coin taken at once still leaves the circle time to grow. The &= can end collecting but
        // not start it; that is left to DoAction.
        m_IsCollecting &= ValidateTarget() || m_CollectorTime <= COINSNAIL_COLLECTOR_TIME;
        m_CollectorTime = m_IsCollecting ? m_CollectorTime + Time.Delta : 0f;
        // The radius starts at 0.5 and gains 4 a second by default, reaching 4.5 after one second.
        // Once collecting ends the time is 0 and the circle shrinks back to 0.5.
        collectorCollider2D.Radius = COINSNAIL_COLLECTOR_RADIOUS + COINSNAIL_COLLECTOR_FACTOR * m_CollectorTime;
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        // Takes whatever pickup allows autocollection, not just the coin that was targeted.
        if (
            COINSNAIL_ENABLE_COLLECTOR
            && other.SceneObject.Tag == "Collectable"
            && other.GetInParents<IFarmingCollectable>() is { IsAutocollectEnabled: true } pickup
        )
            pickup.Collect();
    }

    private static bool CanFetch(FarmingCurrencyCollectable coin) => coin.CanBeTargetedByHelpers;

    private bool IsFairGame(FarmingCurrencyCollectable coin) => IsAwayFromHero(coin) && CanFetch(coin);

    private void Search(Func<FarmingCurrencyCollectable, bool> filter)
    {
        m_SearchedAt = GameplayNow;
        m_Coin = FarmingCurrencySpawner.FindClosest(Position2D, filter);
    }
}
