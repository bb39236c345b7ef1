using System.Collections.Concurrent;

namespace Tillwick.Engine.Animation;

/// <summary>A state's or a parameter's name, given as text or as its <see cref="Animator.Hash"/>.</summary>
public readonly struct AnimatorKey
{
    private const uint HashSeed = 2166136261;
    private const uint HashPrime = 16777619;

    private static readonly ConcurrentDictionary<int, string> s_Names = [];

    private readonly string? m_Name;

    private AnimatorKey(int hash, string? name) => (Hash, m_Name) = (hash, name);

    public int Hash { get; }

    public static implicit operator AnimatorKey(int hash) => new(hash, null);

    public static implicit operator AnimatorKey(string name)
    {
        uint hash = HashSeed;
        foreach (char letter in name)
            hash = (hash ^ letter) * HashPrime;

        return new AnimatorKey((int)hash, name);
    }

    public override string ToString() => m_Name ?? s_Names.GetValueOrDefault(Hash) ?? $"#{Hash}";

    /// <summary>The hash of a name, which is kept so that a warning can say it.</summary>
    internal static int Remember(string name)
    {
        int hash = ((AnimatorKey)name).Hash;
        s_Names.TryAdd(hash, name);
        return hash;
    }
}
