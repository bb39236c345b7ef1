namespace Tillwick.Farming.World.Cells;

/// <summary>
/// What a look at a cell has already found there: the first pickup, piece of furniture and character. A rule that asks
/// about one cell again and again, as the hero's choice of target does, goes through the world's lists once while it
/// holds them; any change to the lists, meanwhile, has them looked through afresh.
/// </summary>
public static class CellOccupants
{
    private static readonly List<Entry> s_Found = [];
    private static int s_Holds;

    /// <summary>Remembers what is found until the hold is disposed. Only for a look that changes nothing.</summary>
    public static Hold Remember()
    {
        s_Holds++;
        return default;
    }

    /// <summary>Told whenever a list of occupants gains or loses one.</summary>
    public static void Forget() => s_Found.Clear();

    /// <summary>The first occupant of one kind that <paramref name="look"/> finds on a cell of its owner's.</summary>
    internal static T? Find<TOwner, T>(TOwner owner, Vector2Int cell, Func<TOwner, Vector2Int, T?> look)
        where TOwner : class
        where T : class
    {
        if (s_Holds == 0)
            return look(owner, cell);

        foreach (var entry in s_Found)
        {
            if (entry.Kind == typeof(T) && ReferenceEquals(entry.Owner, owner) && entry.Cell == cell)
                return (T?)entry.Found;
        }

        var found = look(owner, cell);
        s_Found.Add(new Entry(owner, typeof(T), cell, found));
        return found;
    }

    public readonly struct Hold : IDisposable
    {
        public void Dispose()
        {
            if (--s_Holds == 0)
                s_Found.Clear();
        }
    }

    private readonly record struct Entry(object Owner, Type Kind, Vector2Int Cell, object? Found);
}
