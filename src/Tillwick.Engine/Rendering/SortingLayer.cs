namespace Tillwick.Engine.Rendering;

/// <summary>The coarsest step of the drawing order, from back to front.</summary>
public enum SortingLayer
{
    Backdrop = -4,
    Ground,
    Decals,
    Shadows,
    Default,
    Effects,
    Weather,
    Overlay,
    UI,
}
