namespace Tillwick.Farming.UI.Screens;

/// <summary>The HUD's shared close button, whose action the screen in front sets.</summary>
public sealed class FarmingCloseButton : Component
{
    public void SetClickAction(Action action) => Get<FarmingButton>()?.Clicked.Add(action);

    public void RemoveClickAction() => Get<FarmingButton>()?.Clicked.Clear();
}
