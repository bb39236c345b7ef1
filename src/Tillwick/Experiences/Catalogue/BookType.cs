namespace Tillwick.Experiences.Catalogue;

/// <summary>How a book's pages are laid out.</summary>
public enum BookType
{
    BOOK = 0,
    MANGA = 1,
    COMIX = 2,
}
