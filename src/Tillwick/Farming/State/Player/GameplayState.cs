namespace Tillwick.Farming.State.Player;

/// <summary>A state of the game as a whole.</summary>
public abstract class GameplayState : Toolkit.Core.State;
