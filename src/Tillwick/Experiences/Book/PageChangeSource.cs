namespace Tillwick.Experiences.Book;

/// <summary>What asked for a turn: a drag of the pages, or a tap or a call from outside.</summary>
public enum PageChangeSource
{
    DRAG = 0,
    EXTERNAL = 1,
}
