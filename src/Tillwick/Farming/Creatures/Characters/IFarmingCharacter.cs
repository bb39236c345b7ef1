namespace Tillwick.Farming.Creatures.Characters;

/// <summary>Someone whom a cutscene can place, hide and hand back.</summary>
public interface IFarmingCharacter
{
    void SetPosition(Vector2 position);

    void ActivateCharacter(bool fromCutscene);

    void DeactivateCharacter(bool fromCutscene);
}
