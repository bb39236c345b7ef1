namespace Tillwick.Farming.Economy.Cards;

/// <summary>The front of a card: picture, name, level, and the colour of its category.</summary>
public class FarmingCardSideA : FarmingCard
{
    [Authored]
    private Label? m_LevelText;

    [Authored]
    private Label? m_MainText;

    [Authored]
    private Label? m_CategoryText;

    [Authored]
    private Image? m_Image;

    public void Setup(ICardRepresentation item, string levelText)
    {
        SetLevel(levelText);
        m_MainText?.Text = item.DisplayName;
        m_CategoryText?.Text = item.DisplayEnciclopediaCategory;
        m_Image?.Color = item.EnciclopediaCategoryColor;
        Setup(item);
    }

    public void SetLevel(string text) => m_LevelText?.Text = text;
}
