namespace Tillwick.Engine.UI.Layout;

/// <summary>How an <see cref="AspectFitter"/> reaches its ratio.</summary>
public enum AspectMode
{
    FitInParent,
    CoverParent,
    HeightFromWidth,
    WidthFromHeight,
}
