namespace Tillwick.Farming.Creatures.Characters;

/// <summary>Knows which characters are in the world, where they stand and what they are called.</summary>
public sealed class FarmingCharacterManager : Component
{
    private readonly List<FarmingWorldCharacter> m_Characters = [];

    public void Add(FarmingWorldCharacter character)
    {
        if (!m_Characters.Contains(character))
            m_Characters.Add(character);
    }

    public void Remove(FarmingWorldCharacter character) => m_Characters.Remove(character);

    public FarmingWorldCharacter? FindCharacter(string name) => m_Characters.Find(character => character.Name == name);

    /// <summary>The first character on a cell that the hero could deal with.</summary>
    public FarmingWorldCharacter? GetFirstCharacterInCoordinate(Vector2Int coord)
    {
        foreach (var character in m_Characters)
        {
            var isThere = character.CellCoord == coord || character.CellBounds?.ContainsCoord(coord) == true;
            if (isThere && character.SceneObject.IsActive && character.IsInteractEnabled())
                return character;
        }

        return null;
    }
}
