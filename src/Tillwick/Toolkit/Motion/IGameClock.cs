namespace Tillwick.Toolkit.Motion;

/// <summary>A clock of the game that can stand still while others run.</summary>
public interface IGameClock
{
    /// <summary>The length of the last frame on this clock.</summary>
    float deltaTime { get; }
}
