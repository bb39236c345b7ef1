using Tillwick.FaceCam.Panel;
using Tillwick.FaceCam.Themes;
using Tillwick.Tests.Library;

namespace Tillwick.Tests.FaceCam;

/// <summary>The camera screen's icons following the filter's backdrop, and the keeper's hidden plain-backdrop mode.</summary>
public sealed class CameraScreenColourTests : LibraryTest
{
    private static readonly Color Ink = new(0.263f, 0.188f, 0.18f, 0.5f);
    private static readonly Color Cream = new(1f, 0.973f, 0.902f, 0.5f);

    public CameraScreenColourTests() => ChangeBackgroundColorCheat.Forget();

    [Fact]
    public void WithoutAThemeTheIconTakesTheLightModeColourAtFullOpacity()
    {
        var icon = new SceneObject("Icon", null, new UIRect());
        var image = icon.Add<Image>();
        var toggle = icon.Add<ToggleDarkMode>();
        (toggle.LightModeColor, toggle.DarkModeColor) = (Ink, Cream);
        GameLoop.Step(0.02f);
        Assert.Equal(Ink with { A = 1f }, image.Color);

        toggle.SetColorScheme(Theme.UIColorScheme.DARK_MODE);
        Assert.Equal(Cream with { A = 1f }, image.Color);
        toggle.SetColorScheme(Theme.UIColorScheme.UNKNOWN);
        Assert.False(toggle.DarkMode);
    }

    [Fact]
    public void OnlyTheTwelfthPressStartsTheBackdropsAndTheyGoRound()
    {
        var camera = new SceneObject(ChangeBackgroundColorCheat.MainCameraName);
        var canvas = new SceneObject("Canvas", camera.Transform, new UIRect());
        canvas.Add<Canvas>();
        var backdrop = new SceneObject("Backdrop", canvas.Transform, new UIRect()).Add<Image>();
        var floor = new SceneObject(ChangeBackgroundColorCheat.FloorName).Add<SpriteRenderer>();
        var cheat = new SceneObject("Hidden").Add<ChangeBackgroundColorCheat>();
        Color red = new(1f, 0f, 0f),
            blue = new(0f, 0f, 1f);
        cheat.colors = [red, blue];
        GameLoop.Step(0.02f);

        for (var press = 0; press < 11; press++)
            cheat.ChangeBackground();
        Assert.False(ChangeBackgroundColorCheat.CheatEnabled);
        Assert.Equal(Color.White, backdrop.Color);
        Assert.True(floor.Enabled);

        Color[] seen = new Color[3];
        for (var press = 0; press < 3; press++)
        {
            cheat.ChangeBackground();
            seen[press] = backdrop.Color;
        }
        Assert.Equal([red, blue, red], seen);
        Assert.True(ChangeBackgroundColorCheat.CheatEnabled);
        Assert.False(floor.Enabled);
    }

    [Fact]
    public void WithNoColoursTheModeNeverStarts()
    {
        var cheat = new SceneObject("Hidden").Add<ChangeBackgroundColorCheat>();
        for (var press = 0; press < 20; press++)
            cheat.ChangeBackground();
        Assert.False(ChangeBackgroundColorCheat.CheatEnabled);
    }
}
