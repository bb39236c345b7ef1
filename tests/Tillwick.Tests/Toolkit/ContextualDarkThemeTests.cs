/*
 * Builds a small screen with one plain image and one image that swaps sprites, then feeds the
 * theme brightness values directly and looks at both images. The measuring side is checked apart
 * from the theme, through the calculator's static methods on bytes and cells made by hand. The
 * constructor prepares a new screen for each test, so no test starts with a theme another one has
 * turned dark.
 */
using Tillwick.Tests.Library;
using Tillwick.Toolkit.Brightness;

namespace Tillwick.Tests.Toolkit;

/// <summary>When the interface over a camera's picture turns dark, and what it tints on the way.</summary>
public sealed class ContextualDarkThemeTests : LibraryTest
{
    private readonly ContextualDarkTheme m_Theme;
    private readonly Image m_Plain;
    private readonly Image m_Switched;
    private readonly Sprite m_Light = Sprite.Get("light");
    private readonly Sprite m_Dark = Sprite.Get("dark");

    public ContextualDarkThemeTests()
    {
        var root = new SceneObject("Screen", null, new UIRect());
        // The screen is inactive while it is put together, so the theme wakes with its calculator,
        // threshold and child images already in place.
        root.SetActive(false);
        var calculator = new SceneObject("Camera").Add<SceneBrightnessCalculator>();
        m_Theme = root.Add<ContextualDarkTheme>();
        m_Theme.m_SceneBrightnessCalculator = calculator;
        m_Theme.m_BrightnessThreshold = 0.5f;
        m_Plain = new SceneObject("Plain", root.Transform, new UIRect()).Add<Image>();
        var switched = new SceneObject("Switched", root.Transform, new UIRect());
        m_Switched = switched.Add<Image>();
        var switcher = switched.Add<DarkModeImageSwitcher>();
        (switcher.m_LightSprite, switcher.m_DarkSprite) = (m_Light, m_Dark);
        root.SetActive(true);
        GameLoop.Step(0.02f);
    }

    [Fact]
    public void OnlyABrightnessAboveTheThresholdTurnsItDarkAndOnlyOnce()
    {
        // A brightness equal to the threshold is not above it and leaves the theme light.
        m_Theme.Refresh(0.5f);
        Assert.False(m_Theme.useDarkTheme);
        Assert.Equal(Color.White, m_Plain.Tint);

        m_Theme.Refresh(0.51f);
        Assert.True(m_Theme.useDarkTheme);
        Assert.Equal(m_Theme.m_DarkColor, m_Plain.Tint);
        Assert.Same(m_Dark, m_Switched.Sprite);
        // An image with a switcher shows dark by its other sprite, so it must not be tinted as
        // well.
        Assert.Equal(Color.White, m_Switched.Tint);

        // The tint is put back by hand so that a second darkening would show. A brighter value
        // while already dark must leave it alone.
        m_Plain.Tint = Color.White;
        m_Theme.Refresh(0.9f);
        Assert.Equal(Color.White, m_Plain.Tint);

        m_Theme.Refresh(0.2f);
        Assert.Same(m_Light, m_Switched.Sprite);
    }

    [Fact]
    public void TheMeasureIsTheMeanLightnessOfItsCells()
    {
        Assert.Equal(0f, SceneBrightnessCalculator.MeanLightness([]));
        // Four bytes make a cell, the last being alpha. One white and one black cell average to a
        // half.
        Assert.Equal(0.5f, SceneBrightnessCalculator.MeanLightness([255, 255, 255, 255, 0, 0, 0, 255]), 3);
        // Pure green has the lightness 0.7152, its weight in the Rec. 709 luminance formula, so
        // the channels do not count alike.
        Assert.Equal(0.7152f, SceneBrightnessCalculator.MeanLightness([0, 255, 0, 255]), 3);
    }

    /// <summary>The 8 by 8 read-back fills one cell a pixel, and a short read-back leaves the rest dark.</summary>
    [Fact]
    public void EachCellTakesItsPixelAndTheMeanWeighsEveryCellAlike()
    {
        var pixels = new byte[SceneBrightnessCalculator.Resolution * SceneBrightnessCalculator.Resolution * 4];
        // Half the bytes are the first 32 of the 64 pixels, which become white while the rest stay
        // black.
        for (var i = 0; i < pixels.Length / 2; i++)
            pixels[i] = 255;
        var cells = new FrameData[64];

        SceneBrightnessCalculator.ReadCells(pixels, cells);
        Assert.Equal(1f, cells[0].brightness, 3);
        Assert.Equal(0f, cells[63].brightness);
        Assert.Equal(0.5f, SceneBrightnessCalculator.Mean(cells), 3);

        // Eight bytes hold two pixels. The cells array is reused, so the 30 other cells lit by the
        // first reading must go dark again for the mean to be 2/64.
        SceneBrightnessCalculator.ReadCells(pixels.AsSpan(0, 8), cells);
        Assert.Equal(2f / 64f, SceneBrightnessCalculator.Mean(cells), 3);
    }
}
