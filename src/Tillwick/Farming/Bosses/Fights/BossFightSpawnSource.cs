namespace Tillwick.Farming.Bosses.Fights;

/// <summary>Whether a boss was there when the farm loaded, or came with the morning.</summary>
public enum BossFightSpawnSource
{
    Start,
    DayChanged,
}
