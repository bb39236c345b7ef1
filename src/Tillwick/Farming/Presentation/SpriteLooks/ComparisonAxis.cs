namespace Tillwick.Farming.Presentation.SpriteLooks;

/// <summary>What is measured to tell whether a target is behind an object.</summary>
public enum ComparisonAxis
{
    X,
    Y,
    Z,
    CameraDistance,
}
