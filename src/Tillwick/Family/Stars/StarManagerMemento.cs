using MardoviUtils;

namespace Tillwick.Family.Stars;

/// <summary>When the daily stars were last given, and whether the starter stars were.</summary>
public sealed class StarManagerMemento
{
    public const string SAVE_KEY = "STAR_MANAGER";
    public const int SAVE_VERSION = 1;

    private static StarManagerMemento? cachedMemento;

    /// <summary>The app's storage, unless a test has given another.</summary>
    internal static IPersistentStorage? Storage { get; set; }

    public DateTime LastBaseDailyRewardDate = DateTime.MinValue;
    public bool HasReceivedStarterBonus;

    public static StarManagerMemento? GetMemento() => cachedMemento;

    /// <summary>The stored record, or a fresh one registered in its place; tells which.</summary>
    public static StarManagerMemento LoadMementoFromStorage(out bool created)
    {
        var storage = Storage ?? Services.GetInstance().GetPersistentStorage();
        created = !storage.Holds(SAVE_KEY, SAVE_VERSION);
        if (!created)
            return cachedMemento = storage.Load<StarManagerMemento>(SAVE_KEY);

        var fresh = new StarManagerMemento();
        fresh.Initialize();
        storage.Register(SAVE_KEY, fresh, SAVE_VERSION);
        return cachedMemento = fresh;
    }

    public void Initialize()
    {
        LastBaseDailyRewardDate = DateTime.MinValue;
        HasReceivedStarterBonus = false;
    }

    /// <summary>The reward is due again on the next local calendar day.</summary>
    public void ScheduleNextBaseDailyReward() => LastBaseDailyRewardDate = TimeKeeper.LocalNow.Date;

    public void ConsumeStarterBonus() => HasReceivedStarterBonus = true;
}
