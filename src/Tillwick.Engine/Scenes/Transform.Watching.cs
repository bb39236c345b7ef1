using Tillwick.Engine.Rendering.Device;

namespace Tillwick.Engine.Scenes;

/// <summary>
/// Telling the components that follow a transform, renderers and colliders, that it moved. A move is passed down only
/// as far as someone watches: a transform with no watcher at or below it, such as a figure's hidden pieces, is never
/// visited, and finds out that it moved when it is next read, by its parent's version.
/// </summary>
public partial class Transform
{
    // Nearly always a collider alone, kept here so that a move needs no trip to a list.
    private Component? m_OnlyWatcher;
    private List<Component>? m_Watchers;

    // The watchers here and below, and the children that have some: a move visits these and nothing else.
    private int m_WatchedBelow;
    private Transform[]? m_WatchedChildren;
    private int m_WatchedChildCount;

    // Counts the moves anywhere, so that one that nobody watches asks its parent once between moves, not at every read.
    private static int s_Moves;
    private int m_CheckedAt = -1;

    // What a move reads and changes of a watcher, from its start.
    private const int WatcherLines = 2;

    internal void Watch(Component watcher, bool watching)
    {
        if (!watching)
        {
            if (m_OnlyWatcher == watcher)
                m_OnlyWatcher = null;
            else if (m_Watchers?.Remove(watcher) != true)
                return;
        }
        else if (m_OnlyWatcher is null && m_Watchers is null)
            m_OnlyWatcher = watcher;
        else
        {
            m_Watchers ??= [m_OnlyWatcher!];
            m_OnlyWatcher = null;
            m_Watchers.Add(watcher);
        }

        CountWatchers(watching ? 1 : -1);
    }

    /// <summary>Asks for the one watcher that a move tells, ahead of a move that may come.</summary>
    internal void FetchWatchers()
    {
        if (m_OnlyWatcher is { } only)
            Prefetch.Object(only, WatcherLines);
    }

    /// <summary>Whether the world matrix is up to date: a watched transform is told of every move above it.</summary>
    private bool IsCurrent
    {
        get
        {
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
        parent.CountWatchers(isJoining ? m_WatchedBelow : -m_WatchedBelow);
    }

    // A stale transform has only stale watched descendants, so moving a tree twice in a frame walks it once.
    private void Invalidate()
    {
        s_Moves++;
        if (m_IsStale)
            return;

        m_IsStale = true;
        // One that starts watching meanwhile joins the list behind the first, and is told next.
        int told = 0;
        if (m_OnlyWatcher is { } only)
        {
            only.TellMoved();
            told = 1;
        }

        for (int i = told; i < m_Watchers?.Count; i++)
            m_Watchers[i].TellMoved();
        for (int i = 0; i < m_WatchedChildCount; i++)
            m_WatchedChildren![i].Invalidate();
    }

    private void CountWatchers(int change)
    {
        for (Transform? above = this; above is not null; above = above.Parent)
        {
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
