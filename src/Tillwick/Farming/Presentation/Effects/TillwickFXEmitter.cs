/*
 * Exposes the templates of the hero's effects and spawns the bubbles itself. For these it listens
 * to the game state's oxygen event from OnStart to OnDestroy, and checks the season each time the
 * event comes.
 */
using Tillwick.Farming.State.Player;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Presentation.Effects;

/// <summary>The hero's effects; under water it also shows each lost breath as bubbles.</summary>
public sealed class TillwickFXEmitter : FarmingFXEmitter
{
    /// <summary>
    /// Sets the two extra bursts of low oxygen above and below the hero: at a height of 2 they
    /// appear at 2.3 and 1.7.
    /// </summary>
    private static readonly Vector3 s_GaspSpread = new(0f, 0.3f, 0f);

    [Authored]
    private ObjectTemplate? m_FootstepEffect;

    [Authored]
    private ObjectTemplate? m_FootstepTiredEffect;

    [Authored]
    private ObjectTemplate? m_LandEffect;

    [Authored]
    private ObjectTemplate? m_ItemCollectEffect;

    [Authored]
    private ObjectTemplate? m_PlowEffect;

    [Authored]
    private ObjectTemplate? m_WaterEffect;

    [Authored]
    private ObjectTemplate? m_ResetEffect;

    [Authored]
    private ObjectTemplate? m_ScytheEffect;

    [Authored]
    private ObjectTemplate? m_HammerEffect;

    [Authored]
    private ObjectTemplate? m_MegaHammerEffect;

    [Authored]
    private ObjectTemplate? m_AxeEffect;

    [Authored]
    private ObjectTemplate? m_PullOutDestroyEffect;

    [Authored]
    private ObjectTemplate? m_LaserEffect;

    [Authored]
    private ObjectTemplate? m_DeclutteringEffect;

    [Authored]
    private ObjectTemplate? m_BubblesEffect;

    /// <summary>
    /// Kept so that OnDestroy unsubscribes from the same object that OnStart subscribed to; null
    /// until then.
    /// </summary>
    private FarmingGameState? m_GameState;

    public ObjectTemplate? FootstepEffect => m_FootstepEffect;
    public ObjectTemplate? FootstepTiredEffect => m_FootstepTiredEffect;
    public ObjectTemplate? LandEffect => m_LandEffect;
    public ObjectTemplate? ItemCollectEffect => m_ItemCollectEffect;
    public ObjectTemplate? PlowEffect => m_PlowEffect;
    public ObjectTemplate? WaterEffect => m_WaterEffect;
    public ObjectTemplate? ResetEffect => m_ResetEffect;
    public ObjectTemplate? ScytheEffect => m_ScytheEffect;
    public ObjectTemplate? HammerEffect => m_HammerEffect;
    public ObjectTemplate? MegaHammerEffect => m_MegaHammerEffect;
    public ObjectTemplate? AxeEffect => m_AxeEffect;
    public ObjectTemplate? PullOutDestroyEffect => m_PullOutDestroyEffect;
    public ObjectTemplate? LaserEffect => m_LaserEffect;
    public ObjectTemplate? DeclutteringEffect => m_DeclutteringEffect;
    public ObjectTemplate? BubblesEffect => m_BubblesEffect;

    protected override void OnStart()
    {
        m_GameState = FarmingBehaviour.GameState;
        m_GameState.OnOxygenDecrement += OnOxygenDecrement;
    }

    /// <summary>
    /// An emitter destroyed before its start has nothing to undo. Otherwise the handler must go, or
    /// the game state would keep a reference to this emitter and call it after its end.
    /// </summary>
    protected override void OnDestroy() => m_GameState?.OnOxygenDecrement -= OnOxygenDecrement;

    /// <summary>
    /// The amount plays no part: a loss of 1 or of 5 gives one burst, or three while oxygen is low.
    /// </summary>
    private void OnOxygenDecrement(int amount)
    {
        if (FarmingBehaviour.Season.CurrentSeason.SeasonType != FarmingSeasonType.Underwater)
            return;

        // The field is set before the handler is attached, so it cannot be null here.
        if (m_GameState!.IsOxygenLow)
        {
            SpawnEffect(m_BubblesEffect, Transform.Position + s_GaspSpread);
            SpawnEffect(m_BubblesEffect, Transform.Position - s_GaspSpread);
        }

        SpawnEffect(m_BubblesEffect, Transform.Position);
    }
}
