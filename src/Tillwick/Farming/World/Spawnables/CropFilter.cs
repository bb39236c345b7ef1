/*
 * Parses a comma-separated text once, in the constructor, into included and excluded terms, and
 * then tests crops against them. A crop passes if no excluded term matches it and either no name
 * or kind is included or an included term matches. Empty text, or the word "all", lets crops
 * through without consulting the terms.
 */
using Tillwick.Farming.World.Tuning;

namespace Tillwick.Farming.World.Spawnables;

/// <summary>A choice of crops, written as "fruit, !Melon, !special": kinds and parts of names, "!" to rule one out.</summary>
public sealed class CropFilter
{
    private readonly Terms m_Included = new();
    private readonly Terms m_Excluded = new();
    private readonly bool m_AcceptsAll;

    /// <param name="excludeSpecial">Whether specialty crops are ruled out unless the text names them.</param>
    public CropFilter(string text, bool excludeSpecial)
    {
        m_AcceptsAll = text.Length == 0;
        // Set before the text is read, so that a mention of specialty crops can override it.
        m_Excluded.Special = excludeSpecial;

        // Spaces go first, even those inside a name, and empty pieces are dropped, so each piece
        // has a first character to test.
        foreach (var piece in text.Replace(" ", "").Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var isNegated = piece[0] == '!';
            var word = isNegated ? piece[1..] : piece;
            var terms = isNegated ? m_Excluded : m_Included;
            // Keywords count in any letter case, but a name is stored as written because it is
            // later matched case-sensitively.
            switch (word.ToUpperInvariant())
            {
                // A lone "!" names nothing and is skipped.
                case "":
                    break;
                case "ALL":
                    m_AcceptsAll = true;
                    break;
                case "VEGETABLE" or "VEGETABLES" or "VEGGIE" or "VEGGIES":
                    terms.Types.Add(CropType.Vegetable);
                    break;
                case "FRUIT" or "FRUITS":
                    terms.Types.Add(CropType.Fruit);
                    break;
                case "TREE" or "TREES":
                    terms.Types.Add(CropType.Tree);
                    break;
                // Both flags change together, so the last mention wins.
                case "SPECIAL" or "SPECIALTY":
                    (m_Excluded.Special, m_Included.Special) = (isNegated, !isNegated);
                    break;
                default:
                    terms.Names.Add(word);
                    break;
            }
        }
    }

    /// <summary>
    /// With "fruit, !Melon" a fruit called WaterMelon is refused: the excluded part of its name
    /// outweighs its included kind.
    /// </summary>
    public bool Accepts(string name, CropType type, bool isSpecial) =>
        m_AcceptsAll
        || (
            !m_Excluded.Match(name, type, isSpecial) && (m_Included.IsEmpty || m_Included.Match(name, type, isSpecial))
        );

    private sealed class Terms
    {
        public List<string> Names { get; } = [];
        public List<CropType> Types { get; } = [];
        public bool Special { get; set; }
        /// <summary>
        /// Special is not counted, so "special" alone admits specialty crops without shutting out
        /// ordinary ones.
        /// </summary>
        public bool IsEmpty => Names.Count == 0 && Types.Count == 0;

        public bool Match(string name, CropType type, bool isSpecial)
        {
            foreach (var part in Names)
            {
                if (name.Contains(part, StringComparison.Ordinal))
                    return true;
            }
            return Types.Contains(type) || (Special && isSpecial);
        }
    }
}
