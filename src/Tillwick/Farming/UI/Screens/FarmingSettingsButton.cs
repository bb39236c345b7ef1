using Tillwick.Farming.UI.Managers;

namespace Tillwick.Farming.UI.Screens;

/// <summary>Makes its button open the pause menu.</summary>
public sealed class FarmingSettingsButton : Component
{
    protected override void OnStart() => Get<Button>().AddOnClickListener(FarmingUIManager.ShowPauseScreen);
}
