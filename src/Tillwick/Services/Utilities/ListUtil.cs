namespace MardoviUtils;

/// <summary>Lets a list act as an ordered set.</summary>
public static class ListUtil
{
    public static void SingleAdd<T>(this IList<T> list, T element)
    {
        if (!list.Contains(element))
            list.Add(element);
    }
}
