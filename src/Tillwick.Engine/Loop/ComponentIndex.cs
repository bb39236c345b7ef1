/*
 * Files each component under its exact runtime class and answers a search for T from the lists of
 * the classes assignable to T. Component.IndexSlot holds the place in the list, so that Remove
 * needs no search. Removal disturbs the order of a list, which is why both searches go by
 * InstanceId.
 */
namespace Tillwick.Engine.Loop;

/// <summary>Every component in a scene, by class, so that a search by type never walks the tree.</summary>
internal static class ComponentIndex
{
    /// <summary>
    /// Classes are only ever appended, and a list stays when it empties: Matching remembers
    /// positions and the lists themselves.
    /// </summary>
    private static readonly OrderedDictionary<Type, List<Component>> s_ByClass = [];

    public static void Add(Component component)
    {
        if (!s_ByClass.TryGetValue(component.GetType(), out var list))
            s_ByClass.Add(component.GetType(), list = []);
        component.IndexSlot = list.Count;
        list.Add(component);
    }

    public static void Remove(Component component)
    {
        if (component.IndexSlot < 0)
            return;

        var list = s_ByClass[component.GetType()];
        // The last component fills the gap: of slots 0 to 3, removing 1 moves 3 into 1. The slot
        // is cleared last because the removed component may itself be the last one.
        list[component.IndexSlot] = list[^1];
        list[^1].IndexSlot = component.IndexSlot;
        list.RemoveAt(list.Count - 1);
        component.IndexSlot = -1;
    }

    public static T? FindFirst<T>(bool includeInactive)
        where T : class
    {
        Component? oldest = null;
        foreach (var list in Matching<T>.Lists)
        {
            foreach (var component in list)
            {
                if (Counts(component, includeInactive) && (oldest is null || component.InstanceId < oldest.InstanceId))
                    oldest = component;
            }
        }

        return oldest as T;
    }

    public static T[] FindAll<T>(bool includeInactive)
        where T : class =>
        [
            .. Matching<T>
                .Lists.SelectMany(list => list)
                .Where(component => Counts(component, includeInactive))
                .OrderBy(component => component.InstanceId)
                .Cast<T>(),
        ];

    private static bool Counts(Component component, bool includeInactive) =>
        includeInactive || component.SceneObject.IsActive;

    private static class Matching<T>
    {
        private static readonly List<List<Component>> s_Lists = [];
        private static int s_ClassesSeen;

        public static List<List<Component>> Lists
        {
            get
            {
                // Tests only classes added since the previous search for this T: with 5 seen and 7
                // known, just positions 5 and 6.
                for (; s_ClassesSeen < s_ByClass.Count; s_ClassesSeen++)
                {
                    var (type, list) = s_ByClass.GetAt(s_ClassesSeen);
                    if (type.IsAssignableTo(typeof(T)))
                        s_Lists.Add(list);
                }

                return s_Lists;
            }
        }
    }
}
