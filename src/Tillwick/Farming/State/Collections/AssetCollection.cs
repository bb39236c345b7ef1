using System.Collections;

namespace Tillwick.Farming.State.Collections;

/// <summary>An authored list of assets or templates, with look-ups by name and random picks.</summary>
public class AssetCollection<T> : DataAsset, IReadOnlyList<T>
    where T : EngineObject
{
    [Authored]
    private string filter = "";

    [Authored]
    private T[] collection = [];

    public virtual string Filter => filter;
    public int Count => collection.Length;
    public T this[int index] => collection[index];

    public List<T> GetList() => [.. collection];

    public bool Contains(string? itemName) => GetByName(itemName) is not null;

    public T? GetByName(string? itemName)
    {
        foreach (var item in collection)
        {
            if (item.Name == itemName)
                return item;
        }
        return null;
    }

    public T? GetFirst(Predicate<T> predicate) => Array.Find(collection, predicate);

    public TKind[] GetByType<TKind>() => [.. collection.OfType<TKind>()];

    public T[] GetAllContaining(string itemName) =>
        Array.FindAll(collection, item => item.Name.Contains(itemName, StringComparison.Ordinal));

    public virtual T? GetRandom() => RandomOf(collection);

    public T? GetRandomContaining(string itemName) => RandomOf(GetAllContaining(itemName));

    /// <summary>Hands each item to one of two callbacks, by whether it passes a test.</summary>
    public void Select(Predicate<T> expression, Action<T>? pass, Action<T>? fail = null)
    {
        foreach (var item in collection)
            (expression(item) ? pass : fail)?.Invoke(item);
    }

    /// <summary>Fills a list with the items that pass a test.</summary>
    public void Select(Predicate<T> expression, List<T> list)
    {
        list.Clear();
        Select(expression, list.Add);
    }

    /// <summary>Makes room for that many items, each of which must then be assigned.</summary>
    public void Clear(int length) => collection = new T[length];

    public void Assign(T element, int index) => collection[index] = element;

    public void RemoveAt(int index) => collection = [.. collection[..index], .. collection[(index + 1)..]];

    public IEnumerator<T> GetEnumerator() => ((IEnumerable<T>)collection).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static T? RandomOf(T[] items) => items.Length > 0 ? Rng.Pick(items) : null;
}
