/*
 * Charges a whistle while its button is held and fires it on release. OnEnter shows the ring at
 * its starting size, OnUpdate widens it through GrowRing, and CallSeeds uses the last
 * WhistleRadius to choose the seeds to plant. Setting IsActionDone ends the charging, and the
 * state then leaves when the animation is over.
 */
using Tillwick.Farming.Crops.Seeds;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.States.Machine;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.World.Cells;
using static Tillwick.Farming.Hero.Animations.TillwickAnimationType;
using static Tillwick.Farming.Hero.Character.TillwickCharacterController;

namespace Tillwick.Farming.Hero.States.Work;

/// <summary>The hero whistles: a ring grows while the button is held, and the seeds inside it then plant themselves.</summary>
public sealed class TillwickWhistleState(TillwickCharacterController controller) : TillwickState(controller)
{
    private const string Whistle = "tool_whistle_1";

    public float WhistleRadius { get; private set; }

    public override bool CanBeResumed => Input.WhistleButton;

    public override bool HasRequiredItems() => Inventory.HasPermanentItem(Whistle);

    public override string GetActionName(FarmingWorldCell? cell) => "QVM_ACTIONHINT_WHISTLE";

    public override InputAction GetBoundInput() => Input.GetWhistleInput();

    public override bool CanBeTransitionedTo() => HasRequiredItems() && base.CanBeTransitionedTo();

    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        Controller.ForceDrop(FacingDirection.None);
        base.OnEnter(previousState);
        // Sized before it is made visible, so the ring does not appear at the radius of the last
        // whistle.
        GrowRing();
        Controller.WhistleCosmetics.SetVisibility(true);
        Play(WHISTLE_IN);
    }

    public override void OnExit(Toolkit.Core.State? nextState)
    {
        base.OnExit(nextState);
        Controller.WhistleCosmetics.SetVisibility(false);
    }

    public override void OnUpdate()
    {
        if (!IsActionDone)
        {
            if (Input.WhistleButton)
                GrowRing();
            else
                CallSeeds();

            // Runs after the branch above, so a release has called the seeds by now. Cancelling
            // with the button still held ends the charge without planting or a cooldown.
            IsActionDone = !Input.WhistleButton || Input.CancelButtonDown;
        }

        if (!IsActionDone)
            return;

        Controller.NotifyCharacterAction(CharacterActionType.Whistle);
        if (IsAnimationOver)
            ReturnToIdle();
    }

    private void GrowRing()
    {
        // Clamping holds the ring at the maximum once the duration is over; half the duration
        // gives a radius midway between the two limits.
        WhistleRadius = float.Lerp(
            CHAR_WHISTLE_RADIUS_MIN,
            CHAR_WHISTLE_RADIUS_MAX,
            Scalar.Clamp01(StateElapsedTime / CHAR_WHISTLE_RADIUS_DURATION)
        );
        Controller.WhistleCosmetics.SetSize(WhistleRadius);
    }

    private void CallSeeds()
    {
        Play(WHISTLE_OUT);
        List<FarmingWorldSeedCreature> seeds = [];
        SeedCreatureManager.GetSeedCreaturesInsideCircle(Controller.WorldPosition2D, WhistleRadius, seeds);
        SeedCreatureManager.AutoPlantSeeds(seeds, AutoPlantSource.WhistleTool);
        Controller.WhistleSkillCooldown.SetTime(CHAR_WHISTLE_COOLDOWN);
        CountUseOf(Whistle);
    }
}
