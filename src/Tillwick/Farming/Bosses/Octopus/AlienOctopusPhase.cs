namespace Tillwick.Farming.Bosses.Octopus;

/// <summary>What the octopus is up to.</summary>
public enum AlienOctopusPhase
{
    None,
    Intro,
    Tentacles,
    Unburrow,
    Defeated,
    Survived,
}
