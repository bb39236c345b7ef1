using Tillwick.Engine.Rendering.Device;

namespace Tillwick.Engine.Scenes;

/// <summary>
/// Telling the components that follow a transform, renderers and colliders, that it moved. A move is passed down only
/// as far as someone watches: a transform with no watcher at or below it, such as a figure's hidden pieces, is never
/// visited, and finds out that it moved when it is next read, by its parent's version.
/// </summary>
/// <remarks>
/// A figure's pose turns and squashes a piece in every frame, and its renderers lie a few transforms further down: told
/// at once, each figure would wait on every link of that chain in turn. Where nothing but renderers watches below, a
/// pose's move only marks the piece, and the marked pieces tell their subtrees together, level by level, and then work
/// out their world matrices in that order, before any world pose is read and before anything is drawn. Each matrix,
/// once worked out, is carried at once into the records of the renderers there, while it is at hand, so that collecting
/// finds a moved renderer's box and place as ready as a still one's, and reads no transform. Renderers read the news in
/// drawing alone, so none can tell the difference.
/// </remarks>
public partial class Transform
{
    // Nearly always a collider, a renderer or both, kept here so that a move needs no trip to a list, and so that they
    // can be asked for ahead of it. Those beyond the first two, in the list, come after them; the three are one list.
    private Component? m_FirstWatcher;
    private Component? m_SecondWatcher;
    private List<Component>? m_MoreWatchers;

    // Where the first two watchers keep their culling records, if they are renderers: a renderer hears of a move only
    // by a mark in its record, which the move makes here, leaving the renderer itself unread. -1 for a renderer that
    // has no record, as it has itself, and NotDrawn for a watcher that must be told in person.
    private int m_FirstRecord = NotDrawn;
    private int m_SecondRecord = NotDrawn;
    private const int NotDrawn = int.MinValue;

    // The watchers here and below, and the children that have some: a move visits these and nothing else.
    private int m_WatchedBelow;
    private Transform[]? m_WatchedChildren;
    private int m_WatchedChildCount;

    // Of the watchers here and below, those that are not renderers: colliders and game code, which must hear of a move
    // at once.
    private int m_FollowedBelow;

    // Counts the moves anywhere, so that one that nobody watches asks its parent once between moves, not at every read.
    private static int s_Moves;
    private int m_CheckedAt = -1;

    // What a move reads and changes of a watcher, from its start: a collider's marks and a renderer's slot lie in its
    // third line, which may begin anywhere in the fourth that is asked for.
    private const int WatcherLines = 4;

    // The pieces marked by a pose whose subtrees are still to be told, and those found below them as they are told.
    private static Transform[] s_Later = new Transform[FirstLater];
    private static int s_LaterCount;
    private static bool s_MovesLater;
    private const int FirstLater = 256;

    // How far ahead of the piece being told its successors are asked for: first the transform, then what it names.
    private const int LaterAhead = 16;

    internal void Watch(Component watcher, bool watching)
    {
        if (!watching)
        {
            if (m_FirstWatcher == watcher)
                (m_FirstWatcher, m_SecondWatcher) = (m_SecondWatcher, TakeMoreWatcher());
            else if (m_SecondWatcher == watcher)
                m_SecondWatcher = TakeMoreWatcher();
            else if (m_MoreWatchers?.Remove(watcher) != true)
                return;
        }
        else if (m_FirstWatcher is null)
            m_FirstWatcher = watcher;
        else if (m_SecondWatcher is null)
            m_SecondWatcher = watcher;
        else
            (m_MoreWatchers ??= []).Add(watcher);

        (m_FirstRecord, m_SecondRecord) = (RecordOf(m_FirstWatcher), RecordOf(m_SecondWatcher));

        int change = watching ? 1 : -1;
        CountWatchers(change, watcher is Renderer ? 0 : change);
    }

    /// <summary>Notes where a renderer that watches here now keeps its records.</summary>
    internal void NoteRecord(Renderer renderer)
    {
        if (m_FirstWatcher == renderer)
            m_FirstRecord = renderer.Slot;
        else if (m_SecondWatcher == renderer)
            m_SecondRecord = renderer.Slot;
    }

