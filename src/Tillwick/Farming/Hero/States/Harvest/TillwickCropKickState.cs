/*
 * Kicks the crop in the target cell and sends a projectile off in the direction the hero faces.
 * OnEnter opens a combo and starts the animation, Kick runs once after the delay, and the state
 * goes idle when the animation is over. The kicked crop and the projectile share that one combo.
 */
using Tillwick.Farming.Creatures.Projectiles;
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.States.Machine;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.World.Cells;
using static Tillwick.Farming.Hero.Animations.TillwickAnimationType;

namespace Tillwick.Farming.Hero.States.Harvest;

/// <summary>The hero kicks a ripe crop, which bounces off and harvests what it lands on.</summary>
public sealed class TillwickCropKickState(TillwickCharacterController controller) : TillwickState(controller)
{
    private FarmingCombo m_Combo = null!;

    /// <summary>
    /// A null cell, or one without a crop attached, fails the pattern and so needs no check of its
    /// own.
    /// </summary>
    public static bool ValidateCell(FarmingWorldCell? cell) =>
        cell
            is {
                IsCrop: true,
                IsTree: false,
                AttachedCrop: { IsCollectEnabled: true, IsPlantWithered: false, RequiresHoldToCollect: false }
            };

    public override string GetActionName(FarmingWorldCell? cell) => "QVM_ACTIONHINT_PICKUP";

    public override bool CanBeTransitionedTo() => PowerUpState.isCropKickEnabled && base.CanBeTransitionedTo();

    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        base.OnEnter(previousState);
        m_Combo = FarmingComboManager.StartCombo();
        Play(KICK_COLLECT);
    }

    public override void OnUpdate()
    {
        if (!IsActionDone && StateElapsedTime > Controller.cropKickActionDelay)
            Kick();
        else if (IsActionDone && IsAnimationOver)
            ReturnToIdle();
    }

    private void Kick()
    {
        IsActionDone = true;
        // If the crop has gone before the delay is up, the kick still plays out but costs no
        // stamina and launches nothing.
        if (TargetCell?.AttachedCrop is not { } crop)
            return;

        // Fetched before the crop is collected, since the projectile needs it afterwards.
        var cosmetic = crop.GetCollectCosmeticPrefab();
        crop.CollectWithCombo(m_Combo);
        Controller.LastCollectablePickUp = crop;
        GameState.ConsumeStamina(1);
        CropKickProjectile.SpawnProjectile(TargetPosition, Controller.FacingDirection.ToVector2(), cosmetic, m_Combo);
    }
}
