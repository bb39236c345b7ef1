/*
 * Exercises AvatarRepository, the catalogue of avatar parts and palettes, on a small set built in
 * the constructor. The tests ask which parts and colours a kind, gender, slot and season are
 * offered, how an id is resolved, and how an additional set is added and taken back. Parts are
 * compared by their ids joined into one string, and by reference where two parts share an id.
 * xUnit makes a new instance for each test case, so changes to the lists do not carry over.
 */
using Tillwick.App.Config;
using Tillwick.Family.Avatars.Catalogue;
using Tillwick.Family.Avatars.Parts;
using Tillwick.Family.Members;
using Tillwick.Tests.Library;

namespace Tillwick.Tests.Family.Avatars;

public sealed class AvatarCatalogueTests : LibraryTest, IDisposable
{
    private readonly SceneObject m_Holder = new("Catalogue");
    private readonly AvatarRepository m_Catalogue;

    public AvatarCatalogueTests()
    {
        // The lists are filled first and Init called last, so it sees the complete set. "bob"
        // stands in both the adult and the kid hairs on purpose, to give the id lookup a clash to
        // settle.
        m_Catalogue = m_Holder.Add<AvatarRepository>();
        m_Catalogue.adultFaces = [Face("plain"), Face("bearded", bearded: true), Face("round")];
        m_Catalogue.adultHairs = [Part<AvatarHair>("adult_hair_NONE"), Part<AvatarHair>("bob")];
        m_Catalogue.kidHairs = [Part<AvatarHair>("kid_bob"), Part<AvatarHair>("bob")];
        m_Catalogue.adultBrows = [Part<AvatarBrow>("adult_brow_4")];
        m_Catalogue.adultFacialHairs = [Part<AvatarFacialHair>("adult_facial_hair_NONE")];
        m_Catalogue.adultHeads =
        [
            Part<AvatarHead>("hood"),
            Season(Part<AvatarHead>("pumpkin"), SeasonCategory.Halloween),
        ];
        m_Catalogue.hairColors2 =
        [
            new() { mainColor = Color.Red, secondColor = Color.Blue },
            new() { mainColor = Color.Green, secondColor = Color.Yellow },
        ];
        m_Catalogue.bodyColors = [Color.White, Color.Black];
        m_Catalogue.Init();
    }

    /// <summary>
    /// Naming IDisposable again on this class sends xUnit's call here instead of to the base. The
    /// holder is destroyed first; the plain Dispose() call then binds to the inherited method, so
    /// it does not call itself.
    /// </summary>
    void IDisposable.Dispose()
    {
        m_Holder.DestroyNow();
        Dispose();
    }

    private static T Part<T>(string id)
        where T : AvatarPart, new() => new() { id = id };

    private static AvatarFace Face(string id, bool bearded = false) => new() { id = id, beardedFace = bearded };

    private static T Season<T>(T part, SeasonCategory category)
        where T : AvatarPart
    {
        part.SeasonAvailability = category;
        return part;
    }

    /// <summary>
    /// Null reads as "none" and an empty list as an empty string, so a test can tell the two apart.
    /// </summary>
    private static string Ids(IEnumerable<AvatarPart>? parts) =>
        parts is null ? "none" : string.Join(' ', parts.Select(part => part.id));

    /// <summary>
    /// Gender 0 loses the bearded face, while 1 and 2 are offered all three. Kids get nothing from
    /// the adult faces or facial hair, and a kind or slot without parts gives an empty list, not
    /// null.
    /// </summary>
    [Theory]
    [InlineData(FamilyMember.Kind.ADULT, 0, AvatarRepository.AvatarPartEnum.FACE, "plain round")]
    [InlineData(FamilyMember.Kind.ADULT, 1, AvatarRepository.AvatarPartEnum.FACE, "plain bearded round")]
    [InlineData(FamilyMember.Kind.ADULT, 2, AvatarRepository.AvatarPartEnum.FACE, "plain bearded round")]
    [InlineData(FamilyMember.Kind.KID, 0, AvatarRepository.AvatarPartEnum.FACE, "")]
    [InlineData(FamilyMember.Kind.KID, 1, AvatarRepository.AvatarPartEnum.FACIAL_HAIR, "")]
    [InlineData(FamilyMember.Kind.ADULT, 1, AvatarRepository.AvatarPartEnum.FACIAL_HAIR, "adult_facial_hair_NONE")]
    [InlineData(FamilyMember.Kind.ADULT, 1, AvatarRepository.AvatarPartEnum.LENGTH, "")]
    [InlineData(FamilyMember.Kind.PET, 1, AvatarRepository.AvatarPartEnum.HAIR, "")]
    public void EachKindIsOfferedItsOwnPartsAndWomenNoBeardedFace(
        FamilyMember.Kind kind,
        int gender,
        AvatarRepository.AvatarPartEnum slot,
        string offered
    ) => Assert.Equal(offered, Ids(m_Catalogue.GetAvailableParts(kind, gender, slot, includeLockedContent: false)));

