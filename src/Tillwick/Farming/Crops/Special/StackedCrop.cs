using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Economy.Combos;

namespace Tillwick.Farming.Crops.Special;

/// <summary>A fruit that piles up, and reaches further with each one that a combo takes off the pile.</summary>
public sealed class StackedCrop : CropBehaviour, IComboTriggerSettingsOverride
{
    /// <summary>The reach of the first harvest in a combo, of the second, and so on.</summary>
    [Authored]
    private ComboTriggerSettings[] m_ComboTriggerSettings;

    /// <summary>One object for each unit of stock, from the bottom up.</summary>
    public SceneObject[] StackSprites
    {
        get;
        set
        {
            field = value;
            ShowStock(Crop.CurrentStock);
        }
    } = [];

    public ComboTriggerSettings GetSettings() =>
        m_ComboTriggerSettings[Math.Clamp(Crop.ComboHitCount - 1, 0, m_ComboTriggerSettings.Length - 1)];

    protected override void OnWake()
    {
        base.OnWake();
        Crop.OnStockChanged += ShowStock;
    }

    private void ShowStock(int stock)
    {
        for (var i = 0; i < StackSprites.Length; i++)
            StackSprites[i].OrNull?.SetActive(i < stock);
        Crop.PlayBounceAnimation();
    }
}
