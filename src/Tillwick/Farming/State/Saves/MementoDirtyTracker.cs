using System.Runtime.CompilerServices;

namespace Tillwick.Farming.State.Saves;

/// <summary>Remembers each record's hash from when it was last loaded or written, to tell whether it has changed.</summary>
public static class MementoDirtyTracker
{
    private const uint FnvOffsetBasis = 2166136261;
    private const uint FnvPrime = 16777619;

    private static readonly ConditionalWeakTable<IHasHash, StrongBox<int>> Hashes = [];

    public static bool IsDirty(IHasHash memento) =>
        !Hashes.TryGetValue(memento, out var hash) || hash.Value != memento.GetHash();

    public static void UpdateHash(IHasHash memento) =>
        Hashes.AddOrUpdate(memento, new StrongBox<int>(memento.GetHash()));

    public static void ClearHash(IHasHash memento) => Hashes.Remove(memento);

    public static void ClearAll() => Hashes.Clear();

    /// <summary>The FNV-1a hash of the record's XML in UTF-8.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static int ComputeFNV1aHash(object record)
    {
        var hash = FnvOffsetBasis;
        foreach (var value in XmlRecord.ToBytes(record))
            hash = unchecked((hash ^ value) * FnvPrime);
        return unchecked((int)hash);
    }
}
