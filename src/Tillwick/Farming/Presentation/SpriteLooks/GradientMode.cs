namespace Tillwick.Farming.Presentation.SpriteLooks;

/// <summary>Whether a gradient blends between its keys or steps.</summary>
public enum GradientMode
{
    Blend,
    Fixed,
}
