using System.Runtime.InteropServices;

namespace Tillwick.Engine.Animation.Posing;

/// <summary>
/// A figure's pieces in the order that a search by name meets them, kept from one binding to the next. A field of
/// crops that steps on together binds a state for each of them in one frame, long after each was last bound, and
/// walking a figure that is far from the caches is a wait at every object, one after another. What is kept is laid
/// out in a row, so that seeing whether the figure is still as it was asks for all its objects at once; where anything
/// differs (a piece added, taken away, moved, renamed, or given or stripped of an animator of its own) it is read anew.
/// </summary>
internal sealed class PieceIndex
{
    private readonly List<Entry> m_Entries = [];
    private Transform? m_Root;
    private int m_RootChildren;

    /// <summary>
    /// As <see cref="PieceSearch.Find"/>. A single name is looked up in what is kept of the figure; a path, which may
    /// lead below another animator, is searched for as ever.
    /// </summary>
    public void Find(SceneObject root, string path, List<SceneObject> found, List<SceneObject> searched)
    {
        if (path.Length == 0 || path.Contains('/'))
        {
            PieceSearch.Find(root, path, found, searched);
            return;
        }

        if (!IsAsRead(root.Transform))
            Read(root.Transform);

        found.Clear();
        int hash = string.GetHashCode(path);
        ReadOnlySpan<Entry> entries = CollectionsMarshal.AsSpan(m_Entries);
        for (int i = 0; i < entries.Length; i++)
        {
            ref readonly Entry entry = ref entries[i];
            if (entry.NameHash != hash || !string.Equals(entry.Name, path, StringComparison.Ordinal))
                continue;

            // Nothing below a piece found is looked at for another of the same name.
            found.Add(entry.Piece.SceneObject);
            while (i + 1 < entries.Length && entries[i + 1].Depth > entry.Depth)
                i++;
        }
    }

    /// <summary>
    /// Whether every object that the search would visit is where it was, in the same order, named and marked as it was:
    /// each parent's children are counted, and each child is found at its place.
    /// </summary>
    private bool IsAsRead(Transform root)
    {
        if (root != m_Root || root.ChildCount != m_RootChildren)
            return false;

        foreach (ref readonly Entry entry in CollectionsMarshal.AsSpan(m_Entries))
        {
            Transform piece = entry.Piece;
            ReadOnlySpan<Transform> siblings = entry.Parent.Children;
            if (entry.Place >= siblings.Length || siblings[entry.Place] != piece)
                return false;

            SceneObject holder = piece.SceneObject;
            if (!ReferenceEquals(holder.Name, entry.Name) || PieceSearch.IsFigure(holder) != entry.IsFigure)
                return false;
            if (!entry.IsFigure && piece.ChildCount != entry.ChildCount)
                return false;
        }

        return true;
    }

    private void Read(Transform root)
    {
        m_Entries.Clear();
        (m_Root, m_RootChildren) = (root, root.ChildCount);
        Visit(root, 0);
    }

    // What lies below another animator is that figure's own, and is never found by name alone.
    private void Visit(Transform parent, int depth)
    {
        ReadOnlySpan<Transform> children = parent.Children;
        for (int place = 0; place < children.Length; place++)
        {
            Transform child = children[place];
            string name = child.SceneObject.Name;
            bool isFigure = PieceSearch.IsFigure(child.SceneObject);
            m_Entries.Add(
                new Entry(child, parent, name, string.GetHashCode(name), depth, place, child.ChildCount, isFigure)
            );
            if (!isFigure)
                Visit(child, depth + 1);
        }
    }

    private readonly record struct Entry(
        Transform Piece,
        Transform Parent,
        string Name,
        int NameHash,
        int Depth,
        int Place,
        int ChildCount,
        bool IsFigure
    );
}
