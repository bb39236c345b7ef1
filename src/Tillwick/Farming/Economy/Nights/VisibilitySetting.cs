namespace Tillwick.Farming.Economy.Nights;

/// <summary>When a card of the night shop is on show.</summary>
public enum VisibilitySetting
{
    None,
    Off,
    On,
    ViewportDriven,
}