    /// <summary>Asks for what a move reads of the watchers, and the watched children it goes on to, ahead of a move.</summary>
    internal void FetchWatchers()
    {
        if (m_FirstWatcher is { } first)
            FetchWatcher(first, m_FirstRecord);
        if (m_SecondWatcher is { } second)
            FetchWatcher(second, m_SecondRecord);
        if (m_WatchedChildren is { } children)
            Prefetch.Object(children, 1);
    }

    private static void FetchWatcher(Component watcher, int record)
    {
        if (record == NotDrawn)
            Prefetch.Object(watcher, WatcherLines);
        else if (record >= 0)
            Renderer.FetchRecord(record);
    }

    private static int RecordOf(Component? watcher) => watcher is Renderer renderer ? renderer.Slot : NotDrawn;

    /// <summary>Tells the watcher at a place in the one list that the transform moved.</summary>
    private void Tell(int place, Component watcher)
    {
        int record = place switch
        {
            0 => m_FirstRecord,
            1 => m_SecondRecord,
            _ => NotDrawn,
        };
        if (record == NotDrawn)
            watcher.TellMoved();
        else
            Renderer.MarkMoved(record);
    }

    // The watcher at a place in the one list, or null past its end; the list is read afresh, as telling one may change
    // it, and then those that move up are passed over, as they would be in any list.
    private Component? WatcherAt(int place) =>
        place switch
        {
            0 => m_FirstWatcher,
            1 => m_SecondWatcher,
            _ => place - 2 < m_MoreWatchers?.Count ? m_MoreWatchers[place - 2] : null,
        };

    private Component? TakeMoreWatcher()
    {
        if (m_MoreWatchers is not [var next, ..])
            return null;

        m_MoreWatchers.RemoveAt(0);
        return next;
    }

    /// <summary>Whether the world matrix is up to date: a watched transform is told of every move above it.</summary>
    private bool IsCurrent
    {
        get
        {
            if (s_LaterCount > 0)
                ResolveMoves();
            if (m_IsStale)
                return false;
            if (m_WatchedBelow > 0 || m_CheckedAt == s_Moves)
                return true;
            if (Parent is { } parent && parent.Version != m_ParentVersion)
                return false;

            m_CheckedAt = s_Moves;
            return true;
        }
    }

    /// <summary>Notes that the world matrix was made afresh.</summary>
    private void MarkChecked() => m_CheckedAt = s_Moves;

    /// <summary>Takes the watchers at and below this transform from its parent's count, or adds them to its new one's.</summary>
    private void CountAbove(bool isJoining)
    {
        if (Parent is not { } parent || m_WatchedBelow == 0)
            return;

        if (isJoining)
            parent.AddWatchedChild(this);
        else
            parent.RemoveWatchedChild(this);
        int sign = isJoining ? 1 : -1;
        parent.CountWatchers(sign * m_WatchedBelow, sign * m_FollowedBelow);
    }

    // A stale transform has only stale watched descendants, or is waiting to tell them, so moving a tree twice in a
    // frame walks it once.
    private void Invalidate()
    {
        bool isLater = s_MovesLater;
        s_MovesLater = false;
        s_Moves++;
        if (m_IsStale)
            return;

        m_IsStale = true;
        if (isLater && m_FollowedBelow == 0 && m_WatchedBelow > 0)
            TellLater(this);
        else
            TellWatchers();
    }

    /// <summary>Tells the watchers here, and the watched children, which tell theirs.</summary>
    private void TellWatchers()
    {
        // One that starts watching meanwhile joins the end of the list, and is told in turn.
        for (int i = 0; WatcherAt(i) is { } watcher; i++)
            Tell(i, watcher);
        for (int i = 0; i < m_WatchedChildCount; i++)
            m_WatchedChildren![i].Invalidate();
    }

