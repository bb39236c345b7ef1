using MardoviUtils;
using Tillwick.Tests.Farming.Economy;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Tests.Toolkit;

/// <summary>A line stays up for as long as it takes to read, in whichever script it is written.</summary>
[Collection(nameof(ShippedContent))]
#pragma warning disable CS9113 // the fixture only has to be there
public sealed class ReadingLengthTests(ShippedContent content)
#pragma warning restore CS9113
{
    [Theory]
    [InlineData("", 0)]
    [InlineData("Hello!", 6)]
    [InlineData("こんにちは", 15)]
    [InlineData("王さま", 9)]
    [InlineData("안녕", 6)]
    [InlineData("你好, Tillwick", 6 + 10)]
    [InlineData("مرحبا", 5)]
    public void WideCharactersCountAsAShortWord(string text, int letters) =>
        Assert.Equal(letters, ReadingLength.Of(text));

    /// <summary>
    /// Over the texts of the game, a translation into a script of wide characters takes on the whole at least
    /// as long to read as the English, so its lines are not taken away before they are read.
    /// </summary>
    [Theory]
    [InlineData("ja")]
    [InlineData("zh-Hans")]
    [InlineData("zh-Hant")]
    [InlineData("ko")]
    public void WideScriptsReadAboutAsLongAsEnglish(string language)
    {
        var english = Texts.Table("en")!;
        var translated = Texts.Table(language)!;
        long englishLetters = 0,
            translatedLetters = 0;
        foreach (var (key, line) in english)
        {
            if (!translated.TryGetValue(key, out var other))
                continue;
            englishLetters += ReadingLength.Of(line);
            translatedLetters += ReadingLength.Of(other);
        }
        Assert.True(englishLetters > 1000, $"only {englishLetters} letters of text were found");
        Assert.InRange(translatedLetters / (double)englishLetters, 0.8, 2.5);
    }
}
