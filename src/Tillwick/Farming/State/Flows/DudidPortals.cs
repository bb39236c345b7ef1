/*
 * Opens one portal at a time, each tossing a coin, and lets the collection of that coin drive the
 * next step. Activating the mission resets the counters, subscribes to collected currency and
 * starts a routine that waits and looks for a free cell. Each portal coin collected closes the
 * portal and starts the next routine, until enough portals have opened and the final one is due. A
 * second routine points at the coin once it exists. Completing the mission stops both routines,
 * closes the portal and unsubscribes.
 */
using Tillwick.App.Widgets;
using Tillwick.Farming.Economy.Fever;
using Tillwick.Farming.Economy.Records;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Missions.Intro;
using Tillwick.Farming.Missions.Pointers;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Furniture;
using Tillwick.Farming.World.Grid;
using Tillwick.Toolkit.Core;
using RUMBLE_TYPE = Tillwick.Farming.Hero.Controls.FarmingInputManager.RUMBLE_TYPE;

namespace Tillwick.Farming.State.Flows;

/// <summary>Runs the tutorial's trail of coins: portals open one after another in view, the last at a set place.</summary>
public sealed class DudidPortals : Singleton<DudidPortals>
{
    private const string PortalPrefabName = "dudid_portal";
    private const float MinHeroDistance = 4f;
    private const float RetrySeconds = 0.1f;

    /// <summary>Time for a portal to close before its object goes.</summary>
    private const float CloseSeconds = 1f;

    private FarmingTutoPortalCoins? m_Mission;
    private FarmingDudidPortal? m_Portal;
    private Routine? m_Spawning;
    private Routine? m_Pointing;
    /// <summary>
    /// Portals opened since the mission was activated, raised at each spawn and not at each coin.
    /// </summary>
    private int m_PortalCount;
    /// <summary>
    /// Once true, collecting a coin starts no further portal.
    /// </summary>
    private bool m_IsFinalPortalDue;

    private static FarmingWorld World => FarmingBehaviour.World;
    private static TillwickCharacterController Hero => TillwickCharacterController.Instance;

    public void OnMissionActivated(FarmingTutoPortalCoins mission)
    {
        m_Mission = mission;
        m_PortalCount = 0;
        m_IsFinalPortalDue = false;
        RestartRoutine(ref m_Spawning, SpawnRandomPortal(mission));
        // Removed before it is added, so that activating again still leaves one subscription and a
        // coin is not handled twice.
        DoruzovOzadezaravGameplayDataTracker.OnCurrencyCollected -= OnCurrencyCollected;
        DoruzovOzadezaravGameplayDataTracker.OnCurrencyCollected += OnCurrencyCollected;
    }

    public void OnMissionCompleted()
    {
        StopPointing();
        HideExpressionBubble();
        DoruzovOzadezaravGameplayDataTracker.OnCurrencyCollected -= OnCurrencyCollected;
        m_Spawning?.Stop();
        ClosePortal();
    }

    /// <summary>A clear cell in view, away from the hero and the house, with clear cells above and below it.</summary>
    public bool GetValidCellForPortalSpawn(out Vector2 position)
    {
        var house = FarmingBehaviour.WorldRegions.GetRegionRectInt("house_outside");
        var farm = FarmingBehaviour.WorldRegions.GetRegionRectInt("farm_interior");
        var limits = GetAdjustedCameraLimits();
        var first = World.WorldToCellCoord(limits.Min);

        var places = new List<Vector2>();
        foreach (var coordinate in new RectInt(first, World.WorldToCellCoord(limits.Max) - first))
        {
            // The house may lie within the farm's rectangle, so its cells are taken out
            // explicitly.
            if (farm.Contains(coordinate) && !house.Contains(coordinate) && HasRoomForPortal(coordinate))
                places.Add(World.CellWorldCenter(coordinate));
        }

        // With no suitable cell the position is only a default, and callers must go by the
        // returned value.
        position = places.Count > 0 ? Rng.Pick(places) : default;
        return places.Count > 0;
    }

    /// <summary>The part of the view that the HUD leaves free.</summary>
    public Rect GetAdjustedCameraLimits()
    {
        // A safe rectangle at (0, 0) of 20 by 12 becomes one at (1, -1) of 18 by 7, so X runs from
        // 1 to 19 and Y from -1 to 6.
        var safe = FarmingBehaviour.CameraControls.CameraBorders.SafeCameraRect;
        return new Rect(safe.X + 1f, safe.Y - 1f, safe.Width - 2f, safe.Height - 5f);
    }

    protected override void OnDestroy()
    {
        DoruzovOzadezaravGameplayDataTracker.OnCurrencyCollected -= OnCurrencyCollected;
        base.OnDestroy();
    }

    private static void HideExpressionBubble() => Hero.ExpressionBubble.Hide();

    private static bool IsInView(Vector2 position) =>
        GeneralTools.IsWorldPointWithinViewport(position.XY0, FarmingBehaviour.CameraControls.Camera);

