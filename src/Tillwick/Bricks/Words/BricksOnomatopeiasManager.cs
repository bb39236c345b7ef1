using Tillwick.Bricks.Pieces;
using Tillwick.Bricks.Worlds;
using Tillwick.Toolkit.Core;

namespace Tillwick.Bricks.Words;

/// <summary>
/// Pops a sound word at some snaps. A draw from 0 to 100 picks a rarity class by its share; a free word of that class
/// is taken from the pool, which grows when all of them are showing. A snap on a world's base never shows the words
/// banned from it, but a free word of the second class instead.
/// </summary>
public sealed partial class BricksOnomatopeiasManager : Singleton<BricksOnomatopeiasManager>
{
    private const float Hidden = -500f;

    /// <summary>The classes of the draw with their shares, in order: normal, rare, epic.</summary>
    [Authored]
    public BricksOnomatopeiaDataCollection probabilities = null!;

    [Authored]
    public BricksOnomatopeiaPrefabConfigCollection config = null!;

    /// <summary>The templates of the words, each authored inactive.</summary>
    [Authored]
    public List<BrickOnomatopeia> onomatoPrefabs = [];

    /// <summary>The words a snap on a world's base must not show.</summary>
    [Authored]
    public List<BrickOnomatopeia> bannedFromBase = [];

    public readonly Dictionary<OnomatoType, List<BrickOnomatopeia>> onomatoInstances = [];

    private readonly List<BrickOnomatopeia> m_Free = [];
    private readonly List<int> m_Shares = [];

    protected override void OnWake()
    {
        base.OnWake();
        probabilities.ApplyGDParams();
        config.ApplyGDParams();
    }

    protected override void OnEnable() => BrickCollisionHandler.OnSnapOccurs += OnSnap;

    protected override void OnDisable() => BrickCollisionHandler.OnSnapOccurs -= OnSnap;

    /// <summary>A brick or a group found its place: the point where its side met another, and whether that was a base.</summary>
    private void OnSnap(Vector3 position, bool baseCollision) => spawnRandomOnomato(position.XY, baseCollision);

    protected override void OnStart()
    {
        onomatoInstances.Clear();
        for (int i = 0; i < probabilities.Count; i++)
        {
            var type = probabilities[i].type;
            onomatoInstances[type] = [];
            foreach (var template in onomatoPrefabs)
                if (template.type == type)
                    NewInstance(template);
        }
    }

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

    /// <summary>Makes one more word of a template's class, hidden and out of sight, in the pool.</summary>
    public BrickOnomatopeia NewInstance(BrickOnomatopeia template)
    {
        var word = template.Spawn(Transform);
        word.SceneObject.SetActive(false);
        word.Transform.LocalPosition = new Vector3(Hidden, Hidden, Hidden);
        word.SceneObject.Name = template.SceneObject.Name;
        if (!onomatoInstances.TryGetValue(word.type, out var words))
            onomatoInstances[word.type] = words = [];
        words.Add(word);
        return word;
    }

    /// <summary>A free word, at random, of the class of a draw entry; none when all of them show.</summary>
    public BrickOnomatopeia? SelectAvailableOnomatopeya(int typeIndx)
    {
        if (typeIndx < 0 || typeIndx >= probabilities.Count)
            return null;
        if (!onomatoInstances.TryGetValue(probabilities[typeIndx].type, out var words))
            return null;
        m_Free.Clear();
        foreach (var word in words)
            if (word.IsAlive && !word.SceneObject.ActiveSelf)
                m_Free.Add(word);
        return m_Free.Count == 0 ? null : m_Free[Rng.Range(0, m_Free.Count)];
    }

    /// <summary>Draws whether a snap at the point shows a word, and which; never while the toy is being laid out.</summary>
    public void spawnRandomOnomato(Vector2 position, bool hittedInBase)
    {
        if (BricksExperience.GetInstance() is not { IsBuilding: true })
            return;
        m_Shares.Clear();
        for (int i = 0; i < probabilities.Count; i++)
            m_Shares.Add((int)probabilities[i].probability);
        int entry = PickEntry(m_Shares, Rng.Range(0, 101));
        if (entry < 0)
            return;
        var word = SelectAvailableOnomatopeya(entry) ?? Grow(probabilities[entry].type);
        if (word is null)
            return;
        var look = word.config;
        if (hittedInBase)
            foreach (var banned in bannedFromBase)
                if (word is not null && banned.SceneObject.Name == word.SceneObject.Name)
                    word = SelectAvailableOnomatopeya(1);
        word?.Show(position, look);
    }

    /// <summary>Shows a word of a given name over a random brick of the current world.</summary>
    public void SpawnOnomato(OnomatopeiaName name)
    {
        BrickOnomatopeia? word = null;
        foreach (var words in onomatoInstances.Values)
        foreach (var pooled in words)
            if (word is null && pooled.name == name && !pooled.SceneObject.ActiveSelf)
                word = pooled;
        if (word is null)
        {
            foreach (var template in onomatoPrefabs)
                if (word is null && template.name == name)
                    word = NewInstance(template);
        }
        if (word is null || BricksExperience.GetInstance() is not { } experience)
            return;
        int world = BricksWorldManager.GetInstance()?.currentWorld ?? 0;
        // One brick of the world at random, each as likely as the others, in one pass.
        Vector2 at = word.Transform.Position.XY;
        int count = 0;
        foreach (var brick in experience.Bricks)
            if (brick.IsAlive && brick.World?.Index == world && Rng.Range(0, ++count) == 0)
                at = brick.Transform.Position.XY;
        word.Show(at, word.config);
    }

    private BrickOnomatopeia? Grow(OnomatoType type)
    {
        m_Free.Clear();
        foreach (var template in onomatoPrefabs)
            if (template.type == type)
                m_Free.Add(template);
        return m_Free.Count == 0 ? null : NewInstance(m_Free[Rng.Range(0, m_Free.Count)]);
    }
}
