namespace Tillwick.Farming.UI.Managers;

/// <summary>The layers in which screens open.</summary>
public enum FarmingScreenLayerType
{
    None = 0,
    Default = 1,
    Dialogue = 2,
    Pause = 3,
    Popup = 4,
    Overlay = 5,
    Default2 = 11,
}