    /// <summary>
    /// A coordinate outside the world has no cell and so fails.
    /// </summary>
    private static bool IsClearAndInView(Vector2Int coordinate) =>
        World.GetCell(coordinate) is { IsClear: true } cell && IsInView(cell.WorldPosition);

    private static bool HasRoomForPortal(Vector2Int coordinate) =>
        World.GetCell(coordinate) is { IsClear: true } cell
        && Vector2.Distance(cell.WorldPosition, Hero.WorldPosition2D) >= MinHeroDistance
        && FarmingDudidPortal.IsClearOfTheHint(cell.WorldPosition, FarmingBehaviour.CameraControls.Camera)
        && IsClearAndInView(coordinate + Vector2Int.Up)
        && IsClearAndInView(coordinate + Vector2Int.Down);

    private IEnumerator<Wait> SpawnRandomPortal(FarmingTutoPortalCoins mission)
    {
        yield return Wait.Seconds(mission.RandomPortalSpawnDelay);
        Vector2 position;
        // The hero and the camera move meanwhile, so a search that fails now can succeed at a
        // later try.
        while (!GetValidCellForPortalSpawn(out position))
            yield return Wait.Seconds(RetrySeconds);
        SpawnPortal(mission, position);
    }

    /// <summary>The last portal waits until the player has been looking its way for a while.</summary>
    private IEnumerator<Wait> SpawnFinalPortal(FarmingTutoPortalCoins mission)
    {
        var position = mission.FinalPortalSpawnPosition;
        for (var watched = 0f; watched < mission.FinalPortalDelay; )
        {
            // The time must be unbroken: with a delay of 3 s, looking away or entering fever mode
            // after 2 s starts the count from 0 again.
            watched = IsInView(position) && !FarmingFeverMode.IsInFeverMode ? watched + Time.Delta : 0f;
            yield return Wait.NextFrame;
        }
        SpawnPortal(mission, position);
    }

    private void SpawnPortal(FarmingTutoPortalCoins mission, Vector2 position)
    {
        // Closes whatever portal is still open, so there is no more than one that m_Portal has
        // lost track of neither here nor later.
        ClosePortal();
        m_Portal = World.SpawnDetachedEntity(PortalPrefabName, position.XY0) as FarmingDudidPortal;
        m_Portal?.Open();
        m_Portal?.TossCoin(mission.CoinTossDelay, mission.PortalCollectableType);
        // Counts even if the spawn gave no portal of the right type.
        m_PortalCount++;
        FarmingInputManager.Rumble(RUMBLE_TYPE.SMALL);
        if (m_Portal is { } portal)
            RestartRoutine(ref m_Pointing, PointAtTheCoin(portal));
    }

    /// <summary>
    /// The script's hand taps the coin once it lands, so that a new player is shown where it is as well as told that
    /// someone drops coins.
    /// </summary>
    private static IEnumerator<Wait> PointAtTheCoin(FarmingDudidPortal portal)
    {
        // Ends when the portal goes too, or the routine would wait for a coin that can no longer
        // come.
        while (portal.IsAlive && portal.TossedCoin is null)
            yield return Wait.NextFrame;
        if (portal.TossedCoin is { IsAlive: true } coin)
            TutorialVisualAssistance.IndependantPointerPointAtTransform(coin.Transform, 0f);
    }

    private void StopPointing()
    {
        // The routine may have ended with the pointer already shown, so stopping it is not enough
        // and the pointer is cancelled as well.
        m_Pointing?.Stop();
        m_Pointing = null;
        TutorialVisualAssistance.CancelIndependantPoint();
    }

    private void ClosePortal()
    {
        // The object lingers while it closes, but the field is cleared at once, so the next portal
        // can be stored without waiting.
        m_Portal.OrNull?.Close();
        m_Portal.OrNull?.Destroy(CloseSeconds);
        m_Portal = null;
    }

    private void OnCurrencyCollected(string itemName, int amount)
    {
        // Tells the trail's coins from other currency by name, in any letter case.
        if (itemName.Contains("portal", StringComparison.OrdinalIgnoreCase) && m_Mission is { } mission)
        {
            StopPointing();
            ClosePortal();
            if (!m_IsFinalPortalDue)
            {
                // With a RandomPortalCount of 3, the coins of the first and second portals lead to
                // another random one, and the third coin makes 3 >= 3 true and brings the final
                // portal. That one's coin finds the flag set and only closes it.
                m_IsFinalPortalDue = m_PortalCount >= mission.RandomPortalCount;
                RestartRoutine(
                    ref m_Spawning,
                    m_IsFinalPortalDue ? SpawnFinalPortal(mission) : SpawnRandomPortal(mission)
                );
            }
        }

        // Checked apart from the portal test, so one item can match both; here the letter case
        // matters.
        if (itemName.Contains("dudid", StringComparison.Ordinal))
            HideExpressionBubble();
    }
}
