using MardoviUtils;
using Tillwick.Family.Members;
using Tillwick.Family.Net;
using Tillwick.Toolkit.Core;
using Tillwick.Toolkit.Events;
using Tillwick.Toolkit.Sfx;

namespace Tillwick.Family.Messages;

/// <summary>
/// Keeps the family messages that members send each other: which are active for a receiver, which a sender still
/// waits to have seen. A message lasts a day unless it is seen first.
/// </summary>
public sealed class ZibboManager : Singleton<ZibboManager>
{
    public const string SAVE_KEY = "ZIBBOMANAGER";
    public const int SAVE_VERSION = 0;
    public static readonly long expirationTimeSeconds = 86400;

    [Authored]
    public ZibboContent[] zibboContentList = [];

    private Memento memento = new();
    private IPersistentStorage? storage;
    private bool listening;

    /// <summary>The saved messages, in order of arrival.</summary>
    public sealed class Memento
    {
        public List<ZibboData> zibboList = [];
    }

    public IReadOnlyList<ZibboData> Messages => memento.zibboList;

    public static bool IsRepeatedActiveZibbo(ZibboData a, ZibboData b) =>
        a.activityId == b.activityId && a.senderId == b.senderId && a.receiverId == b.receiverId;

    public List<ZibboData> CheckForActiveZibbos(int familyId, int receiverId) =>
        memento.zibboList.FindAll(zibbo =>
            zibbo.familyId == familyId && zibbo.receiverId == receiverId && IsLive(zibbo)
        );

    public List<ZibboData> CheckForSentUnseenZibbos(int senderId) =>
        memento.zibboList.FindAll(zibbo => zibbo.senderId == senderId && IsLive(zibbo));

    /// <summary>Marks a message expired once it is older than a day; answers whether it is.</summary>
    public bool ProcessExpiration(ZibboData zibbo)
    {
        if (zibbo.timestamp + expirationTimeSeconds >= FamilyClock.NowStamp())
            return false;

        zibbo.expired = true;
        return true;
    }

    public void SendZibbo(ZibboData zibbo)
    {
        memento.zibboList.Add(zibbo);
        Queue.Push(new SendZibbo { zibboData = zibbo });
        SFXManager.GetInstance()?.PlayVoiceOver("voiceover_zibbo_dadside");
    }

    /// <summary>Seeing one message also clears those that repeat it.</summary>
    public void MarkZibboAsSeen(ZibboData zibbo)
    {
        foreach (var stored in memento.zibboList)
        {
            if (stored.id == zibbo.id || IsRepeatedActiveZibbo(stored, zibbo))
                stored.seen = true;
        }
        Storage.SaveAll();
        Queue.Push(new MarkZibboAsSeen { zibboId = zibbo.id });
    }

    public void SetZibboList(List<ZibboData> zibbos) => memento.zibboList = zibbos;

    public ZibboContent? GetZibboContentById(string id) =>
        Array.Find(zibboContentList, content => content.activityId == id);

    public ZibboData? GetZibboDataById(string id) => memento.zibboList.Find(zibbo => zibbo.activityId == id);

    public ZibboData? GetZibboDataById(string id, int protagonistId) =>
        memento.zibboList.Find(zibbo => zibbo.activityId == id && zibbo.protagonistId == protagonistId);

    public ZibboContent[] GetZibboContentList() => zibboContentList;

    public void LoadMementoFromStorage() => memento = Storage.LoadOrCreate<Memento>(SAVE_KEY, SAVE_VERSION);

    /// <summary>Reads the given storage from now on.</summary>
    internal void UseStorage(IPersistentStorage given)
    {
        storage = given;
        LoadMementoFromStorage();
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
            EventDispatcher.OnResetGame -= OnResetGame;
        base.OnDestroy();
    }

    private IPersistentStorage Storage => storage ??= Services.GetInstance().GetPersistentStorage();

    // The cheap tests come first, so that only a message that would otherwise count is checked for its age.
    private bool IsLive(ZibboData zibbo) => !zibbo.expired && !zibbo.seen && !ProcessExpiration(zibbo);

    private IEnumerator<Wait> StartUp()
    {
        yield return Wait.Until(Services.FullInitReady);
        yield return Wait.Until(() => FamilyInfoManager.GetInstance() is not { familyInfoInitReady: false });
        LoadMementoFromStorage();
        Queue.Push(new CheckForZibbos());
    }

    private void OnResetGame() => SceneObject.Destroy();
}
