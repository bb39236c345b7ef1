/*
 * Fills the back of a card with texts that ItemCardUtilities has already formatted. Any label may
 * be missing from a card's layout, and its text is then left out.
 */
using Tillwick.Farming.Missions.Hints;

namespace Tillwick.Farming.Economy.Cards;

/// <summary>The back of a card: facts about the item, and what its next level brings.</summary>
public sealed class FarmingCardSideB : FarmingCard
{
    [Authored]
    private Label? m_MainText;

    [Authored]
    private Label? m_MainFactText;

    [Authored]
    private Label? m_SecFactText;

    [Authored]
    private Label? m_TopSecretText;

    [Authored]
    private Label? m_LevelText;

    [Authored]
    private Label? m_StatText;

    [Authored]
    private Label? m_CategoryText;

    /// <summary>Stands for a control that has no glyph.</summary>
    [Authored]
    private string m_IconFallbackFormat = "<b>{0}</b>";

    public void Setup(ICardRepresentation item, string levelText, string statText)
    {
        m_MainText?.Text = item.DisplayName;
        // Facts may name controls, so they pass through the control hints, while the other texts
        // are set as they are.
        SetFact(m_MainFactText, item.DisplayMainFact);
        SetFact(m_SecFactText, item.DisplaySecFact);
        SetFact(m_TopSecretText, item.DisplaySecretFact);
        m_LevelText?.Text = levelText;
        m_StatText?.Text = statText;
        m_CategoryText?.Text = item.DisplayEnciclopediaCategory;
        // Picks the one-parameter overload in FarmingCard, which sets the picture, so this is no
        // recursion.
        Setup(item);
    }

    private void SetFact(Label? label, string fact)
    {
        // The check is needed here because the label is handed on as an argument, where ?. cannot
        // skip the call.
        if (label is not null)
            ControlHintUtility.ProcessRichText(label, fact, m_IconFallbackFormat);
    }
}
