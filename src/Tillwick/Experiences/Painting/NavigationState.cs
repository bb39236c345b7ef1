namespace Tillwick.Experiences.Painting;

/// <summary>Where the paint experience is: choosing a sheet, drawing on it, or putting the drawing away.</summary>
public enum NavigationState
{
    ChoosingOverlay = 0,
    Drawing = 1,
    Capturing = 2,
}
