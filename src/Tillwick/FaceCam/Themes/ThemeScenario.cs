namespace Tillwick.FaceCam.Themes;

/// <summary>Scenery that belongs to one camera filter and shows only while it is on.</summary>
public sealed class ThemeScenario : Component
{
    [Authored]
    public string themeID = "";
}
