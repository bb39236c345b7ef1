namespace Tillwick.Experiences.Book;

/// <summary>What is kept of one book: the page position the child left it at.</summary>
public sealed class PerBookData
{
    public int page = 1;
}
