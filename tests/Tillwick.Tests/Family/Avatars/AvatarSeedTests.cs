/*
 * Pins down how AvatarArtData reads an avatar seed, a JSON text of part ids and colour bytes, and
 * writes it back with GetSeed. Most cases start from one valid adult seed, change a single piece
 * of it through Edit and look at the resulting record or exception. Together they separate three
 * outcomes: gaps the reader fills in, oddities it tolerates with or without a logged problem, and
 * breakage that throws AvatarSeedException. The setters are checked as well, since they refuse a
 * part in different ways: a logged problem for one, an exception for another.
 */
using Tillwick.Family.Avatars.Catalogue;
using Tillwick.Family.Avatars.Seeds;
using Tillwick.Family.Members;
using Tillwick.Tests.Library;

namespace Tillwick.Tests.Family.Avatars;

public sealed class AvatarSeedTests : LibraryTest
{
    /// <summary>
    /// Colour channels are strings, not numbers, because the reader rejects a bare number. Tests
    /// match fragments of this text literally, one of them across a line break written as \n, so
    /// changing spacing, key order or line endings here makes Edit fail.
    /// </summary>
    private const string Adult = """
        {"version":"1.3","kind":{"id":"adult"},"height":{"id":"medium"},
        "body_type":{"color_r":"143","color_g":"211","color_b":"244"},
        "head":{"id":"adult_hood_round","color_r":"1","color_g":"2","color_b":"3"},
        "face":{"id":"adult_face_oval","color_r":"224","color_g":"172","color_b":"128"},
        "hair":{"id":"adult_hair_bob","color_r":"58","color_g":"40","color_b":"34","color2_r":"84","color2_g":"58","color2_b":"46"},
        "eyes":{"id":"adult_eye_round","color_r":"92","color_g":"64","color_b":"44"},
        "brows":{"id":"adult_brow_1","color_r":"10","color_g":"20","color_b":"30"},
        "cheeks":{"id":"adult_cheek_blush"},
        "nose":{"id":"adult_nose_button","color_r":"206","color_g":"140","color_b":"108"},
        "mouth":{"id":"adult_mouth_smile"},"glasses":{"id":null},
        "top_acc":{"id":"adult_top_NONE"},"top_side_acc":{"id":"adult_ears_NONE"},"side_acc":{"id":"adult_side_flower"},
        "facial_hair":{"id":"adult_facial_hair_full","color_r":"255","color_g":"0","color_b":"128"}}
        """;

    /// <summary>
    /// Asserts that the fragment is present before replacing it, so a case whose text has drifted
    /// fails loudly instead of testing the unedited seed. Replace changes every occurrence:
    /// "id":"adult" with its closing quote hits just the kind, as the part ids go on after "adult".
    /// </summary>
    private static string Edit(string seed, string from, string to)
    {
        Assert.Contains(from, seed);
        return seed.Replace(from, to);
    }

    [Fact]
    public void ASeedReadAndWrittenBackKeepsEveryIdAndColourByteAndWritesTheCurrentHeader()
    {
        // Starts from version 1.2 so that finding 1.3 in the output proves the writer puts in its
        // own version and does not copy the one it read.
        var read = new AvatarArtData(Edit(Adult, "\"version\":\"1.3\"", "\"version\":\"1.2\""));
        var again = new AvatarArtData(read.GetSeed());

        Assert.Equal(read.GetSeed(), again.GetSeed());
        Assert.StartsWith(
            "{\"version\":\"1.3\",\"kind\":{\"id\":\"adult\"},\"height\":{\"id\":\"medium\"},",
            again.GetSeed()
        );
        Assert.Equal("adult_facial_hair_full", again.facialHair!.part.partId);
        Assert.Equal("adult_side_flower", again.headAccSide!.partId);
        // A null id has to survive as null; it is a different value from an id such as
        // adult_top_NONE and is written back as a JSON null.
        Assert.Null(again.glasses!.partId);
        Assert.Contains("\"glasses\":{\"id\":null}", again.GetSeed());
        Assert.Contains(
            "\"facial_hair\":{\"id\":\"adult_facial_hair_full\",\"color_r\":\"255\",\"color_g\":\"0\",\"color_b\":\"128\"}",
            again.GetSeed()
        );
        Assert.Contains(
            "\"hair\":{\"id\":\"adult_hair_bob\",\"color_r\":\"58\",\"color_g\":\"40\",\"color_b\":\"34\",\"color2_r\":\"84\",\"color2_g\":\"58\",\"color2_b\":\"46\"}",
            again.GetSeed()
        );
        Assert.Empty(Problems);
    }