    [Fact]
    public void ASeasonWithoutPartsGivesNoneRatherThanAnEmptyList()
    {
        Assert.Equal(
            "pumpkin",
            Ids(
                m_Catalogue.GetAvailableParts(
                    FamilyMember.Kind.ADULT,
                    1,
                    AvatarRepository.AvatarPartEnum.HEAD,
                    true,
                    SeasonCategory.Halloween
                )
            )
        );
        // Heads exist, but none for this season. The answer is null, unlike the empty list given
        // when no season is asked for, so callers that pass a season must expect it.
        Assert.Null(
            m_Catalogue.GetAvailableParts(
                FamilyMember.Kind.ADULT,
                1,
                AvatarRepository.AvatarPartEnum.HEAD,
                true,
                SeasonCategory.Space
            )
        );
    }

    [Fact]
    public void AnIdIsFoundOnceAndTheFirstPartWithItKeepsIt()
    {
        // The adult "bob" wins over the kid one. The exact match on Problems also shows that the
        // successful lookup reported nothing.
        Assert.Same(m_Catalogue.adultHairs[1], m_Catalogue.GetPartById("bob"));
        Assert.Null(m_Catalogue.GetPartById("adult_hair_7"));
        Assert.Equal(["Avatar part not found in repository! ID: adult_hair_7"], Problems);
    }

    [Fact]
    public void BrowsAndHairAreOfferedTheHairPalette()
    {
        // Hair colours are pairs: the first call takes the main colours and the second call the
        // second colours, in the same order. Body has a single palette, which also serves as its
        // second colours, and a slot without a palette gives an empty list.
        Assert.Equal([Color.Red, Color.Green], m_Catalogue.GetAvailableColors(AvatarRepository.AvatarPartEnum.BROW));
        Assert.Equal(
            [Color.Blue, Color.Yellow],
            m_Catalogue.GetAvailableSecondColors(AvatarRepository.AvatarPartEnum.HAIR)
        );
        Assert.Equal(
            [Color.White, Color.Black],
            m_Catalogue.GetAvailableSecondColors(AvatarRepository.AvatarPartEnum.BODY)
        );
        Assert.Empty(m_Catalogue.GetAvailableColors(AvatarRepository.AvatarPartEnum.MOUTH));
    }

    [Fact]
    public void OnlyTheSlotsWithAPaletteCanBeTinted()
    {
        // Slots are tried by number from 0 to 17, so the expected string depends on the enum's
        // order as well as on the rule. A slot numbered 18 or above would go untested.
        var tinted = Enumerable
            .Range(0, 18)
            .Select(slot => (AvatarRepository.AvatarPartEnum)slot)
            .Where(AvatarRepository.CanBeTinted);
        Assert.Equal("HEAD FACE BROW HAIR EYE NOSE FACIAL_HAIR BODY", string.Join(' ', tinted));
    }

    [Fact]
    public void AnExtraSetIsAppendedOnceAndRestoringGivesBackTheStartingLists()
    {
        var extra = new AdditionalRepo
        {
            adultHairs = [Part<AvatarHair>("curls"), Part<AvatarHair>("bob")],
            bodyColors = [Color.Red],
        };
        // The backup is taken before the extra set arrives, since restoring returns to the lists
        // as they stood at this call.
        m_Catalogue.MakeBackUp();

        m_Catalogue.LoadAdditionalRepository(extra);
        m_Catalogue.LoadAdditionalRepository(extra);

        var hairs = m_Catalogue.GetAvailableParts(
            FamilyMember.Kind.ADULT,
            1,
            AvatarRepository.AvatarPartEnum.HAIR,
            true
        );
        // The second load added nothing. The extra "bob" is listed although its id is taken, yet
        // the lookup still returns the first part.
        Assert.Equal("adult_hair_NONE bob curls bob", Ids(hairs));
        Assert.Same(m_Catalogue.adultHairs[1], m_Catalogue.GetPartById("bob"));
        Assert.Equal([Color.White, Color.Black, Color.Red], m_Catalogue.bodyColors);

        m_Catalogue.RestoreBackUp();
        hairs = m_Catalogue.GetAvailableParts(FamilyMember.Kind.ADULT, 1, AvatarRepository.AvatarPartEnum.HAIR, true);
        Assert.Equal("adult_hair_NONE bob", Ids(hairs));
        // Restoring must undo the id lookup along with the lists, or "curls" would still be found.
        Assert.Null(m_Catalogue.GetPartById("curls"));
        Assert.Equal([Color.White, Color.Black], m_Catalogue.bodyColors);

        // Restoring also forgets that this set was loaded; otherwise the guard against repeats
        // would refuse it here.
        m_Catalogue.LoadAdditionalRepository(extra);
        Assert.Equal("adult_hair_NONE bob curls bob", Ids(m_Catalogue.adultHairs));
    }
}
