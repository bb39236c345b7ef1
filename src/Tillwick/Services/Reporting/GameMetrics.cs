/*
 * Keeps the progress figures in one Memento, which the storage registers and writes out when it
 * saves; the methods here only change that object. LoadStateFromStorage has to run before figures
 * are changed, because the initial Memento is not registered and is replaced by the load. Reports
 * such as LevelAchieved and SinkVirtualResource then update the figures, and the getters read them
 * back. The session's own firstPlay and enabled flags live outside the Memento and are not saved.
 */
using System.Xml;
using System.Xml.Schema;
using System.Xml.Serialization;

namespace MardoviUtils;

/// <summary>Keeps the progress figures, and updates them from the analytics reports that it hears as a driver.</summary>
public sealed class GameMetrics(IPersistentStorage storage, IGameServices gameServices, IStore store)
    : IGameMetrics,
        IAnalyticsDriver,
        IRemoteConfigReceiver
{
    private const string SAVE_KEY = "GAME_METRICS";
    private const int SAVE_VERSION = 8;

    /// <summary>A clock that is stored as its whole seconds and runs on from there when read.</summary>
    public sealed class Timer : IXmlSerializable
    {
        /// <summary>
        /// A new timer starts at the present moment and so reads zero.
        /// </summary>
        private DateTime startTime = TimeKeeper.LocalNow;

        public TimeSpan GetTimeSpan() => TimeKeeper.LocalNow - startTime;

        public int GetTotalSeconds() => TimeKeeper.SecondsSince(startTime);

        public void SetTotalSecond(int secs) => startTime = TimeKeeper.SecondsAgo(secs);

        public XmlSchema? GetSchema() => null;

        /// <summary>
        /// Moves the start back by the stored seconds, so time spent with the app closed is not
        /// counted: a stored 90 resumes at 90.
        /// </summary>
        public void ReadXml(XmlReader reader) => SetTotalSecond(reader.ReadElementContentAsInt());

        public void WriteXml(XmlWriter writer) => writer.WriteValue(GetTotalSeconds());
    }

    public sealed class Memento
    {
        public Timer playTime = new();
        public int lastTutorialLevel;
        public int maxLevelReached;
        public bool maxLevelIsTutorial;
        public int maxScoreAchieved;
        public bool isLeftHanded;
        public int featuresBought;
        /// <summary>
        /// Stays -1 until a count is set, which tells "not known" from zero friends.
        /// </summary>
        public int socialFriends = -1;
        public string featuresUnlocked = "";
        public bool firstPlay = true;
        public SerializableDictionary<string, int> intDicc = [];
        public SerializableDictionary<string, string> stringDicc = [];
    }

    private Memento memento = new();
    /// <summary>
    /// The answer for this session: LevelStarted clears only the memento's flag, so IsFirstPlay
    /// does not change in mid-session and the next load sees the cleared one.
    /// </summary>
    private bool firstPlay = true;
    /// <summary>
    /// Gates LevelAchieved alone; the other reports handled here are taken either way.
    /// </summary>
    private bool enabled = true;

    public void LoadStateFromStorage()
    {
        bool stored = storage.Holds(SAVE_KEY, SAVE_VERSION);
        // A record of another version counts as absent, so raising SAVE_VERSION starts the figures
        // afresh.
        memento = storage.LoadOrCreate<Memento>(SAVE_KEY, SAVE_VERSION);
        if (stored)
            firstPlay = memento.firstPlay;
    }

    public void ResetAll() => memento = storage.RegisterNew<Memento>(SAVE_KEY, SAVE_VERSION);

    public TimeSpan GetPlayTime() => memento.playTime.GetTimeSpan();

    /// <summary>
    /// Level 12 reads "Tuto00012" in the tutorial and "00012" after it.
    /// </summary>
    public string GetMaxLevelReached() => $"{(memento.maxLevelIsTutorial ? "Tuto" : "")}{memento.maxLevelReached:D5}";

    public int GetMaxScoreAchieved() => memento.maxScoreAchieved;

    public bool IsLeftHanded() => memento.isLeftHanded;

    public int GetFeaturesBought() => memento.featuresBought;

    public string GetFeaturesUnlocked() => memento.featuresUnlocked;

    public void SetFeaturesUnlocked(string text) => memento.featuresUnlocked = text;

    public void SetVariable(string id, int value) => memento.intDicc[id] = value;

    public void SetVariable(string id, string value) => memento.stringDicc[id] = value;

    /// <summary>
    /// An id that was not set reads as 0, the same as a stored 0.
    /// </summary>
    public int GetIntVariable(string id) => memento.intDicc.GetValueOrDefault(id);

    public string? GetStringVariable(string id) => memento.stringDicc.GetValueOrDefault(id);

    public int GetSocialFriends() => memento.socialFriends;

    public void SetSocialFriends(int count) => memento.socialFriends = count;

    public bool AreNotificationsActive() => store.IsNotificationsEnabled();

    public bool IsFirstPlay() => firstPlay;

    public bool UpdateParamFromRemote(string[] path, int idx, object? value) => false;

    public void SinkVirtualResource(string gemType, float amount, string itemType, string itemId)
    {
        if (itemType == "feature")
            memento.featuresBought++;
    }

    public void LevelStarted(int level) => memento.firstPlay = false;

    public void LevelAchieved(int level, int score, bool isTutorial)
    {
        if (!enabled)
            return;

        // The stored best counts from the end of the tutorial; the reported level counts from the start.
        int best = memento.maxLevelReached + (memento.maxLevelIsTutorial ? 0 : memento.lastTutorialLevel);
        // Only a new best moves the level. If the tutorial ends at 5, a report of level 8 compares
        // 5 with 8 and stores 8 - 5 = 3; the next comparison rebuilds 3 + 5 = 8, so a repeat of
        // level 8 changes nothing.
        if (best < level)
        {
            if (isTutorial)
                memento.lastTutorialLevel = level;
            memento.maxLevelReached = isTutorial ? level : level - memento.lastTutorialLevel;
            memento.maxLevelIsTutorial = isTutorial;
        }

        memento.maxScoreAchieved = Math.Max(memento.maxScoreAchieved, score);
        // Submits the best score so far, not the one just reported, also when it has not risen.
        gameServices.SubmitScore(memento.maxScoreAchieved);
    }

    public void SetLeftHanded(bool active) => memento.isLeftHanded = active;

    public void SetAnalyticsCollectionEnabled(bool enabled) => this.enabled = enabled;
}
