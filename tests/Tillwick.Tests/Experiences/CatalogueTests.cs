/*
 * Checks the plain rules of catalogue entries: the language mask, the page count of a book, the
 * split of its loaded pictures, and the address of a promotion, which is the Android one when both
 * are set.
 */
using Tillwick.Experiences.Catalogue;

namespace Tillwick.Tests.Experiences;

public sealed class CatalogueTests
{
    /// <summary>
    /// Bit n of the mask stands for language n: 0b100 allows language 2 and hides 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(KidSideElement.AllLanguages, 0, true)]
    [InlineData(KidSideElement.AllLanguages, 5, true)]
    [InlineData(0b100, 2, true)]
    [InlineData(0b100, 0, false)]
    [InlineData(0b100, 1, false)]
    [InlineData(0b011, 1, true)]
    [InlineData(0b011, 2, false)]
    public void AnEntryShowsOnlyInTheLanguagesItsMaskAllows(int mask, int language, bool shown) =>
        Assert.Equal(shown, KidSideElement.AllowsLanguage(mask, language));

    /// <summary>
    /// An odd name still takes up a pair: 7 names make 4 pairs, and one more gives 5.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    [InlineData(7, 5)]
    [InlineData(8, 5)]
    public void ABookCountsItsPageNamesInPairsPlusOne(int names, int pages)
    {
        var book = new KidSideBook { m_PagesNames = [.. Enumerable.Range(0, names).Select(i => $"page{i}")] };
        Assert.Equal(pages, book.GetPageCount());
    }

    /// <summary>
    /// The first two pictures are covers, so 5 leave 3 pages and fewer than 2 leave none. An index
    /// outside the pages gives null.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(5, 3)]
    public void LoadedPicturesAreTheTwoCoversThenThePages(int loaded, int pages)
    {
        var book = new KidSideBook();
        book.SetLoadedSprites(new Sprite?[loaded], null);
        Assert.Equal(pages, book.LoadedPagesSprites!.Count);
        Assert.Null(book.GetPage(-1));
        Assert.Null(book.GetPage(pages));

        book.UnloadSpritesAndContent();
        Assert.Null(book.GetPage(0));
        Assert.False(book.HoldsPacks);
    }

    [Fact]
    public void APromotionOpensItsFirstAddressWhateverTheSystem()
    {
        var promotion = new CrossPromotion
        {
            androidURLPromo = "https://a.example/app",
            iosURLPromo = "https://b.example/app",
        };
        Assert.Equal("https://a.example/app", promotion.GetUrl());
    }
}
