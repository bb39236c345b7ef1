namespace Tillwick.Engine.Animation.Posing;

/// <summary>
/// The tree below a figure's root as binding sees it: each object's place, name and kinds of components, the root's
/// own name aside. Two figures of one shape bind every clip alike.
/// </summary>
internal sealed class FigureShape
{
    private readonly int[] m_ChildCounts;
    private readonly string[] m_Names;
    private readonly int[] m_FirstComponents;
    private readonly Type[] m_Components;

    private FigureShape(List<SceneObject> pieces)
    {
        m_ChildCounts = new int[pieces.Count];
        m_Names = new string[pieces.Count];
        m_FirstComponents = new int[pieces.Count + 1];
        List<Type> components = [];
        for (int i = 0; i < pieces.Count; i++)
        {
            m_ChildCounts[i] = pieces[i].Transform.ChildCount;
            m_Names[i] = pieces[i].Name;
            m_FirstComponents[i] = components.Count;
            foreach (Component component in pieces[i].ComponentList)
                components.Add(component.GetType());
        }

        m_FirstComponents[^1] = components.Count;
        m_Components = [.. components];
    }

    /// <summary>The shape of the tree below <paramref name="root"/>, and its objects in the order the shape has them.</summary>
    public static FigureShape Of(SceneObject root, List<SceneObject> pieces)
    {
        pieces.Clear();
        Gather(root, pieces);
        return new FigureShape(pieces);
    }

    /// <summary>Whether the tree below <paramref name="root"/> has this shape; if so, its objects in this shape's order.</summary>
    public bool Matches(SceneObject root, List<SceneObject> pieces)
    {
        pieces.Clear();
        return Matches(root, pieces, isRoot: true) && pieces.Count == m_Names.Length;
    }

    private static void Gather(SceneObject piece, List<SceneObject> pieces)
    {
        pieces.Add(piece);
        foreach (Transform child in piece.Transform.Children)
            Gather(child.SceneObject, pieces);
    }

    private bool Matches(SceneObject piece, List<SceneObject> pieces, bool isRoot)
    {
        int index = pieces.Count;
        if (index >= m_Names.Length || piece.Transform.ChildCount != m_ChildCounts[index])
            return false;
        if (!isRoot && piece.Name != m_Names[index])
            return false;

        List<Component> components = piece.ComponentList;
        int first = m_FirstComponents[index];
        if (components.Count != m_FirstComponents[index + 1] - first)
            return false;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i].GetType() != m_Components[first + i])
                return false;
        }

        pieces.Add(piece);
        foreach (Transform child in piece.Transform.Children)
        {
            if (!Matches(child.SceneObject, pieces, isRoot: false))
                return false;
        }

        return true;
    }
}
