using MardoviUtils;
using Tillwick.Family.Avatars.Parts;
using Tillwick.Family.Members;
using Tillwick.Family.Messages;
using Tillwick.Family.Net;
using Tillwick.Toolkit.Core;
using Tillwick.Toolkit.Events;

namespace Tillwick.Family.Locks;

/// <summary>
/// Keeps, for every lockable avatar part and family-message content, whether it is still locked and whether it shows
/// a NEW tag. Stars unlock a part for good; an ad unlocks it until the next scene loads.
/// </summary>
public sealed partial class LockedContentManager : Singleton<LockedContentManager>
{
    public const int SAVE_VERSION = 0;
    public const string SAVE_KEY = "LOCKEDCONTENT";
    public static readonly string ZIBBO_TYPE = "zibbo";
    public static readonly string AVATAR_PART_TYPE = "avatarPart";

    // Family-message contents that no draw may unlock.
    private static readonly string[] s_NeverDrawn = ["zibbo_3", "zibbo_4"];

    /// <summary>The catalogue of lockable things, in a fixed order.</summary>
    [Authored]
    public DataAsset[] unlockables = [];

    /// <summary>How many leading catalogue entries <see cref="UnlockSomething"/> tries first.</summary>
    [Authored]
    public int scriptedUnlockables = 2;

    private readonly List<string> tempUnlocks = [];
    private IPersistentStorage? storage;
    private Memento? _memento;
    private bool ready;
    private bool listening;

    /// <summary>The saved locks of the avatar parts and of the family-message contents.</summary>
    public sealed class Memento
    {
        public SerializableDictionary<string, UnlockableThing>? lockedAvatarParts;
        public SerializableDictionary<string, UnlockableThing>? lockedZibbos;
    }

    public bool IsReady => ready;

    private Memento memento => _memento ?? LoadMementoFromStorage();

    // A record saved before the start-up routine filled it, or queried before that, has no dictionaries yet.
    private SerializableDictionary<string, UnlockableThing> AvatarParts => memento.lockedAvatarParts ??= [];

    private SerializableDictionary<string, UnlockableThing> Zibbos => memento.lockedZibbos ??= [];

    public bool IsLockedAvatarPart(string id)
    {
        if (!ready)
            Log.e("LockedContentManager not ready");
        return IsLockedContent(AvatarParts, id);
    }

    public bool IsLockedZibbo(string id) => IsLockedContent(Zibbos, id);

    public static bool IsLockedContent(Dictionary<string, UnlockableThing> things, string id) =>
        things.TryGetValue(id, out var thing) && !thing.unlocked;

    public bool SetUnlockAvatarPart(string id, bool unlocked, bool tagAsNew, bool forceAdd) =>
        SetUnlockContent(AvatarParts, id, unlocked, tagAsNew, forceAdd, AVATAR_PART_TYPE);

    public bool SetUnlockZibbo(string id, bool unlocked, bool tagAsNew, bool forceAdd) =>
        SetUnlockContent(Zibbos, id, unlocked, tagAsNew, forceAdd, ZIBBO_TYPE);

    /// <summary>Sets a thing's state, adding it first when asked; answers whether the thing is known.</summary>
    public static bool SetUnlockContent(
        Dictionary<string, UnlockableThing> things,
        string id,
        bool unlocked,
        bool tagAsNew,
        bool forceAdd,
        string type
    )
    {
        if (forceAdd && !things.ContainsKey(id))
            things[id] = new UnlockableThing { id = id, type = type };
        if (!things.TryGetValue(id, out var thing))
            return false;

        thing.unlocked = unlocked;
        thing.taggedAsNew = tagAsNew;
        return true;
    }

    public bool IsAvatarPartTaggedAsNew(string id) => AvatarParts.TryGetValue(id, out var thing) && thing.taggedAsNew;

    public bool IsZibboTaggedAsNew(string id) => Zibbos.TryGetValue(id, out var thing) && thing.taggedAsNew;

    public void RemoveAvatarPartNewTag(string id) => RemoveNewTag(AvatarParts, id);

    public void RemoveZibboNewTag(string id) => RemoveNewTag(Zibbos, id);

    /// <summary>Unlocks until the next scene starts loading; never saved.</summary>
    public void UnlockTemprarly(string id) => tempUnlocks.Add(id);

    public bool IsTemproarlyUnlocked(string id) => tempUnlocks.Contains(id);

    public int GetTotalUnlockeablesCount() => unlockables.Length;

    public string? GetUnlockedThingType(string id)
    {
        if (Zibbos.ContainsKey(id))
            return ZIBBO_TYPE;
        if (AvatarParts.ContainsKey(id))
            return AVATAR_PART_TYPE;

        Log.e("Asking what kind of unlocked thing id {0} is, it's neither locked avatar part nor locked zibbo", id);
        return null;
    }

    public void Clear()
    {
        AvatarParts.Clear();
        Zibbos.Clear();
    }

