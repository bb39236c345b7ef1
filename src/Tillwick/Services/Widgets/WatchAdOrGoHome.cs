namespace MardoviUtils;

/// <summary>A button that would offer an ad before going home; this edition offers none.</summary>
public sealed class WatchAdOrGoHome : Component
{
    [Authored]
    public string origin = "";

    public void WatchAd() { }
}
