/*
 * Takes a collectable out of the world when the hero or a combo harvests it. Collect and
 * CollectWithCombo first offer the harvest to an override that receives it. Otherwise they set
 * IsCollected, which keeps the reward from being paid twice, then call Pay for the reward and
 * LeaveWorld for the removal. A withered thing collected by hand skips both and is destroyed after
 * a pause.
 */
using Tillwick.Farming.Creatures.Hits;
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.Presentation.Numbers;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Crops.Collectables;

// Being collected, by hand or by a combo.
public sealed partial class FarmingWorldCollectable
{
    private const float WitheredClearSeconds = 2f;

    public event Action? OnCollect;

    public bool IsCollected { get; private set; }

    private bool IsOnCell => Cell is not null && !IsDetached;

    public void Collect()
    {
        // This comes before the override is asked: a big crop still on its cell can't be taken by
        // hand, only through CollectWithCombo.
        if (IsOnCell && HasBigCrop)
            return;

        if (CollectableOverride is { HasCollectReceiver: true } receiver)
        {
            receiver.Collect();
            Audio.Post(CropSounds.Pull, SceneObject);
            return;
        }

        if (IsCollected)
            return;

        IsCollected = true;
        if (IsWithered())
        {
            // The clearing animation gets two seconds before the object goes. No reward is paid
            // and OnCollect is not raised.
            Animator?.SetTrigger("Clear");
            StartRoutine(ClearWithered());
            CropSounds.PostWithRumble(CropSounds.Pull, SceneObject);
            return;
        }

        if (GetCollectActionEndType() == CollectActionEnd.PUT_IN_POCKET)
            GoToPocketWrapper();
        Pay(m_CollectableData.RewardItem, combo: null);
        LeaveWorld(combo: null);
    }

    public void CollectWithCombo(FarmingCombo? combo)
    {
        if (CollectableOverride is { HasCollectReceiver: true } receiver)
        {
            PassOn(receiver, combo);
            return;
        }

        // A null combo passes even when combos are refused, since IsCollectableByCombo is asked
        // only for a real one.
        if (IsCollected || (combo is not null && !IsCollectableByCombo))
            return;

        DamageNumbersManager.SpawnDamageIndicator(this, 1f, m_damageIndicatorPosition ?? Transform);
        if (combo is not null)
            PlayComboHit();
        // While the big crop absorbs the hit, IsCollected has to stay false, or the next hit would
        // be turned away above.
        if (m_BigCrop is not null && m_BigCrop.AbsorbComboHit(combo))
            return;

        combo?.RegisterParticipant(Name);
        IsCollected = true;
        // A combo pays its own reward if the data has one, else the ordinary reward; without a
        // combo the ordinary one is paid.
        Pay((combo is null ? null : m_CollectableData.ComboRewardItem) ?? m_CollectableData.RewardItem, combo);
        LeaveWorld(combo);
    }

    [Message]
    public void GoToPocketWrapper() => StartRoutine(PocketFlight.Fly(Transform));

    private void PassOn(ICollectableOverride receiver, FarmingCombo? combo)
    {
        if (combo is null)
        {
            receiver.Collect();
            return;
        }

        Audio.Post(CropSounds.Pull, SceneObject);
        PlayComboHit();
        receiver.CollectWithCombo(combo);
    }

    private void PlayComboHit()
    {
        CropSounds.PostWithRumble(CropSounds.ComboHit, SceneObject);
        m_HitSounds?.OnDamageReceived(FarmingDamageSourceType.COMBO);
    }

    private void Pay(InventoryItem? reward, FarmingCombo? combo)
    {
        Animator?.SetTrigger("Collect");
        if (reward is not null)
            Inventory.AddItem(reward);
        if (m_ComboTriggerSettings is not null)
            ComboTrigger.SpawnComboTrigger(Position2D, m_ComboTriggerSettings, combo, this, $"combo_{Name}");
        OnCollect?.Invoke();
    }

    private void LeaveWorld(FarmingCombo? combo)
    {
        // A loose thing just destroys itself. On a cell, a plain thing is removed by asking the
        // cell to clear, while a big crop is told of its harvest before this object is destroyed.
        if (!IsOnCell)
        {
            Destroy();
        }
        else if (m_BigCrop is null)
        {
            CropSounds.PostWithRumble(CropSounds.Pull, SceneObject);
            Cell?.TryPerformAction(CellAction.Clear);
        }
        else
        {
            CropSounds.PostWithRumble(CropSounds.PullBig, SceneObject);
            m_BigCrop.OnCollected(combo);
            Destroy();
        }
    }

    private IEnumerator<Wait> ClearWithered()
    {
        yield return Wait.Seconds(WitheredClearSeconds);
        Destroy();
    }
}
