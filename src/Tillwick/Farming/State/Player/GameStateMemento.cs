using Tillwick.Farming.Economy.Belongings;
using Tillwick.Farming.State.Saves;

namespace Tillwick.Farming.State.Player;

/// <summary>The player's save: stamina, inventory, counters and the rules in force.</summary>
public sealed class GameStateMemento : FarmingMementoLoader<GameStateMemento>
{
    public const string SAVE_KEY = "QVM_GAMESTATE";
    public const int SAVE_VERSION = 4;

    // The balances that the game spends are the currency manager's, not these two.
    public int Currency;
    public int Wood;
    public int Stamina;

    /// <summary>Nights whose sale stayed below Dudid's threshold.</summary>
    public int LazyDays;
    public FarmingInventory Inventory = new();
    public bool HasBoughtSeedsToday;
    public long RawGameplayFlags;
    public float PlayTime;
    public int PassoutCount;

    public GameplayFlags GameplayFlags
    {
        get => (GameplayFlags)unchecked((int)RawGameplayFlags);
        set => RawGameplayFlags = unchecked((uint)value);
    }

    public static void AddElapsedPlayTime(float seconds) => GetMemento().PlayTime += seconds;

    protected override void OnLoaded()
    {
        Inventory.InitFromMemento();
        base.OnLoaded();
    }
}
