/*
 * Finds a recipe by name in the first instrument set that has it, reading its text on first use
 * and keeping the result in that set.
 */
using Tillwick.Engine.Sounds.Synthesis;

namespace Tillwick.Engine.Sounds;

/// <summary>Named recipes that tunes and other recipes play notes on.</summary>
public sealed class InstrumentSet : DataAsset
{
    [Authored]
    public Dictionary<string, string> Recipes { get; private set; }

    private readonly Dictionary<string, Recipe> m_Read = [];

    internal static Recipe FindInstrument(string name)
    {
        foreach (var set in Assets.All<InstrumentSet>())
        {
            if (set.m_Read.TryGetValue(name, out var recipe))
                return recipe;
            // Text that fails to read throws before anything is stored, so the next lookup reads
            // it again.
            if (set.Recipes.TryGetValue(name, out var text))
                return set.m_Read[name] = new Recipe(text, RefuseNesting);
        }

        throw new FormatException($"'{name}' is neither a wave nor an instrument");
    }

    /// <summary>
    /// Given to each recipe as its lookup for names, in place of FindInstrument, so instruments
    /// cannot lead to one another in a circle.
    /// </summary>
    private static Recipe RefuseNesting(string name) =>
        throw new FormatException($"an instrument is made of waves, and '{name}' is none");
}
