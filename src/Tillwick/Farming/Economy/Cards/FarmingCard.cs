namespace Tillwick.Farming.Economy.Cards;

/// <summary>Base of the two sides of a card, each of which bears the item's picture.</summary>
public abstract class FarmingCard : Component
{
    [Authored]
    private Image? m_MainImage;

    protected void Setup(ICardRepresentation item)
    {
        if (m_MainImage is not null)
            item.DefaultIcon?.SetSprite(m_MainImage);
    }
}
