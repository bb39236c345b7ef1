/*
 * Checks how family members become words to spell with cereal letters. Spell turns a text into
 * upper-case letters and blanks, using a test for which letters exist, and Build applies it to
 * each member's name and relationship. The translations and relationship stems are passed in as
 * functions, so small tables stand in for the game's own.
 */
using Tillwick.Experiences.Letters;
using Tillwick.Family.Members;

namespace Tillwick.Tests.Experiences;

public sealed class CerealWordsTests
{
    private const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZÑ";

    private static bool HasLetter(char letter) => Alphabet.Contains(letter, StringComparison.Ordinal);

    /// <summary>
    /// Only the text before a slash is used. A character with no cereal letter becomes a blank
    /// rather than vanishing, so the five Greek letters give five blanks.
    /// </summary>
    [Theory]
    [InlineData("Granny/Grandma", "GRANNY")]
    [InlineData("José", "JOSE")]
    [InlineData("Begoña", "BEGOÑA")]
    [InlineData("Ñandú", "ÑANDU")]
    [InlineData("Zoë Ann", "ZOE ANN")]
    [InlineData("O'Neil", "O NEIL")] // no cereal apostrophe: a blank the child skips
    [InlineData("Ana2", "ANA ")]
    [InlineData("Μαρία", "     ")]
    public void AWordIsSpelledInUpperCaseWithoutAccentsButTheTilde(string text, string spelled) =>
        Assert.Equal(spelled, new string(CerealWords.Spell(text, HasLetter)));

    [Fact]
    public void EachMemberGivesANameAndARelationshipInFamilyOrderSkippingWordsWithNoLetter()
    {
        FamilyMember[] family =
        [
            new()
            {
                name = "Lía",
                kind = FamilyMember.Kind.KID,
                gender = 0,
                relationshipId = 1,
                avatarSeed = "kid",
            },
            new()
            {
                name = "Μαρία",
                kind = FamilyMember.Kind.ADULT,
                gender = 0,
                relationshipId = 0,
            },
            new()
            {
                name = "",
                kind = FamilyMember.Kind.PET,
                gender = 1,
                relationshipId = 6,
            },
            new()
            {
                name = "Teo",
                kind = FamilyMember.Kind.ADULT,
                gender = 1,
                relationshipId = 99,
            },
        ];
        // The index is the relationship id, and the text key is the stem, an underscore and the
        // gender: id 1 with gender 0 reads REL_SON_0, Daughter.
        string[] stems = ["REL_DAD", "REL_SON", "", "", "", "", "REL_PET"];
        var texts = new Dictionary<string, string>
        {
            ["REL_SON_0"] = "Daughter",
            ["REL_DAD_0"] = "Mom/Mum",
            ["REL_PET_1"] = "...",
        };

        // An id outside the table gives null, so Teo with 99 adds only his name. A key without a
        // text comes back unchanged.
        var topics = CerealWords.Build(
            family,
            id => id >= 0 && id < stems.Length ? stems[id] : null,
            key => texts.GetValueOrDefault(key, key),
            HasLetter
        );

        // The Greek name, the pet's empty name and its "..." hold no letter and are left out, so
        // four of the eight possible words remain.
        Assert.Equal(["LIA", "DAUGHTER", "MOM", "TEO"], topics.Select(topic => new string(topic.word)));
        Assert.Equal("kid", topics[0].avatarSeed);
        Assert.Equal(FamilyMember.Kind.ADULT, topics[2].kind);
        Assert.Equal(0, topics[2].gender);
    }

    /// <summary>
    /// The scale is 3 divided by the number of letters, so the row keeps the same total width: 6
    /// letters at 0.5 take the room of 3 at full size.
    /// </summary>
    [Theory]
    [InlineData(3, 1f)]
    [InlineData(6, 0.5f)]
    [InlineData(1, 3f)]
    public void ThreeLettersStandAtFullSizeAndLongerWordsShrink(int letters, float scale) =>
        Assert.Equal(scale, CerealMinigame.SlotScale(letters), 4);
}
