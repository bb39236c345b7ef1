/*
 * Ties the bubble below the food truck to the shop's opening and closing: the talk icon is shown
 * without a duration, so it stays until the shop closes.
 */
using Tillwick.Farming.World.Buildings;

namespace Tillwick.Farming.UI.Dialogues;

/// <summary>Keeps the food truck's bubble chattering while the truck is open.</summary>
public sealed class FarmingFoodTruckExpressionHandler : Component
{
    private FarmingCharacterExpressionBubble? m_CharacterExpressionBubble;
    private FarmingWorldBuilding? m_FoodTruckBuilding;

    protected override void OnStart()
    {
        m_CharacterExpressionBubble = GetInChildren<FarmingCharacterExpressionBubble>();
        m_FoodTruckBuilding = Require<FarmingWorldBuilding>();
        m_FoodTruckBuilding.OnShopOpened.Add(Talk);
        m_FoodTruckBuilding.OnShopClosed.Add(Hush);
        // A shop already open at the start may raise no further opening event, so its state is
        // checked once after subscribing.
        if (!m_FoodTruckBuilding.IsClosed)
            Talk();
    }

    protected override void OnDestroy()
    {
        // The building is still null if the object is destroyed before it started.
        m_FoodTruckBuilding?.OnShopOpened.Remove(Talk);
        m_FoodTruckBuilding?.OnShopClosed.Remove(Hush);
    }

    private void Talk() =>
        m_CharacterExpressionBubble?.ShowIcon(
            FarmingCharacterExpressionBubble.BubbleType.Speech,
            FarmingCharacterExpressionBubble.BubbleIconType.Talk
        );

    private void Hush() => m_CharacterExpressionBubble?.Hide();
}
