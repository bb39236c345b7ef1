using MardoviUtils;

namespace Tillwick.Experiences.Book;

/// <summary>
/// The stored record of the books read: for each book's activity id, at the same index, the page it was left at. One
/// instance for the process, loaded on first use and written with the other registered records.
/// </summary>
public sealed class BookMemento
{
    public const string SAVE_KEY = "BOOK_EXPERIENCE";
    public const int SAVE_VERSION = 1;

    private static BookMemento? s_Instance;

    public List<string> bookIDs = [];

    public List<PerBookData> bookData = [];

    public static BookMemento Instance => s_Instance ??= Load();

    public static BookMemento Load() =>
        Services.GetInstance().GetPersistentStorage().LoadOrCreate<BookMemento>(SAVE_KEY, SAVE_VERSION);

    /// <summary>The book's entry, made with page 1 on its first opening.</summary>
    public PerBookData GetBookData(string activityId) => EntryFor(activityId, 1);

    public void UpdateBookData(string activityId, int page) => EntryFor(activityId, page).page = page;

    private PerBookData EntryFor(string activityId, int newPage)
    {
        // A record cut short by an older build keeps its lists in step: an id beyond the data gets a fresh entry.
        while (bookData.Count < bookIDs.Count)
            bookData.Add(new PerBookData());

        var index = bookIDs.IndexOf(activityId);
        if (index >= 0)
            return bookData[index];

        var entry = new PerBookData { page = newPage };
        // Placed at the id's own index, ahead of any stray data a longer list left behind.
        bookIDs.Add(activityId);
        bookData.Insert(bookIDs.Count - 1, entry);
        return entry;
    }
}
