namespace Tillwick.Farming.UI.Screens;

/// <summary>Hears when the choice lock above it changes.</summary>
public interface IFarmingScreenChoiceLockHandler
{
    void OnChoiceLockChanged();
}
