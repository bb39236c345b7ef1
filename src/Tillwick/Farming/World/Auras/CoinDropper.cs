/*
 * Drops a coin at its own position whenever the spawn timer is up, stamina is low and the hero is
 * not asleep, then sets the timer to the cooldown.
 */
using MardoviUtils;
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Pickups;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.States.Body;
using Tillwick.Farming.State.Days;

namespace Tillwick.Farming.World.Auras;

/// <summary>Drops coins while the hero is worn out.</summary>
public sealed class CoinDropper : AreaOfEffect
{
    [GameDesignParam]
    public static float SPAWN_COOLDOWN = 2f;

    private readonly FarmingWorldTimer m_SpawnTimer = new();

    /// <summary>
    /// Field initialisers run first, so 2 seconds is the default when the remote values are
    /// processed.
    /// </summary>
    static CoinDropper() => RemoteGameDesign.ProcessStaticParams(typeof(CoinDropper));

    protected override void OnAreaUpdate()
    {
        // The timer is updated only while stamina is low.
        if (!GameState.IsStaminaLow || !m_SpawnTimer.UpdateTimer(Time.Delta))
            return;
        if (TillwickCharacterController.Instance.StateMachine.CurrentState is TillwickSleepState)
            return;

        m_SpawnTimer.SetTime(SPAWN_COOLDOWN);
        FarmingCollectableCurrencyManager.SpawnCurrencyCollectable(
            Transform.Position,
            FarmingCurrencyCollectableType.Coin,
            null
        );
    }
}
