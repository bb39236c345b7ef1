/*
 * Connects the front page's buttons to the category lists, the previous screen and closing. It
 * also remembers which option was last selected, so that a pointer press or a restore request can
 * select it again and navigation by keys or stick can go on from there.
 */
using Tillwick.Farming.UI.Focus;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.UI.Menus;
using Tillwick.Farming.UI.Screens;

namespace Tillwick.Farming.Hud.Encyclopedia;

/// <summary>The encyclopedia's front page, with its five categories.</summary>
public sealed class FarmingWikiCategorySelectionScreen
    : FarmingBasePauseScreen,
        ICancelHandler,
        IRestoreSelectionHandler,
        IChildSelectionHandler,
        IPointerDownHandler
{
    [Authored]
    private Button? m_CloseButton;

    [Authored]
    private Button? m_GoBackButton;

    [Authored]
    private Button? m_CropsButton;

    [Authored]
    private Button? m_PowerUpsButton;

    [Authored]
    private Button? m_FoodButton;

    [Authored]
    private Button? m_SeedCreaturesButton;

    [Authored]
    private Button? m_BossesButton;

    private SceneObject? lastSelectedOption;

    public void RestoreSelection() => EventSystem.Current?.Select(lastSelectedOption.OrNull);

    public void OnChildSelected(SceneObject child)
    {
        // Compared before the field is updated, so selecting the same option again, as
        // RestoreSelection does, makes no sound.
        if (child != lastSelectedOption)
            PostSound(UISounds.Navigate);
        lastSelectedOption = child;
    }

    public void OnPointerDown(PointerEvent e) => RestoreSelection();

    public void OnCancel(UIEvent e) => this.TransitionToScreen(FarmingMenuScreenType.PreviousScreen);

    protected override void OnStart()
    {
        var previous = UIManagerBase.GetPreviousScreen();
        // Only arrival from the pause screen or a dialog box has an opening sound; coming back
        // from a category list has none set here. Both sounds are assigned before base.OnStart
        // runs.
        SFXEventUIOpen =
            previous == typeof(FarmingPauseScreen) || previous == typeof(FarmingDialogBox) ? UISounds.Accept : default;
        SFXEventUIClose = default;
        base.OnStart();

        m_CloseButton.AddOnClickListener(Close);
        Lead(m_GoBackButton, FarmingMenuScreenType.PreviousScreen);
        Lead(m_CropsButton, FarmingMenuScreenType.CropWiki);
        Lead(m_PowerUpsButton, FarmingMenuScreenType.PowerUpWiki);
        Lead(m_FoodButton, FarmingMenuScreenType.FoodWiki);
        Lead(m_SeedCreaturesButton, FarmingMenuScreenType.SeedWiki);
        Lead(m_BossesButton, FarmingMenuScreenType.BossWiki);
    }

    /// <summary>
    /// Each call captures its own target, so the listeners stay independent of one another.
    /// </summary>
    private void Lead(Button? button, FarmingMenuScreenType target) =>
        button.AddOnClickListener(() => this.TransitionToScreen(target));
}
