namespace Tillwick.Engine.Loop;

/// <summary>Scratch lists for main-thread work that may nest: <c>using var lease = ListPool&lt;T&gt;.Rent(out var list)</c>.</summary>
public static class ListPool<T>
{
    private static readonly Stack<List<T>> s_Free = [];

    public static Lease Rent(out List<T> list)
    {
        list = s_Free.Count > 0 ? s_Free.Pop() : [];
        return new Lease(list);
    }

    public readonly struct Lease(List<T> list) : IDisposable
    {
        public void Dispose()
        {
            list.Clear();
            s_Free.Push(list);
        }
    }
}
