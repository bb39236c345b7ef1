namespace Tillwick.Engine.UI;

/// <summary>How an <see cref="Image"/> spreads its sprite over its rectangle.</summary>
public enum ImageMode
{
    /// <summary>Stretched, keeping the corners of a nine-slice.</summary>
    Sliced,

    /// <summary>Stretched as a whole.</summary>
    Simple,

    /// <summary>As large as fits without changing its shape.</summary>
    KeepAspect,
    Tiled,
}
