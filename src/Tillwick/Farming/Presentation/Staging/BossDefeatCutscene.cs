/*
 * Each method is one step for the timeline to call and knows nothing of the others, so their order
 * lies in the timeline. Three of them pass requests on through FarmingBossFightEvent, while the
 * others act on the hero and the screens directly.
 */
using Tillwick.Farming.Bosses.Fights;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hud.Counters;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.World.Foundations;
using ForceMoveType = Tillwick.Farming.Hero.States.Moving.TillwickForcedMoveState.ForceMoveType;

namespace Tillwick.Farming.Presentation.Staging;

/// <summary>The steps that the timeline of the boss's defeat calls.</summary>
public sealed class BossDefeatCutscene : FarmingBehaviour
{
    [Authored]
    private Transform playerMoveTarget;

    [Message]
    public void MovePlayerToTargetPosition()
    {
        // Where the world has no cell at the target, the hero is left alone; otherwise a hero must
        // exist, and the run is started as one that can't be cancelled.
        if (World.GetCell(playerMoveTarget.Position) is { } cell)
            TillwickCharacterController.Instance!.ChangeToForceMoveState(
                cell,
                ForceMoveType.Run,
                allowCancel: false,
                customSpeed: 0f
            );
    }

    [Message]
    public void BossExplode() => FarmingBossFightEvent.RequestBossExplode();

    [Message]
    public void SpawnGarden() => FarmingBossFightEvent.RequestBossSpawnGarden();

    [Message]
    public void GrowGarden() => FarmingBossFightEvent.RequestBossGrowGarden();

    [Message]
    public void ShowCurrencyScreen() => UIManagerBase.CreateScreen<BossCurrencyPopup>();
}
