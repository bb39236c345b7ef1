namespace Tillwick.Farming.Creatures.Characters;

/// <summary>Whether a character's art has appeared or gone.</summary>
public enum SpawnState
{
    UnSpawn,
    Spawn,
}
