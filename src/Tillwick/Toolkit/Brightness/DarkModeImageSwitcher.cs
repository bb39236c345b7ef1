namespace Tillwick.Toolkit.Brightness;

/// <summary>Shows one drawing in the light theme and another in the dark.</summary>
public sealed class DarkModeImageSwitcher : Component, IDarkThemeListener
{
    [Authored]
    public Sprite? m_LightSprite;

    [Authored]
    public Sprite? m_DarkSprite;

    private Image? image;

    protected override void OnWake() => image = Get<Image>();

    public void SetDarkTheme(bool darkThemeEnabled)
    {
        if (image is { } own)
            own.Sprite = darkThemeEnabled ? m_DarkSprite : m_LightSprite;
    }
}
