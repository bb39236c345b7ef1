using MardoviUtils;
using Tillwick.App.Config;
using Tillwick.App.Navigation;
using Tillwick.Toolkit.Core;
using Tillwick.Toolkit.Events;

namespace Tillwick.Family.Members;

/// <summary>
/// Owns the family: the members it made beside the preset ones, its identity and place, who is in charge, who plays
/// now and who is chosen on the parents' side, and its language. Every change to a member saves the whole storage on
/// the next frame.
/// </summary>
public sealed partial class FamilyInfoManager : Singleton<FamilyInfoManager>
{
    public const int MAX_FAMILY_MEMBERS = 20;
    public const string SAVE_KEY = "FAMILYINFO";
    public const int SAVE_VERSION = 1;
    public const string LR_SAVE_KEY = "LAST_RUN";
    public const int LR_SAVE_VERSION = 1;

    [Authored]
    public IPFamilyData ipFamilyData;

    /// <summary>Set when a member was added; the kid-side home reads and clears it to greet the new avatar.</summary>
    public bool createdAvatar;

    /// <summary>Set while the device joins another family, whose members then replace the local ones.</summary>
    public bool joiningAnotherFamily;

    /// <summary>The member being made in the avatar creator and not yet added.</summary>
    public FamilyMember? temporaryMember;

    /// <summary>Whether the language and the relationships are in place.</summary>
    public bool familyInfoInitReady;

    /// <summary>Set by the creator's roulette when it hands a random seed to the editor.</summary>
    public bool randomSaved;
    public string randomSeed = "";

    private IPersistentStorage? storage;
    private Memento? _memento;
    private bool? runningNewVersion;
    private bool forceSaveAll;
    private bool ignoreNewMembers;
    private bool hasEmail;
    private bool listening;

    private Memento memento => _memento ?? LoadMementoFromStorage();

    private IPersistentStorage Storage => storage ??= Services.GetInstance().GetPersistentStorage();

    /// <summary>Whether the next frame will write every record of the storage.</summary>
    public bool IsSavePending => forceSaveAll;

    /// <summary>Writes every record of the app now.</summary>
    public void SaveAll()
    {
        forceSaveAll = false;
        Storage.SaveAll();
    }

    /// <summary>Drops the loaded records, so that the next query reads the given storage.</summary>
    internal void UseStorage(IPersistentStorage given)
    {
        storage = given;
        _memento = null;
        runningNewVersion = null;
        ipFamilyData.UseStorage(given);
    }

    protected override void OnWake()
    {
        base.OnWake();
        if (!IsInstance)
            return;

        SceneObject.KeepAcrossScenes();
        listening = true;
        EventDispatcher.OnResetGame += OnResetGame;
        EventDispatcher.OnFamilyMemberCreated += OnFamilyMemberCreated;
        EventDispatcher.OnFamilyMemberEdited += OnFamilyMemberEdited;
    }

    protected override void OnStart() => StartRoutine(StartUp());

    protected override void OnUpdate()
    {
        if (forceSaveAll)
            SaveAll();
    }

    protected override void OnDestroy()
    {
        if (listening)
        {
            EventDispatcher.OnResetGame -= OnResetGame;
            EventDispatcher.OnFamilyMemberCreated -= OnFamilyMemberCreated;
            EventDispatcher.OnFamilyMemberEdited -= OnFamilyMemberEdited;
            EventDispatcher.OnEndLoadingScene -= OnEndLoadingScene;
            if (forceSaveAll)
                SaveAll();
        }

        base.OnDestroy();
    }

    private IEnumerator<Wait> StartUp()
    {
        yield return Wait.Until(Services.FullInitReady);
        EventDispatcher.OnEndLoadingScene += OnEndLoadingScene;
        LoadMementoFromStorage();
        LanguageSet();
        temporaryMember = null;
        if (memento.relationships.Count == 0)
            InitializeRelationships();
        familyInfoInitReady = true;
    }

    private void OnResetGame() => SceneObject.Destroy();

    private void OnFamilyMemberCreated(FamilyMember member) => AddMember(member);

    private void OnFamilyMemberEdited(FamilyMember member) => EditMember(member);

    private void OnEndLoadingScene(ScenesManager.Scenes scene)
    {
        if (scene == ScenesManager.Scenes.HOME)
            temporaryMember = null;
    }

    private Memento LoadMementoFromStorage() => _memento = Storage.LoadOrCreate<Memento>(SAVE_KEY, SAVE_VERSION);

    private void MarkDirty() => forceSaveAll = true;

    /// <summary>
    /// Picks the stored language index once: the first code of the app's list that the localisation speaks now, or 0
    /// when none matches. The same first pass starts the member counter at 0.
    /// </summary>
    private void LanguageSet()
    {
        if (memento.selectedLanguage != -1)
            return;

        string? current = Services.GetInstance().GetI18NSupport()?.GetCurrentLanguage();
        for (var index = 0; index < ProjectConfig.LANGS.Length; index++)
        {
            if (ProjectConfig.LANGS[index] == current)
            {
                memento.selectedLanguage = index;
                break;
            }
            memento.selectedLanguage = 0;
        }
        memento.memberIdCounter = 0;
    }

    /// <summary>True on the first run of a version other than the last one that ran; a first install is not one.</summary>
    public bool IsRunningNewVersion()
    {
        if (runningNewVersion is { } known)
            return known;

        LastRunMemento lastRun;
        bool answer;
        if (Storage.Holds(LR_SAVE_KEY, LR_SAVE_VERSION))
        {
            lastRun = Storage.Load<LastRunMemento>(LR_SAVE_KEY);
            answer = lastRun.lastVersionRan != ProjectConfig.APP_VERSION;
        }
        else
        {
            lastRun = Storage.RegisterNew<LastRunMemento>(LR_SAVE_KEY, LR_SAVE_VERSION);
            answer = false;
        }
        lastRun.lastVersionRan = ProjectConfig.APP_VERSION;
        runningNewVersion = answer;
        return answer;
    }
}
