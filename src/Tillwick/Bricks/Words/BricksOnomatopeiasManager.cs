using Tillwick.Toolkit.Core;

namespace Tillwick.Bricks.Words;

/// <summary>
/// Pops a sound word at some snaps. A draw from 0 to 100 picks a rarity class by its share; a free word of that class
/// is taken from the pool, which grows when all of them are showing. A snap on a world's base never shows the words
/// banned from it, but a free rare one instead.
/// </summary>
public sealed class BricksOnomatopeiasManager : Singleton<BricksOnomatopeiasManager>
{
    /// <summary>The templates of the words, each inactive, with its class.</summary>
    [Authored]
    private List<BrickOnomatopeia> onomatoPrefabs = [];

    /// <summary>Shares in percent of the classes, in the order of the draw: normal, rare, epic.</summary>
    [Authored]
    private List<OnomatoType> probabilityTypes = [OnomatoType.normal, OnomatoType.rare, OnomatoType.epic];

    [Authored]
    private List<int> probabilities = [40, 12, 4];

    /// <summary>Names of the words that a snap on a base must not show.</summary>
    [Authored]
    private List<string> bannedFromBase = [];

    private readonly Dictionary<OnomatoType, List<BrickOnomatopeia>> m_Pool = [];
    private readonly List<BrickOnomatopeia> m_Free = [];

    /// <summary>The entry a draw of <paramref name="roll"/> picks among the shares, or -1 when it lies above them all.</summary>
    public static int PickEntry(IReadOnlyList<int> shares, int roll)
    {
        int sum = 0;
        for (int i = 0; i < shares.Count; i++)
        {
            if (roll >= sum && roll <= sum + shares[i])
                return i;
            sum += shares[i];
        }
        return -1;
    }

    /// <summary>Draws whether a snap at the point shows a word, and which.</summary>
    public void OnSnap(Vector2 point, bool onBase)
    {
        int entry = PickEntry(probabilities, Rng.Range(0, 101));
        if (entry < 0 || entry >= probabilityTypes.Count)
            return;
        var word = FreeWord(probabilityTypes[entry]) ?? Grow(probabilityTypes[entry]);
        if (word is null)
            return;
        if (onBase && bannedFromBase.Contains(word.SceneObject.Name))
            word = probabilityTypes.Count > 1 ? FreeWord(probabilityTypes[1]) : null;
        word?.Show(point);
    }

    private BrickOnomatopeia? FreeWord(OnomatoType type)
    {
        if (!m_Pool.TryGetValue(type, out var words))
            return null;
        m_Free.Clear();
        foreach (var word in words)
            if (word.IsAlive && !word.SceneObject.ActiveSelf)
                m_Free.Add(word);
        return m_Free.Count == 0 ? null : m_Free[Rng.Range(0, m_Free.Count)];
    }

    private BrickOnomatopeia? Grow(OnomatoType type)
    {
        m_Free.Clear();
        foreach (var template in onomatoPrefabs)
            if (template.type == type)
                m_Free.Add(template);
        if (m_Free.Count == 0)
            return null;
        var template0 = m_Free[Rng.Range(0, m_Free.Count)];
        var word = template0.Spawn(Transform);
        word.SceneObject.Name = template0.SceneObject.Name;
        word.SceneObject.SetActive(false);
        if (!m_Pool.TryGetValue(type, out var words))
            m_Pool[type] = words = [];
        words.Add(word);
        return word;
    }
}
