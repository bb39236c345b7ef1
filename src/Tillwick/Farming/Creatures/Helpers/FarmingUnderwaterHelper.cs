/*
 * Lets a sleeping helper leave a gem each time its cooldown has run out, if the subclass turns
 * EnableGemDrop on.
 */
using Tillwick.Farming.Creatures.Characters;
using Tillwick.Farming.State.Days;

namespace Tillwick.Farming.Creatures.Helpers;

/// <summary>Base of the helpers from the sea, which leave a gem beside them while they sleep.</summary>
public abstract class FarmingUnderwaterHelper : FarmingHelperBase
{
    private readonly FarmingWorldTimer m_GemTimer = new();

    protected virtual bool EnableGemDrop => false;

    protected virtual float GemDropCooldown => 1f;

    public void ResetGemCooldown() => m_GemTimer.SetTime(GemDropCooldown);

    public override void ChangeState(BaseCharacterState state)
    {
        // Falling asleep starts a full cooldown, so no gem is due at the very start of a sleep.
        if (state == BaseCharacterState.Sleep)
            ResetGemCooldown();
        base.ChangeState(state);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        var isMakingGem = AllowUpdate && CurrentState == BaseCharacterState.Sleep && EnableGemDrop;
        // The cooldown restarts only once a gem has really been left. While the last one still
        // lies there, TryLeave returns false and the timer is not reset.
        if (isMakingGem && m_GemTimer.UpdateTimer(GameplayDelta) && HelperGems.TryLeave(this))
            ResetGemCooldown();
    }
}
