/*
 * Keeps one element for each kind of food or power-up in the tray and slides the bar further out
 * as their number grows. Events for buying, consuming and power-ups lead to AddItem, RemoveItem
 * and RemovePowerUps, which change spawnedElements and then call UpdateItemList to hide the
 * surplus and restart the slide. The tray is first filled by LoadFood, after startDelay, and
 * AddItem ignores everything until then. Visibility follows the UI flags from that moment on.
 */
using Tillwick.Farming.Economy.Belongings;
using Tillwick.Farming.State.Player;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Hud.Meters;

/// <summary>The strip of foods and power-ups that the hero carries, which slides out further as it fills.</summary>
public sealed class FarmingInventoryUI : FarmingUILinearMeter
{
    private const float SlotWidth = 150f;
    private const float SlideSeconds = 0.5f;

    [Authored]
    private FarmingInventoryElementUI foodPrefab;

    [Authored]
    private FarmingInventoryElementUI powerUpPrefab;

    [Authored]
    private UIRect itemsContainer;

    [Authored]
    private UIRect inventoryBar;

    [Authored]
    private Vector2 initialBarPosition;

    [Authored]
    private int maxShowedItems = 8;

    [Authored]
    private float startDelay = 1f;

    [Authored]
    private Curve inventoyBarCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);

    /// <summary>
    /// In order of first arrival, newest last; UpdateItemList relies on this to choose what to
    /// hide. An element leaves the list as soon as it starts to close.
    /// </summary>
    private readonly List<FarmingInventoryElementUI> spawnedElements = [];
    private bool m_HasLoadedFood;
    private Routine? expandRoutine;

    private static FarmingInventoryUI? s_Current;

    /// <summary>
    /// The rectangle on the screen that the tray covers while it is shown with something in it; nothing while it is
    /// hidden or empty.
    /// </summary>
    public static Rect? ShownArea =>
        s_Current is { IsAlive: true, IsVisible: true, SceneObject.IsActive: true } ui && ui.spawnedElements.Count > 0
            ? ui.inventoryBar.ScreenRect
            : null;

    /// <summary>
    /// Nothing is added before the first load, which reads the food from the inventory itself.
    /// </summary>
    public void AddItem(InventoryItem item)
    {
        if (!m_HasLoadedFood || item is not (FoodItem or PowerUpItem))
            return;

        AddUnit(item);
        UpdateItemList();
    }

    public void RemoveItem(InventoryItem item)
    {
        // An item without an element, such as one consumed before the first load, is passed over.
        if (ElementOf(item) is not { } element)
            return;

        if (element.Amount > 1)
            element.AddAmount(-1);
        else
            Discard(element);
        UpdateItemList();
    }

    public void RemovePowerUps()
    {
        // FindAll makes a list of its own, so Discard can take elements out of spawnedElements
        // during the loop.
        spawnedElements.FindAll(element => element.Item.IsPowerUp).ForEach(Discard);
        UpdateItemList();
    }

    protected override void OnWake()
    {
        s_Current = this;
        FarmingGameState.OnItemBought += AddItem;
        FarmingGameState.OnItemConsumeBegin += SelectItem;
        FarmingGameState.OnItemConsumed += RemoveFood;
        FarmingPowerUpManager.OnPowerUpAcquired += AddItem;
        FarmingPowerUpManager.OnPowerUpsRestarted += RemovePowerUps;
        inventoryBar.AnchoredPosition = initialBarPosition;
    }

    protected override void OnStart() => StartRoutine(LoadAfterDelay());

    protected override void OnDestroy()
    {
        if (s_Current == this)
            s_Current = null;
        FarmingGameState.OnItemBought -= AddItem;
        FarmingGameState.OnItemConsumeBegin -= SelectItem;
        FarmingGameState.OnItemConsumed -= RemoveFood;
        FarmingPowerUpManager.OnPowerUpAcquired -= AddItem;
        FarmingPowerUpManager.OnPowerUpsRestarted -= RemovePowerUps;
    }

    /// <summary>
    /// Fills the tray afresh with the food in the inventory, one unit at a time: the food whose unit comes last stands
    /// at the front.
    /// </summary>
    public void LoadFood()
    {
        // Runs backwards because Discard shortens the list; going forwards would skip elements.
        for (var i = spawnedElements.Count - 1; i >= 0; i--)
            Discard(spawnedElements[i]);
        // A new element is put in front by AddUnit, so only a known one needs moving here. Units
        // of A, B and A again leave A in front, with a count of two. A missing list counts as
        // empty.
        foreach (var food in Inventory.GetFoodItemList()?.OfType<InventoryItem>() ?? [])
            AddUnit(food)?.Transform.MakeFirstSibling();
        m_HasLoadedFood = true;
        UpdateItemList();
    }

    private IEnumerator<Wait> LoadAfterDelay()
    {
        yield return Wait.Seconds(startDelay);
        LoadFood();
        UIManager.OnUIFlagsChanged.Add(UpdateVisibility);
        // Applies the present flags at once, since the event tells only of later changes.
        UpdateVisibility(UIManager.GetUIFlags());
    }

    /// <summary>A shown tray takes the clicks on it, which would otherwise send the hero to the ground beneath.</summary>
    private void UpdateVisibility(UIFlags flags)
    {
        var isShown = flags.HasFlag(UIFlags.InventoryBar);
        SetVisibility(isShown, instant: true);
        Require<CanvasGroup>().CatchesPointer = isShown;
    }

    private FarmingInventoryElementUI? ElementOf(InventoryItem item) =>
        spawnedElements.Find(element => element.Item == item);

    /// <summary>Counts one more unit of the item, on its element; answers that element when it was there already.</summary>
    private FarmingInventoryElementUI? AddUnit(InventoryItem item)
    {
        if (ElementOf(item) is { } known)
        {
            known.AddAmount(1);
            return known;
        }

        var element = (item.IsPowerUp ? powerUpPrefab : foodPrefab).Spawn(itemsContainer);
        element.Transform.MakeFirstSibling();
        element.Setup(1, item);
        spawnedElements.Add(element);
        // Null tells LoadFood that the element is new and stands in front already.
        return null;
    }

    private void Discard(FarmingInventoryElementUI element)
    {
        element.DestroyElement();
        spawnedElements.Remove(element);
    }

    /// <summary>
    /// Consuming a power-up leaves its element in the tray; RemovePowerUps clears those together.
    /// </summary>
    private void RemoveFood(InventoryItem item)
    {
        if (!item.IsPowerUp)
            RemoveItem(item);
    }

    private void SelectItem(InventoryItem item)
    {
        if (!item.IsPowerUp)
            ElementOf(item)?.ConsumeElement();
    }

    private void UpdateItemList()
    {
        // Only the last maxShowedItems elements are shown: with ten elements and a limit of eight,
        // indices 0 and 1 are hidden.
        for (var i = 0; i < spawnedElements.Count; i++)
            spawnedElements[i].SceneObject.SetActive(i >= spawnedElements.Count - maxShowedItems);
        // Restarting replaces a slide still under way, so two routines don't pull the bar to
        // different targets.
        RestartRoutine(ref expandRoutine, ExpandList(spawnedElements.Count));
    }

    private IEnumerator<Wait> ExpandList(int quantity)
    {
        var start = inventoryBar.AnchoredPosition.X;
        // Hidden elements count too, and one slot is added to the quantity: three elements aim 600
        // units beyond the initial X, while an empty tray goes back to it.
        var target = initialBarPosition.X + (quantity > 0 ? (quantity + 1) * SlotWidth : 0f);
        for (var elapsed = 0f; elapsed < SlideSeconds; )
        {
            // Capping the time makes the last step evaluate the curve at exactly 1, however long
            // the frame was.
            elapsed = MathF.Min(elapsed + Time.UnscaledDelta, SlideSeconds);
            // X never passes 0, where the bar is fully out. From an initial X of -900, five
            // elements reach 0 and a sixth moves it no further.
            inventoryBar.AnchoredPosition = new(
                MathF.Min(float.Lerp(start, target, inventoyBarCurve.Evaluate(elapsed / SlideSeconds)), 0f),
                0f
            );
            yield return Wait.NextFrame;
        }
    }
}
