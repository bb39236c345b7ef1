using Tillwick.Farming.Economy.Combos;

namespace Tillwick.Farming.Crops.Growing;

/// <summary>A component that decides how far its crop's combo reaches, in place of the crop's data.</summary>
public interface IComboTriggerSettingsOverride
{
    ComboTriggerSettings GetSettings();
}
