using Tillwick.Farming.Crops.Collectables;
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.State.Clocks;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Hud.Scores;

/// <summary>One combo's message: what began it, its hits and its score.</summary>
public sealed class FarmingUIComboElement : Component
{
    private const float CloseSeconds = 0.2f;

    private static readonly int CloseHash = Animator.Hash("Close");
    private static readonly int ArriveHash = Animator.Hash("Arrive");

    [Authored]
    private Label m_ComboCounter;

    [Authored]
    private Label m_ComboCurrency;

    [Authored]
    private Image m_ComboSourceIcon;

    private Animator? m_Animator;

    public FarmingCombo Combo { get; private set; } = null!;
    public float TimeSinceLastUpdate => TimeManager.GameplayClock.GetTotalElapsedTime() - Combo.LastUpdatedTime;

    private Animator Animator => m_Animator ??= Require<Animator>();

    public void BindCombo(FarmingCombo combo) => Combo = combo;

    public void SetIcon(FarmingWorldEntity? entity)
    {
        InventoryItem? reward = entity switch
        {
            FarmingWorldCrop crop => crop.CropData.CropRewardItem,
            FarmingWorldCollectable collectable => collectable.RewardItem,
            _ => null,
        };
        m_ComboSourceIcon.Enabled = entity is FarmingWorldCrop or FarmingWorldCollectable;
        reward?.DefaultIcon?.SetSprite(m_ComboSourceIcon);
    }

    public void SetDisplayedValues(string counter, string currency) =>
        (m_ComboCounter.Text, m_ComboCurrency.Text) = (counter, FarmingCurrencyUtility.WithCoinPicture(currency));

    public void SetVisible(bool visible) => SceneObject.SetActive(visible);

    // The slide in runs on real time, so that a pause falling in the middle of it, as a lesson about the combo
    // does, still shows the whole tag; the rest of its motion stops with the game.
    protected override void OnUpdate()
    {
        var animator = Animator;
        animator.UpdateMode = animator.CurrentState().Is(ArriveHash)
            ? AnimatorUpdateMode.Unscaled
            : AnimatorUpdateMode.Scaled;
    }

    public void Close()
    {
        Animator.SetTrigger(CloseHash);
        SceneObject.Destroy(CloseSeconds);
    }
}
