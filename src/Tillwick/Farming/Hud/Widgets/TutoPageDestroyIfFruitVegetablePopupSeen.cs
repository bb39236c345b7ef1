using Tillwick.Farming.Missions.Popups;

namespace Tillwick.Farming.Hud.Widgets;

/// <summary>Drops the page that explains combos once any crop's combo pop-up has been seen.</summary>
public sealed class TutoPageDestroyIfFruitVegetablePopupSeen : Component, ITutoPopupPage
{
    private static readonly TutoPopupType[] FruitVegetablePopupTypes =
    [
        TutoPopupType.COMBO_CARROT,
        TutoPopupType.COMBO_CORN,
        TutoPopupType.COMBO_EGGPLANT,
        TutoPopupType.COMBO_POTATO,
        TutoPopupType.COMBO_RADISH,
        TutoPopupType.COMBO_TOMATO,
    ];

    public void InitPage()
    {
        if (FruitVegetablePopupTypes.Any(FarmingTutorialPopupManager.HasShown))
            SceneObject.Destroy();
    }
}
