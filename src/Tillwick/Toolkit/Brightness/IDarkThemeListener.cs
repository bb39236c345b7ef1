namespace Tillwick.Toolkit.Brightness;

/// <summary>A piece of interface that changes its own look between a light and a dark theme, rather than being tinted.</summary>
public interface IDarkThemeListener
{
    void SetDarkTheme(bool darkThemeEnabled);
}
