/*
 * Opens on start, and on TossCoin runs a routine that waits, spawns a collectable and closes the
 * portal after a further delay. A PortalCoin has its flight redirected towards the hero's side, as
 * far out as the view, the farm region and the foot hint allow. Opening and closing both pass
 * through ChangeState, which keeps the animator, shake and sound in step with the stored state.
 */
using Tillwick.App.Widgets;
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Pickups;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Presentation.Effects;
using Tillwick.Farming.Presentation.Guidance;
using Tillwick.Farming.World.Entities;
using Tillwick.Toolkit.Motion;

namespace Tillwick.Farming.World.Furniture;

/// <summary>A hole that opens in the ground, tosses a coin towards the hero and closes again.</summary>
public sealed class FarmingDudidPortal : FarmingWorldEntity
{
    private const string FarmRegion = "farm_interior";
    private const int MaxTossDistance = 5;
    private const float CloseDelay = 1f;

    /// <summary>Pixels kept between the hint's panel and a coin, so that none lies half under its rim.</summary>
    private const float HintMargin = 32f;

    private static readonly SoundId OpenSound = new("cinematic_dudid_portal");
    private static readonly SoundId CloseSound = new("cinematic_dudid_portal_close");

    [Authored]
    private Animator m_Animator;

    [Authored]
    private Transform m_CoinSpawnPosition;

    [Authored]
    private CameraShakeEffect? m_ShakeEffect;

    /// <summary>
    /// Null until the first change. Opened is the enum's zero value, so without the null the Open
    /// call in OnStart would look like a repeat and do nothing.
    /// </summary>
    private FarmingDudidPortalState? m_State;

    /// <summary>Finds the farthest point along a direction that is in view and on the farm.</summary>
    public static bool GetValidCoinPosition(
        Vector2 portalPosition,
        Vector2 direction,
        int maxDistance,
        Camera camera,
        out Vector2 position
    )
    {
        var farm = WorldRegions.GetRegionRectInt(FarmRegion);
        // Counts down, so the first point that passes is the farthest. From x = 10 with direction
        // (1, 0) and maxDistance 5 it tries 15, 14, 13, 12 and 11; the direction should have
        // length one for these steps to be whole units.
        for (var distance = maxDistance; distance >= 1; distance--)
        {
            position = portalPosition + direction * distance;
            if (
                GeneralTools.IsWorldPointWithinViewport(position.XY0, camera)
                && farm.Contains(Vector2Int.Round(position))
                && IsClearOfTheHint(position, camera)
            )
                return true;
        }

        // On failure the out value is the portal's own position, which has passed none of the
        // checks, so callers must look at the result first.
        position = portalPosition;
        return false;
    }

    /// <summary>Whether a coin or a portal there would stand clear of the foot hint, wherever the hint may show.</summary>
    public static bool IsClearOfTheHint(Vector2 position, Camera camera) =>
        ActionHintTutorialManager.GetInstance()?.Popup is not { } hint
        || !hint.MayCover(camera.WorldToScreen(position.XY0).XY, HintMargin);

    public void Open() => ChangeState(FarmingDudidPortalState.Opened);

    public void Close() => ChangeState(FarmingDudidPortalState.Closed);

    public void ChangeState(FarmingDudidPortalState state)
    {
        // A repeated request must not shake the camera or play the sound again.
        if (state == m_State)
            return;

        m_State = state;
        // Busy is only recorded and leaves the animator as it was. A later Open or Close then
        // counts as a change, even if it returns to the state before Busy.
        if (state == FarmingDudidPortalState.Busy)
            return;

        var isClosed = state == FarmingDudidPortalState.Closed;
        m_Animator.SetBool("closed", isClosed);
        m_ShakeEffect?.TriggerShake();
        Audio.Post(isClosed ? CloseSound : OpenSound, SceneObject);
    }

    /// <summary>The coin this portal has tossed, once it has.</summary>
    public Component? TossedCoin { get; private set; }

    public void TossCoin(float delay, FarmingCurrencyCollectableType type) => StartRoutine(Toss(delay, type));

    /// <summary>
    /// A hero exactly level with the portal counts as being on its right.
    /// </summary>
    public Vector2 GetTossDirection(TillwickCharacterController hero) =>
        hero.WorldPosition.X >= Position.X ? Vector2.UnitX : -Vector2.UnitX;

    protected override void OnStart()
    {
        base.OnStart();
        Open();
        AssignCell(World.GetCell(Position));
    }

    private IEnumerator<Wait> Toss(float delay, FarmingCurrencyCollectableType type)
    {
        yield return Wait.Seconds(delay);
        var coin = FarmingCollectableCurrencyManager.SpawnCurrencyCollectable(m_CoinSpawnPosition.Position, type, this);
        TossedCoin = coin;
        // Other currency types, and coins without a MoveWithTween, keep the flight they were
        // spawned with.
        if (type == FarmingCurrencyCollectableType.PortalCoin && coin?.GetInChildren<MoveWithTween>() is { } flight)
            AimAtHero(flight);

        yield return Wait.Seconds(CloseDelay);
        Close();
    }

    private void AimAtHero(MoveWithTween flight)
    {
        var direction = GetTossDirection(TillwickCharacterController.Instance);
        // The offset is measured from the coin's spawn point, not from the portal: a landing at x
        // = 14 with the spawn point at 10.5 gives 3.5. If no point is valid, the tween's own X is
        // used, turned to the hero's side, so 2 becomes -2 for a hero on the left.
        var offset = GetValidCoinPosition(
            Position2D,
            direction,
            MaxTossDistance,
            CameraControls.Camera,
            out var landing
        )
            ? landing.X - m_CoinSpawnPosition.Position.X
            : direction.X * flight.TargetPosition.X;

        // The running flight is stopped before its target changes, and ResetTarget comes last so
        // that it works with the new target and the cleared rotation.
        flight.StopCoroutines();
        flight.TargetPosition = new Vector3(offset, flight.TargetPosition.Y, 0f);
        flight.Transform.Rotation = Quaternion.Identity;
        flight.ResetTarget();
    }
}
