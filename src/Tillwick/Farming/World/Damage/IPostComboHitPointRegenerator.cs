namespace Tillwick.Farming.World.Damage;

/// <summary>Something that heals visibly after a chain of combos has failed to fell it.</summary>
public interface IPostComboHitPointRegenerator
{
    bool GetNeedsPostComboRegeneration();

    /// <summary>Starts the healing, which must run in real time because the game stands still.</summary>
    Routine StartPostComboRegeneration();
}
