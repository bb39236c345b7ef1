namespace Tillwick.Farming.State.Player;

/// <summary>A cutscene plays.</summary>
public sealed class GameplayCutsceneState : GameplayState;