    [Fact]
    public void EveryByteSurvivesAndHalvesRoundToTheEvenNeighbour()
    {
        // A channel is held as a float from 0 to 1, so each byte goes through n / 255f and back.
        // Cutting off the fraction instead of rounding could lose one whenever the product lands
        // just below the whole number.
        for (int n = 0; n <= 255; n++)
            Assert.Equal(
                n.ToString(System.Globalization.CultureInfo.InvariantCulture),
                AvatarArtData.ColorData.ChannelText(n / 255f)
            );
        // 0.5 times 255 is 127.5, halfway between two bytes, and goes to the even one, 128.
        Assert.Equal("128", AvatarArtData.ColorData.ChannelText(0.5f));
        Assert.Equal("0", AvatarArtData.ColorData.ChannelText(0f));
        Assert.Equal("255", AvatarArtData.ColorData.ChannelText(1f));
    }

    /// <summary>Each case edits the adult seed and names what the reader fills in for what is missing.</summary>
    [Theory]
    [InlineData(
        "\"brows\":{\"id\":\"adult_brow_1\",\"color_r\":\"10\",\"color_g\":\"20\",\"color_b\":\"30\"},",
        "",
        "brows adult_brow_4 58 40 34"
    )]
    [InlineData(
        "\"brows\":{\"id\":\"adult_brow_1\",\"color_r\":\"10\",\"color_g\":\"20\",\"color_b\":\"30\"}",
        "\"brows\":{\"id\":\"adult_brow_1\",\"color_r\":\"10\"}",
        "brows adult_brow_1 10 40 34"
    )]
    [InlineData(",\"color2_r\":\"84\",\"color2_g\":\"58\",\"color2_b\":\"46\"", "", "second 58 40 34")]
    [InlineData("\"cheeks\"", "\"gender\":{\"id\":\"0\"},\"cheeks\"", "gender 0")]
    [InlineData("\"mouth\"", "\"mouth\"", "gender 1")]
    [InlineData("\"id\":\"adult\"", "\"id\":\"robot\"", "kind UNKNOWN")]
    public void MissingKeysAreFilledIn(string from, string to, string expected)
    {
        // Missing brows take a default id and the hair's colour, 58 40 34. The fill works per
        // channel: with only color_r given as 10, the result is 10 40 34. A missing second hair
        // colour repeats the first, and a missing gender reads as 1, which the case replacing
        // "mouth" with itself shows on an unchanged seed.
        var record = new AvatarArtData(Edit(Adult, from, to));

        string Bytes(Color c) =>
            $"{AvatarArtData.ColorData.ChannelText(c.R)} {AvatarArtData.ColorData.ChannelText(c.G)} {AvatarArtData.ColorData.ChannelText(c.B)}";
        // The first word picks which property to look at, and the switch rebuilds the whole phrase
        // from the record so that one string comparison covers id and colour.
        string[] words = expected.Split(' ', 2);
        string actual = words[0] switch
        {
            "brows" => $"brows {record.brows!.part.partId} {Bytes(record.brows.color.color)}",
            "second" => $"second {Bytes(record.hair!.secondColor.color)}",
            "gender" => $"gender {record.gender}",
            _ => $"kind {record.kind}",
        };
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void TheWriterLosesTheGenderAndKeepsAnUnknownKindAsItWasRead()
    {
        var record = new AvatarArtData(
            Edit(
                Edit(Adult, "\"cheeks\"", "\"gender\":{\"id\":\"2\"},\"cheeks\""),
                "\"id\":\"adult\"",
                "\"id\":\"robot\""
            )
        );

        // The gender is read but not written, so reading a written seed again gives the default
        // gender, not 2. Code that needs the gender must keep it elsewhere.
        Assert.Equal(2, record.gender);
        Assert.DoesNotContain("gender", record.GetSeed());
        Assert.Contains("\"kind\":{\"id\":\"robot\"}", record.GetSeed());
        // The edited seed still contains facial hair, yet it is left out of the output because the
        // kind is no longer adult.
        Assert.DoesNotContain("facial_hair", record.GetSeed());
    }

    [Fact]
    public void AKidSeedHasNoFacialHairAndAKidRecordRefusesOne()
    {
        var kid = new AvatarArtData(Edit(Adult, "\"id\":\"adult\"", "\"id\":\"kid\""));

        Assert.Equal(FamilyMember.Kind.KID, kid.kind);
        Assert.DoesNotContain("facial_hair", kid.GetSeed());
        // On a kid the setters log a problem and return instead of throwing, so a caller gets no
        // other sign that nothing was set.
        kid.SetPartId(AvatarRepository.AvatarPartEnum.FACIAL_HAIR, "adult_facial_hair_full");
        kid.SetPartColor(AvatarRepository.AvatarPartEnum.FACIAL_HAIR, Color.Red);
        Assert.Equal(["Unhandled SetPartId: unknown part!", "Unhandled SetPartColor: unknown part!"], Problems);
    }

    [Theory]
    [InlineData("1.3", false)]
    [InlineData("1.2", false)]
    [InlineData("1.1", true)]
    [InlineData("2.0", true)]
    public void OnlyUnknownVersionsAreWarnedOfAndTheyAreStillRead(string version, bool warned)
    {
        var record = new AvatarArtData(Edit(Adult, "\"version\":\"1.3\"", $"\"version\":\"{version}\""));

        Assert.Equal("adult_hood_round", record.head!.part.partId);
        Assert.Equal(warned, Problems.Contains("Parsing a seed of an unknown version."));
    }

    /// <summary>Each case breaks the adult seed one way; a wrong shape is told apart from a missing or bad value.</summary>
    [Theory]
    [InlineData("\"color_r\":\"143\"", "\"color_r\":143", false)]
    [InlineData("\"color_r\":\"143\"", "\"color_r\":\"lots\"", false)]
    [InlineData(",\"color_g\":\"211\"", "", false)]
    [InlineData(
        ",\n\"facial_hair\":{\"id\":\"adult_facial_hair_full\",\"color_r\":\"255\",\"color_g\":\"0\",\"color_b\":\"128\"}",
        "",
        false
    )]
    [InlineData("\"cheeks\":{\"id\":\"adult_cheek_blush\"}", "\"cheeks\":{}", false)]
    [InlineData("\"cheeks\"", "\"gender\":{\"id\":\"girl\"},\"cheeks\"", false)]
    [InlineData("\"cheeks\":{\"id\":\"adult_cheek_blush\"}", "\"cheeks\":\"adult_cheek_blush\"", true)]
    [InlineData("\"kind\":{\"id\":\"adult\"}", "\"kind\":\"adult\"", true)]
    [InlineData("\"brows\":{", "\"brows\":7,\"old\":{", true)]
    public void ABrokenSeedFailsToRead(string from, string to, bool notAnObject)
    {
        // NotAnObject is true where a JSON object was expected and something else stood there,
        // such as a string for the kind or 7 for the brows. It is false when the object is there
        // but a value is missing or unreadable. Not everything gets a default: an adult without
        // facial hair or a body colour without its green channel fails.
        var failure = Assert.Throws<AvatarSeedException>(() => new AvatarArtData(Edit(Adult, from, to)));
        Assert.Equal(notAnObject, failure.NotAnObject);
    }

    [Theory]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("not a seed")]
    public void ATextThatIsNoObjectFailsAsAWrongShape(string text) =>
        Assert.True(Assert.Throws<AvatarSeedException>(() => new AvatarArtData(text)).NotAnObject);

    [Fact]
    public void OnlyTheHairTakesASecondColour()
    {
        var record = new AvatarArtData(Adult);

        record.SetPartColor(AvatarRepository.AvatarPartEnum.HAIR, Color.Red, Color.Blue);
        record.SetPartColor(AvatarRepository.AvatarPartEnum.MOUTH, Color.Red);
        Assert.Equal(Color.Blue, record.hair!.secondColor.color);
        // The refusal comes after the first colour has been stored, so the face is red even though
        // the call threw. A caller that catches this must not assume the record is unchanged.
        Assert.Throws<InvalidOperationException>(() =>
            record.SetPartColor(AvatarRepository.AvatarPartEnum.FACE, Color.Red, Color.Blue)
        );
        Assert.Equal(Color.Red, record.face!.color.color);
        Assert.Empty(Problems);
    }
}
