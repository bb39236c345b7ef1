namespace Tillwick.Engine.Platform;

/// <summary>The desktop of an unseen run: the same on every machine, and it never reaches outside.</summary>
internal sealed class UnseenDesktop : IDesktop
{
    public string Locale => Application.DefaultLocale;

    public string Clipboard { get; set; } = "";

    public bool Open(Uri link) => true;

    public bool AllowsScreenSaver { get; set; } = true;
}