    /// <summary>
    /// Tells the subtrees of the pieces that poses moved, all together, and brings their world matrices up to date in the
    /// same pass, parents before children, with the records of the renderers there: each level is known well before it
    /// is reached, so its transforms and records are asked for ahead, where told one figure at a time each would be a
    /// wait.
    /// </summary>
    internal static void ResolveMoves()
    {
        // Telling a watcher runs no code that moves anything, so nothing joins but the children found here. Those come
        // after the pieces that poses marked, and each is looked at only once it has been asked for.
        int marked = s_LaterCount;
        for (int i = 0; i < s_LaterCount; i++)
        {
            if (i + LaterAhead < s_LaterCount)
                Prefetch.Object(s_Later[i + LaterAhead], Lines);
            if (i + LaterAhead / 2 < s_LaterCount)
                s_Later[i + LaterAhead / 2].FetchSettled();

            Transform piece = s_Later[i];
            s_Later[i] = null!;
            if (i >= marked)
            {
                s_Moves++;
                if (piece.m_IsStale)
                {
                    // Stale already, its watched descendants too, or a marked piece yet to come: its parent is up to
                    // date now.
                    if (piece.m_WatchedBelow > 0)
                        piece.Settle();
                    continue;
                }
                piece.m_IsStale = true;
            }

            piece.TellUnsettled();
            if (piece.m_IsStale && piece.m_WatchedBelow > 0)
                piece.Settle();
            for (int c = 0; c < piece.m_WatchedChildCount; c++)
                TellLater(piece.m_WatchedChildren![c]);
        }
        s_LaterCount = 0;
    }

    /// <summary>
    /// Brings a stale watched transform up to date, and first any stale ancestors, all of them watched, and with each
    /// the records of its first two watchers, which the telling left for this.
    /// </summary>
    /// <remarks>
    /// A marked piece may come before an ancestor that a pose also moved, which is then settled first, or before one
    /// that is yet to be found below such an ancestor, which has not yet been told: it is then worked out from the
    /// matrices as they were, but found again below that one, and worked out afresh.
    /// </remarks>
    private void Settle()
    {
        if (Parent is { m_IsStale: true } parent)
            parent.Settle();
        Recompute();
        if (m_FirstRecord >= 0)
            Renderer.FollowSettled(m_FirstRecord, m_LocalToWorld);
        if (m_SecondRecord >= 0)
            Renderer.FollowSettled(m_SecondRecord, m_LocalToWorld);
    }

    /// <summary>
    /// Tells the watchers whose records do not follow the move as it is settled: the renderers beyond the first two.
    /// Only renderers watch a piece whose move waits, so the first two are settled with it.
    /// </summary>
    private void TellUnsettled()
    {
        if (m_FirstRecord == NotDrawn && m_FirstWatcher is { } first)
            first.TellMoved();
        if (m_SecondRecord == NotDrawn && m_SecondWatcher is { } second)
            second.TellMoved();
        for (int w = 2; WatcherAt(w) is { } watcher; w++)
            watcher.TellMoved();
    }

    /// <summary>Asks for the children that settling the transform goes on to, and the records that it follows in.</summary>
    private void FetchSettled()
    {
        if (m_WatchedChildren is { } children)
            Prefetch.Object(children, 1);
        if (m_FirstRecord >= 0)
            Renderer.FetchFollowed(m_FirstRecord);
        if (m_SecondRecord >= 0)
            Renderer.FetchFollowed(m_SecondRecord);
    }

    private static void TellLater(Transform piece)
    {
        if (s_LaterCount == s_Later.Length)
            Array.Resize(ref s_Later, 2 * s_LaterCount);
        s_Later[s_LaterCount++] = piece;
    }

    private void CountWatchers(int change, int followers)
    {
        for (Transform? above = this; above is not null; above = above.Parent)
        {
            above.m_FollowedBelow += followers;
            int before = above.m_WatchedBelow;
            above.m_WatchedBelow += change;
            if (before == 0)
            {
                // It may have missed moves above it while it asked its parent instead.
                above.m_IsStale = true;
                above.Parent?.AddWatchedChild(above);
            }
            else if (above.m_WatchedBelow == 0)
                above.Parent?.RemoveWatchedChild(above);
        }
    }

    private void AddWatchedChild(Transform child)
    {
        m_WatchedChildren ??= new Transform[1];
        if (m_WatchedChildCount == m_WatchedChildren.Length)
            Array.Resize(ref m_WatchedChildren, m_WatchedChildCount * 2);
        m_WatchedChildren[m_WatchedChildCount++] = child;
    }

    // The order does not matter: each child is told, and tells its own.
    private void RemoveWatchedChild(Transform child)
    {
        int index = Array.IndexOf(m_WatchedChildren!, child, 0, m_WatchedChildCount);
        m_WatchedChildren![index] = m_WatchedChildren[--m_WatchedChildCount];
        m_WatchedChildren[m_WatchedChildCount] = null!;
    }
}
