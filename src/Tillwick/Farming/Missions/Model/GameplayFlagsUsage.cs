namespace Tillwick.Farming.Missions.Model;

/// <summary>When a mission applies a change of the gameplay flags.</summary>
public enum GameplayFlagsUsage
{
    /// <summary>When it is deactivated.</summary>
    Off,
    OnActivate,
    OnComplete,
}
