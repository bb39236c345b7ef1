namespace Tillwick.Farming.State.Player;

/// <summary>The player plays the day.</summary>
public sealed class GameplayDailyGameState : GameplayState;
