/*
 * Checks that the memento's two parallel lists, book ids and page entries, stay matched by index,
 * and that a book without an entry starts on page 1.
 */
using Tillwick.Experiences.Book;

namespace Tillwick.Tests.Experiences;

public sealed class BookMementoTests
{
    [Fact]
    public void EachBookKeepsItsOwnPageInStepWithItsId()
    {
        var memento = new BookMemento();
        Assert.Equal(1, memento.GetBookData("book_moon").page);
        memento.UpdateBookData("book_moon", 3);
        memento.UpdateBookData("book_seed", 2);

        Assert.Equal(["book_moon", "book_seed"], memento.bookIDs);
        Assert.Equal([3, 2], memento.bookData.Select(entry => entry.page));
        Assert.Same(memento.GetBookData("book_seed"), memento.bookData[1]);
    }

    [Fact]
    public void AnIdWithoutItsDataIsGivenAFreshEntryRatherThanAnotherBooksPage()
    {
        // Two ids share one entry here, so index 1 has no data. The gap must be filled before
        // book_sun is added, or its page would land at the wrong index.
        var memento = new BookMemento { bookIDs = ["book_moon", "book_seed"], bookData = [new() { page = 4 }] };

        Assert.Equal(4, memento.GetBookData("book_moon").page);
        Assert.Equal(1, memento.GetBookData("book_seed").page);
        memento.UpdateBookData("book_sun", 3);
        Assert.Equal(3, memento.bookData.Count);
        Assert.Equal(3, memento.bookData[2].page);
    }
}
