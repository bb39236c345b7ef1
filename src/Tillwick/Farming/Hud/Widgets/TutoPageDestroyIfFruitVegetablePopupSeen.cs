namespace Tillwick.Farming.Hud.Widgets;

/// <summary>Drops the page that explains combos once any crop's combo pop-up has been seen.</summary>
public sealed class TutoPageDestroyIfFruitVegetablePopupSeen : Component, ITutoPopupPage
{
    private static readonly FarmingTutorialPopupManager.TutoPopupType[] FruitVegetablePopupTypes =
    [
        FarmingTutorialPopupManager.TutoPopupType.COMBO_CARROT,
        FarmingTutorialPopupManager.TutoPopupType.COMBO_CORN,
        FarmingTutorialPopupManager.TutoPopupType.COMBO_EGGPLANT,
        FarmingTutorialPopupManager.TutoPopupType.COMBO_POTATO,
        FarmingTutorialPopupManager.TutoPopupType.COMBO_RADISH,
        FarmingTutorialPopupManager.TutoPopupType.COMBO_TOMATO,
    ];

    public void InitPage()
    {
        if (FruitVegetablePopupTypes.Any(FarmingTutorialPopupManager.HasShown))
            SceneObject.Destroy();
    }
}
