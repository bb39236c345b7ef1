using MardoviUtils;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Economy.Pickups;

/// <summary>A pickup that drifts upwards for a few seconds and holds an item, a breath of air, in place of money.</summary>
public sealed class FarmingOxygenBubble : FarmingCurrencyCollectable
{
    private const float PopSeconds = 1f;

    [GameDesignParam]
    public static float BUBBLE_LIFESPAN = 4f;

    [GameDesignParam]
    public static float BUBBLE_FLOAT_VELOCITY = 0.1f;

    [Authored]
    private InventoryItem m_RewardItem;

    [Authored]
    private CircleCollider2D m_CircleCollider2D;

    private bool m_IsFormed;

    static FarmingOxygenBubble() => RemoteGameDesign.ProcessStaticParams(typeof(FarmingOxygenBubble));

    protected override float DestroyDelay => PopSeconds;
    protected override float LifeSpan => BUBBLE_LIFESPAN;
    protected override string PickUpTrigger => "BubblePop";

    /// <summary>Called by the art once the bubble has swollen to its full size.</summary>
    public void EnableCollectable()
    {
        if (m_IsFormed)
            return;

        m_IsFormed = true;
        IsCollected = false;
        m_CircleCollider2D.Enabled = true;
    }

    protected override void OnCollect()
    {
        if (m_IsFormed)
            Inventory.AddItem(m_RewardItem);
    }

    protected override void OnStart()
    {
        CanBeTargetedByHelpers = false;
        m_CircleCollider2D.Enabled = false;
        base.OnStart();
    }

    protected override void OnUpdate()
    {
        Transform.Position += Vector3.UnitY * (BUBBLE_FLOAT_VELOCITY * Time.Delta);
        base.OnUpdate();
    }
}
