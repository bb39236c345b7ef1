namespace Tillwick.Farming.Hud.Widgets;

/// <summary>Sorts the HUD's corner buttons by their own canvas.</summary>
public sealed class FarmingUpRightButtons : Component
{
    protected override void OnStart()
    {
        var canvas = Require<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingLayer = SortingLayer.UI;
    }
}