    /// <summary>
    /// Unlocks one family-message content and tags it NEW: the leading scripted ones first, in order, then one drawn
    /// at random. Answers its id, or none when nothing is left to unlock.
    /// </summary>
    public string? UnlockSomething()
    {
        var candidate = ScriptedCandidate() ?? RandomCandidate();
        if (candidate == null)
            return null;

        if (candidate.type != ZIBBO_TYPE)
        {
            Log.e("What is this unlockable thing you speak of? {0} type? UNHEARD OF!", candidate.type);
            return null;
        }

        SetUnlockContent(Zibbos, candidate.id, true, true, false, ZIBBO_TYPE);
        Queue.Push(new UpdateContentStatus { thing = candidate });
        return candidate.id;
    }

    /// <summary>Applies the family service's list of unlocked things, which is authoritative.</summary>
    public void UnlockedContentCallback(BaseArgs answer)
    {
        if (answer is not GetUnlockedContent.Args reply)
            return;

        Clear();
        LoadDefaultData();
        foreach (var thing in reply.uts)
        {
            if (thing.type == ZIBBO_TYPE)
                SetUnlockZibbo(thing.id, true, thing.taggedAsNew, true);
            else if (thing.type == AVATAR_PART_TYPE)
                SetUnlockAvatarPart(thing.id, true, thing.taggedAsNew, true);
        }
    }

    /// <summary>Drops the loaded record, so that the next query reads the given storage.</summary>
    internal void UseStorage(IPersistentStorage given)
    {
        storage = given;
        _memento = null;
    }

    /// <summary>Brings the record in line with the catalogue, as the start-up does.</summary>
    internal void Prepare()
    {
        LoadMementoFromStorage();
        memento.lockedAvatarParts ??= [];
        memento.lockedZibbos ??= [];
        LoadDefaultData();
        Queue.Push(new GetUnlockedContent(), UnlockedContentCallback);
        ready = true;
    }

    protected override void OnWake()
    {
        base.OnWake();
        if (!IsInstance)
            return;

        SceneObject.KeepAcrossScenes();
        listening = true;
        EventDispatcher.OnResetGame += OnResetGame;
    }

    protected override void OnStart() => StartRoutine(StartUp());

    protected override void OnDestroy()
    {
        if (listening)
        {
            EventDispatcher.OnResetGame -= OnResetGame;
            EventDispatcher.OnStartLoadingScene -= OnStartLoadingScene;
        }
        base.OnDestroy();
    }

    private IEnumerator<Wait> StartUp()
    {
        yield return Wait.Until(Services.FullInitReady);
        yield return Wait.Until(() => FamilyInfoManager.GetInstance() is not { familyInfoInitReady: false });
        EventDispatcher.OnStartLoadingScene += OnStartLoadingScene;
        Prepare();
    }

    private void OnResetGame() => SceneObject.Destroy();

    private void OnStartLoadingScene(App.Navigation.ScenesManager.Scenes scene) => tempUnlocks.Clear();

    private Memento LoadMementoFromStorage()
    {
        storage ??= Services.GetInstance().GetPersistentStorage();
        return _memento = storage.LoadOrCreate<Memento>(SAVE_KEY, SAVE_VERSION);
    }

    private void LoadDefaultData()
    {
        var partIds = new List<string>();
        var zibboIds = new List<string>();
        foreach (var entry in unlockables)
        {
            if (entry is ZibboContent content)
                zibboIds.Add(content.activityId);
            else if (entry is AvatarPart part)
                partIds.Add(part.id);
            else
                Log.e("Unsuported type unlockable listing: " + entry?.Name);
        }
        UpdateLockedList(AvatarParts, partIds, AVATAR_PART_TYPE);
        UpdateLockedList(Zibbos, zibboIds, ZIBBO_TYPE);
    }

    /// <summary>New catalogue entries start locked, dropped ones leave the record, and the others keep their state.</summary>
    private static void UpdateLockedList(Dictionary<string, UnlockableThing> things, List<string> ids, string type)
    {
        foreach (var id in ids)
        {
            if (!things.ContainsKey(id))
                things[id] = new UnlockableThing { id = id, type = type };
        }

        var stale = new List<string>();
        foreach (var key in things.Keys)
        {
            if (!ids.Contains(key, StringComparer.Ordinal))
                stale.Add(key);
        }
        foreach (var key in stale)
            things.Remove(key);
    }

    private void RemoveNewTag(Dictionary<string, UnlockableThing> things, string id)
    {
        if (things.TryGetValue(id, out var thing))
        {
            thing.taggedAsNew = false;
            Queue.Push(new UpdateContentStatus { thing = thing });
            return;
        }

        Log.w(
            "Trying to remove a NEW tag from id {0} that isn't in the unlockable things dictionary {1}",
            id,
            string.Join(", ", things.Keys)
        );
    }

    private UnlockableThing? ScriptedCandidate()
    {
        int count = Math.Min(scriptedUnlockables, unlockables.Length);
        for (var index = 0; index < count; index++)
        {
            if (
                unlockables[index] is ZibboContent content
                && Array.IndexOf(s_NeverDrawn, content.activityId) < 0
                && IsLockedZibbo(content.activityId)
            )
                return Zibbos[content.activityId];
        }
        return null;
    }

    private UnlockableThing? RandomCandidate()
    {
        var locked = new List<UnlockableThing>();
        foreach (var (id, thing) in Zibbos)
        {
            if (!thing.unlocked && Array.IndexOf(s_NeverDrawn, id) < 0)
                locked.Add(thing);
        }
        return locked.Count == 0 ? null : locked[Rng.Range(0, locked.Count)];
    }
}
