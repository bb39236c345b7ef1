namespace Tillwick.Toolkit.Fitting;

/// <summary>Which way round the screen is; on the desktop, the window's shape.</summary>
public enum ScreenOrientation
{
    Landscape,
    Portrait,
}
