using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.States.Machine;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Items;
using static Tillwick.Farming.Hero.Animations.TillwickAnimationType;

namespace Tillwick.Farming.Hero.States.Handling;

/// <summary>The hero uses his next power-up, or else eats, while time stands still.</summary>
public sealed class TillwickConsumeState(TillwickCharacterController controller) : TillwickState(controller)
{
    private ConsumableItem m_Item = null!;
    private TillwickState? m_FromState;
    private bool m_IsOnTheWayToIdle;

    public override bool StateFreezesTime => true;
    public override bool StatePausesGameplayClockTime => true;
    public override bool AllowsDraggingInput => false;
    public override bool AllowsAnyInput => false;
    public override bool AllowsHoe => false;
    public override bool CanBeResumed => false;

    private float ConsumeDelay => m_Item is PowerUpItem ? Controller.powerupActionDelay : Controller.eatActionDelay;

    public override bool HasRequiredItems() => Inventory.HasAnyPowerUp || Inventory.HasAnyFood;

    public override bool CanBeTransitionedTo() => HasRequiredItems() && base.CanBeTransitionedTo();

    /// <summary>
    /// Uses up what waits as a state that has done its work hands over to Idle: Idle follows, since that state has
    /// ended rather than been interrupted, and would otherwise do its work once more.
    /// </summary>
    public bool EnterOnTheWayToIdle()
    {
        m_IsOnTheWayToIdle = true;
        var isEntered = StateMachine.ChangeState(this);
        m_IsOnTheWayToIdle = false;
        return isEntered;
    }

    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        base.OnEnter(previousState);
        m_FromState = m_IsOnTheWayToIdle ? Controller.IdleState : previousState as TillwickState;
        m_Item = Inventory.HasAnyPowerUp ? Inventory.GetNextPowerUpItem()! : Inventory.GetNextFoodItem()!;
        if (!m_Item.InstantConsume)
        {
            var animation = (m_Item as PowerUpItem)?.PowerUpType switch
            {
                PowerUpType.OxygenBoost => EAT_OXYGEN,
                PowerUpType.InstantRain => DANCE,
                _ => EAT,
            };
            AnimationPlayer.SetPickupSprite(m_Item);
            AnimationPlayer.PlayAnimation(animation, FacingDirection.Front);
        }

        GameState.StartConsumeItem(m_Item);
    }

    public override void OnExit(Toolkit.Core.State? nextState)
    {
        AnimationPlayer.ResetPickUpSprite();
        base.OnExit(nextState);
    }

    public override void OnUpdate()
    {
        if (!IsActionDone && (m_Item.InstantConsume || StateElapsedTime >= ConsumeDelay))
            Consume();
        if (
            IsActionDone
            && (m_Item.InstantConsume || (StateElapsedTime >= ConsumeDelay + m_Item.PostConsumeTime && IsAnimationOver))
        )
            Finish();
    }

    private void Consume()
    {
        IsActionDone = true;
        if (m_Item is PowerUpItem)
        {
            Inventory.ConsumeNextPowerUpItem();
        }
        else
        {
            Inventory.ConsumeNextFoodItem();
            Controller.OnEat();
        }

        m_Item.OnConsume();
        GameState.ConsumeItem(m_Item);
    }

    private void Finish()
    {
        if (m_Item is PowerUpItem powerUp)
            FarmingBehaviour.PowerUpManager.OnPowerUpObtained(powerUp);

        // The power-up may have sent the hero somewhere itself.
        if (
            Controller.CurrentState == this
            && (m_FromState is not { CanBeResumed: true } || !StateMachine.ChangeState(m_FromState))
        )
            ReturnToIdle();
    }
}
