namespace Tillwick.Experiences.Book;

/// <summary>How the book looks at a page position; also the base of the leaf's "PageBlend" value.</summary>
public enum BookState
{
    COVER_FRONT = 0,
    FIRST_PAGE = 1,
    MIDDLE = 2,
    LAST_PAGE = 3,
    COVER_BACK = 4,
}
