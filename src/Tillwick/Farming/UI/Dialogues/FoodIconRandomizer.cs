using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.UI.Dialogues;

/// <summary>Shows another food of the season each time it is enabled.</summary>
public sealed class FoodIconRandomizer : FarmingBehaviour
{
    [Authored]
    private SpriteRenderer m_SpriteRenderer;

    protected override void OnEnable() =>
        GameState
            .OrNull?.GetRandomFilteredFoodItem(food => food.GetAvailableInSeason(Season.CurrentSeason.SeasonType))
            ?.DefaultIcon?.SetSprite(m_SpriteRenderer);
}
