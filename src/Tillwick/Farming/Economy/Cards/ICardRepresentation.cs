using Tillwick.Farming.State.Collections;

namespace Tillwick.Farming.Economy.Cards;

/// <summary>Something that can be shown as a collectable card.</summary>
public interface ICardRepresentation
{
    string Name { get; }
    SpriteAssetReference? DefaultIcon { get; }
    ObjectTemplate? DisplayCardFront { get; }
    ObjectTemplate? DisplayCardBack { get; }
    Color EnciclopediaCategoryColor { get; }
    string DisplayName { get; }
    string DisplayEnciclopediaCategory { get; }
    string DisplayMainFact { get; }
    string DisplaySecFact { get; }
    string DisplaySecretFact { get; }

    /// <summary>A format whose placeholder takes the next level's value.</summary>
    string DisplayStatField { get; }
}
