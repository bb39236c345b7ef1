using Tillwick.App.Widgets;
using Tillwick.Family.Members;

namespace Tillwick.Experiences.Letters;

/// <summary>Turns the family into words to spell in cereal letters: each member's name and what they are to the child.</summary>
public static class CerealWords
{
    public const char Blank = ' ';

    /// <summary>The n with tilde keeps its mark; every other accent is dropped.</summary>
    private const char KeptLetter = 'ñ';

    /// <summary>Two topics a member, in family order: the name, then the relationship word; words with no letter are left out.</summary>
    public static List<CerealGameTopic> Build(
        IReadOnlyList<FamilyMember> members,
        Func<int, string?> relationshipName,
        Func<string, string> localize,
        Func<char, bool> hasLetter
    )
    {
        var topics = new List<CerealGameTopic>(members.Count * 2);
        foreach (var member in members)
        {
            Add(topics, member, member.name, hasLetter);
            if (relationshipName(member.relationshipId) is { } stem)
                Add(topics, member, localize(FamilyInfoManager.RelationshipKey(stem, member.gender)), hasLetter);
        }
        return topics;
    }

    /// <summary>
    /// The text cut before its first "/", without accents but for the n with tilde, in upper case; a character that
    /// has no cereal letter becomes a blank, so that no word holds a letter that cannot be placed.
    /// </summary>
    public static char[] Spell(string text, Func<char, bool> hasLetter)
    {
        int slash = text.IndexOf('/', StringComparison.Ordinal);
        if (slash >= 0)
            text = text[..slash];
        var letters = GeneralTools
            .RemoveDiacriticsWithException(text.Trim(), KeptLetter)
            .ToUpperInvariant()
            .ToCharArray();
        for (int i = 0; i < letters.Length; i++)
        {
            if (!hasLetter(letters[i]))
                letters[i] = Blank;
        }
        return letters;
    }

    public static bool HasLetters(char[] word) => Array.Exists(word, letter => letter != Blank);

    private static void Add(List<CerealGameTopic> topics, FamilyMember member, string text, Func<char, bool> hasLetter)
    {
        var word = Spell(text, hasLetter);
        if (!HasLetters(word))
            return;

        topics.Add(
            new CerealGameTopic
            {
                kind = member.kind,
                avatarSeed = member.avatarSeed,
                gender = member.gender,
                word = word,
            }
        );
    }
}
