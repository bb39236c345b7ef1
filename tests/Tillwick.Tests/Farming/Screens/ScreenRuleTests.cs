/*
 * Pins small rules behind the screens, the HUD and their settings: revealing text, turning numbers
 * into sprites, splitting an award, resolving kids mode, clamping a cell and reading lists of
 * numbers. Each test passes plain values to a static or extension method and compares the result,
 * so no scene is built and no test relies on another.
 */
using Tillwick.Farming.Hud.Scores;
using Tillwick.Farming.State.Editions;
using Tillwick.Farming.UI.Dialogues;
using Tillwick.Farming.UI.Helpers;
using Tillwick.Farming.UI.Menus;

namespace Tillwick.Tests.Farming.Screens;

public class ScreenRuleTests
{
    [Theory]
    [InlineData("<b>Hi</b>", 4, "<b>H")]
    [InlineData("a>b", 3, "a>")]
    [InlineData("a<never closed", 1, "a<never closed")]
    [InlineData("", 0, "")]
    public void TheTypewriterCountsATagAsOneGlyphAndNeverCutsOne(string text, int glyphs, string firstReveal)
    {
        // In "<b>Hi</b>" the two tags and two letters make 4 glyphs, while the lone '>' in "a>b"
        // counts as an ordinary one.
        Assert.Equal(glyphs, TextTypeWriterUI.GetGlyphCount(text));
        // The argument is the index of the last glyph shown, counted from 0, so 1 reveals two
        // glyphs: the opening tag and "H", or "a" and ">".
        Assert.Equal(firstReveal, TextTypeWriterUI.GetPartialText(text, 1));
    }

    /// <summary>
    /// The minus sign and the decimal point get sprites too. The negative row loses its fraction,
    /// -3.2 giving "-3", while 2.5 keeps its own.
    /// </summary>
    [Theory]
    [InlineData(12f, "12")]
    [InlineData(2.5f, "2.5")]
    [InlineData(-3.2f, "-3")]
    public void NumbersBecomeOneSpriteForEachCharacter(float number, string characters) =>
        Assert.Equal(
            string.Concat(characters.Select(c => $"<sprite name=qvm_hp_{c}>")),
            TextToSpriteUtility.ConvertToNumber(number, TextToSpriteUtility.Category.HP)
        );

    /// <summary>
    /// Landings count from 1, and the rows fit the difference between running totals rounded down.
    /// For 5 over 3 sparkles the totals are 1, 3 and 5, so the shares are 1, 2 and 2, with no point
    /// lost to rounding.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { 1, 2, 2 })]
    [InlineData(7, new[] { 1, 2, 2, 2 })]
    [InlineData(2, new[] { 0, 0, 1, 0, 1 })]
    public void SparklesThatAllLandCommitTheWholeAward(int score, int[] shares) =>
        Assert.Equal(
            shares,
            Enumerable
                .Range(1, shares.Length)
                .Select(landing => FeverSparkleGroup.ShareOf(score, shares.Length, landing))
        );

    [Theory]
    [InlineData(KidsModeSettingBehaviour.OPTIONAL_ON, null, true)]
    [InlineData(KidsModeSettingBehaviour.OPTIONAL_ON, false, false)]
    [InlineData(KidsModeSettingBehaviour.OPTIONAL_OFF, null, false)]
    [InlineData(KidsModeSettingBehaviour.OPTIONAL_OFF, true, true)]
    [InlineData(KidsModeSettingBehaviour.FORCED_ON, false, true)]
    [InlineData(KidsModeSettingBehaviour.FORCED_OFF, true, false)]
    public void APlayersChoiceOfKidsModeHoldsUnlessTheEditionForcesIt(
        KidsModeSettingBehaviour edition,
        bool? choice,
        bool expected
    )
    {
        // A null choice and a choice of false both store OverrideKidsMode as false; only
        // HasUserOverride tells them apart, which decides the OPTIONAL_ON rows.
        var record = new FarmingKidsModeManager.KidsModeMemento
        {
            HasUserOverride = choice.HasValue,
            OverrideKidsMode = choice == true,
        };
        Assert.Equal(expected, FarmingKidsModeManager.Resolve(edition, record));
    }

    [Fact]
    public void ACellIsClampedInsideARectangleEvenOfNegativeWidth()
    {
        // The far edge is exclusive: a width of 5 from 0 ends at cell 4.
        Assert.Equal(new Vector2Int(4, 4), new Vector2Int(10, 10).ClampWithinRectInt(new RectInt(0, 0, 5, 5)));
        // A width of -5 from 3 spans -2 up to but not including 3, so x stops at 2.
        Assert.Equal(new Vector2Int(2, 0), new Vector2Int(10, -10).ClampWithinRectInt(new RectInt(3, 0, -5, 5)));
    }

    [Fact]
    public void TuningListsTolerateBlanksButNotGaps()
    {
        // Blanks are dropped even inside a number, so "2 .25" reads as 2.25.
        FarmingUtilities.DecodeFloatArray(" 1.5, 2 .25", out var numbers);
        Assert.Equal([1.5f, 2.25f], numbers);
        FarmingUtilities.DecodeIntArray(" ", out var none);
        Assert.Empty(none);
        // A list that is blank throughout is empty, but an empty item between two commas throws.
        Assert.Throws<FormatException>(() => FarmingUtilities.DecodeIntArray("1,,2", out _));
    }
}
