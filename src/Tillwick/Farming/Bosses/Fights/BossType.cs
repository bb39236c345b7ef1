namespace Tillwick.Farming.Bosses.Fights;

/// <summary>The bosses there are.</summary>
public enum BossType
{
    None,
    Octopus,
}
