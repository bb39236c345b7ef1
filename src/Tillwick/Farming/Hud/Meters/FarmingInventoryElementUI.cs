/*
 * Shows one entry of the inventory tray, with a count for ordinary items and the seconds left for
 * power-ups. Setup must come first, since Item is null until then and the label is chosen by it.
 * OnLateUpdate runs the element's own countdown, which is for display: at zero the element stays
 * until its owner calls DestroyElement.
 */
using MardoviUtils;
using Tillwick.Farming.Hud.Widgets;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Hud.Meters;

/// <summary>One kind of item in the inventory bar, with its count or its remaining time.</summary>
public sealed class FarmingInventoryElementUI : FarmingBehaviour, IPointerClickHandler
{
    private const float TellSeconds = 6f;

    private const float CloseSeconds = 0.5f;
    private const float TenthsPerSecond = 10f;

    private static readonly int CloseTrigger = Animator.Hash("Close");
    private static readonly int ConsumeTrigger = Animator.Hash("Consume");

    [Authored]
    private Animator animator;

    [Authored]
    private Image iconImage;

    [Authored]
    private Label labelText;

    [Authored]
    private SceneObject textContainer;

    [Authored]
    private CollectableCategory category;

    /// <summary>Said when a meal is clicked, since the hero eats by himself and the tray offers nothing to do.</summary>
    [Authored]
    private TextKey? m_HowItIsEaten;

    /// <summary>
    /// Seconds left. It stays zero for foods and for power-ups that last all day, which keeps
    /// OnLateUpdate from counting.
    /// </summary>
    private float itemDuration;
    private int m_ShownTenths = -1;

    public int Amount { get; private set; }
    public InventoryItem Item { get; private set; } = null!;

    public void Setup(int amount, InventoryItem item)
    {
        (Amount, Item) = (amount, item);
        item.DefaultIcon?.SetSprite(iconImage);
        if (item is PowerUpItem powerUp)
        {
            itemDuration = powerUp.DurableAllDay ? 0f : powerUp.Duration;
            textContainer.SetActive(!powerUp.DurableAllDay);
        }
        UpdateElement();
    }

    /// <summary>
    /// For a power-up this raises Amount alone; the label goes on showing the time, which isn't
    /// extended.
    /// </summary>
    public void AddAmount(int amount)
    {
        Amount += amount;
        UpdateElement();
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (Item is FoodItem && m_HowItIsEaten is { } words)
            FarmingCornerNotice.Tell(words.Text, TellSeconds);
    }

    public void ConsumeElement()
    {
        // The tray may have hidden this element as surplus, so it is shown before its animation is
        // triggered.
        SceneObject.SetActive(true);
        animator.SetTrigger(ConsumeTrigger);
    }

    public void DestroyElement()
    {
        animator.SetTrigger(CloseTrigger);
        // The object outlives the call by half a second, which leaves time for the closing
        // animation.
        SceneObject.Destroy(CloseSeconds);
    }

    protected override void OnLateUpdate()
    {
        // The category is authored, while the label goes by the item itself; both must say
        // power-up for a visible countdown.
        if (category != CollectableCategory.PowerUp || itemDuration <= 0f)
            return;

        itemDuration = MathF.Max(0f, itemDuration - Time.Delta);
        UpdateElement();
    }

    private void UpdateElement()
    {
        // Comparing whole tenths means that the text is rebuilt only when its visible digit
        // changes: 4.26 seconds give 43 tenths, shown as 4.3s.
        var tenths = Scalar.RoundToInt(itemDuration * TenthsPerSecond);
        if (!Item.IsPowerUp)
            labelText.Text = Amount.ToString();
        else if (tenths != m_ShownTenths)
            labelText.Text = $"{tenths / TenthsPerSecond:F1}s";
        m_ShownTenths = tenths;
    }
}
