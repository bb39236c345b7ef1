namespace Tillwick.Farming.Presentation.Helpers;

/// <summary>The way a figure looks: Front is towards the viewer, down the screen.</summary>
public enum FacingDirection
{
    None,
    Left,
    Front,
    Right,
    Back,
}
