/*
 * Keeps a page number, a state and a ring index in step while four leaves stand in for a whole
 * book. ResetPages lays the leaves out for the current page; FlipNext and FlipPrev then turn one
 * leaf and, in the middle, carry a far leaf round to the other side. Every trigger passes through
 * Send.
 */
namespace Tillwick.App.TestScenes;

/// <summary>
/// A page-flip rig of four page animators used over and over like a ring, so that a book of any length turns with
/// four leaves: "n" turns forward, "p" back.
/// </summary>
public sealed class BookTest : Component
{
    /// <summary>Where the book stands open.</summary>
    public enum State
    {
        COVER_FRONT = 0,
        FIRST_PAGE = 1,
        MIDDLE = 2,
        LAST_PAGE = 3,
        COVER_BACK = 4,
    }

    private const int Ring = 4;

    [Authored]
    public List<Animator> pages = [];

    [Authored]
    public int pageCount = 10;

    [Authored]
    public int currentPage = 1;

    public State state;
    public int pageRingIndex;

    /// <summary>The triggers set, as (page in the ring, trigger), for whoever watches the rig work.</summary>
    public readonly List<(int Page, string Trigger)> sent = [];

    protected override void OnStart() => ResetPages();

    public void ResetPages()
    {
        // Needs a pageCount of at least 1, as Math.Clamp throws when the maximum is below the
        // minimum.
        currentPage = Math.Clamp(currentPage, 1, pageCount);
        (state, pageRingIndex, int leftOnes) = currentPage switch
        {
            1 => (State.COVER_FRONT, 0, 0),
            _ when currentPage == pageCount => (State.COVER_BACK, 4, 4),
            2 => (State.FIRST_PAGE, 1, 1),
            _ when currentPage == pageCount - 1 => (State.LAST_PAGE, 3, 3),
            _ => (State.MIDDLE, 2, 2),
        };
        for (int page = 0; page < Ring; page++)
            Send(page, page < leftOnes ? "ResetLeft" : "ResetRight");
    }

    protected override void OnUpdate()
    {
        if (Devices.Keyboard[Key.N].WasPressed)
            FlipNext();
        if (Devices.Keyboard[Key.P].WasPressed)
            FlipPrev();
    }

    public void FlipNext()
    {
        if (currentPage >= pageCount)
            return;
        MovePage(0, "FlipNext");
        // Tested against the state before the turn. On page 3 of 10 at ring index 2, leaf 2 flips
        // and leaf 0 goes back to the right, leaving two on each side. From page 8 on nothing is
        // recycled, so the right side runs out.
        if (state == State.MIDDLE && currentPage < pageCount - 2)
            MovePage(2, "ResetRight");
        currentPage++;
        pageRingIndex++;
        UpdateState();
    }

    public void FlipPrev()
    {
        if (currentPage <= 1)
            return;
        MovePage(-1, "FlipPrev");
        if (state == State.MIDDLE && currentPage > 3)
            MovePage(1, "ResetLeft");
        currentPage--;
        pageRingIndex--;
        UpdateState();
    }

    /// <summary>
    /// The index is not wrapped when stored and can go negative, and % keeps the sign: index 0 with
    /// offset -1 gives -1, then 3.
    /// </summary>
    public void MovePage(int offset, string trigger) => Send(((pageRingIndex + offset) % Ring + Ring) % Ring, trigger);

    private void Send(int page, string trigger)
    {
        // Recorded even when the ring has no animator at that place.
        sent.Add((page, trigger));
        if (page < pages.Count)
            pages[page].SetTrigger(trigger);
    }

    /// <summary>
    /// The order of cases matters: in a two-page book, page 2 is the back cover.
    /// </summary>
    private void UpdateState() =>
        state = currentPage switch
        {
            1 => State.COVER_FRONT,
            _ when currentPage == pageCount => State.COVER_BACK,
            2 => State.FIRST_PAGE,
            _ when currentPage == pageCount - 1 => State.LAST_PAGE,
            _ => State.MIDDLE,
        };
}
