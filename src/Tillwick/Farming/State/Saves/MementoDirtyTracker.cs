using System.Runtime.CompilerServices;

namespace Tillwick.Farming.State.Saves;

/// <summary>Remembers each record's digest from when it was last loaded or written, to tell whether it has changed.</summary>
public static class MementoDirtyTracker
{
    private static readonly ConditionalWeakTable<IHasHash, StrongBox<long>> Hashes = [];

    public static bool IsDirty(IHasHash memento) =>
        !Hashes.TryGetValue(memento, out var hash) || hash.Value != memento.GetHash();

    public static void UpdateHash(IHasHash memento) =>
        Hashes.AddOrUpdate(memento, new StrongBox<long>(memento.GetHash()));

    public static void ClearHash(IHasHash memento) => Hashes.Remove(memento);

    public static void ClearAll() => Hashes.Clear();
}
