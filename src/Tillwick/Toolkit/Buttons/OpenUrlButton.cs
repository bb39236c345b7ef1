using MardoviUtils;

namespace Tillwick.Toolkit.Buttons;

/// <summary>Opens a web page in the browser.</summary>
public sealed class OpenUrlButton : Component
{
    [Authored]
    private string url;

    public void OpenUrl() => HttpCall.OpenInBrowser(url);
}
