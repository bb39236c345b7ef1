/*
 * Covers the remix that gives created members newly added avatar parts, and the handing on of a
 * member's look. ShouldRemixPart decides whether a slot takes part under an option, and
 * RemixFamilyIfApplicable applies that to the stored seeds, drawing parts from
 * avatarRemixPartsRepo. The repository therefore has to be set before the remix is run.
 */
using Tillwick.Family.Avatars.Catalogue;
using Tillwick.Family.Avatars.Parts;
using Tillwick.Family.Avatars.Seeds;
using Tillwick.Family.Members;
using Kind = Tillwick.Family.Members.FamilyMember.Kind;
using Option = Tillwick.Family.Members.FamilyInfoManager.RemixOption;
using Slot = Tillwick.Family.Avatars.Catalogue.AvatarRepository.AvatarPartEnum;

namespace Tillwick.Tests.Family;

public sealed class FamilyRemixTests : FamilyTest
{
    /// <summary>
    /// Leaves out the brows and the second hair colour, which the reader fills in itself. None of
    /// the ids here occurs in the remix repository below, so a replaced part is bound to show.
    /// </summary>
    private const string KidSeed = """
        {"version":"1.3","kind":{"id":"kid"},"height":{"id":"medium"},
         "body_type":{"color_r":"143","color_g":"211","color_b":"244"},
         "head":{"id":"kid_hood_round","color_r":"143","color_g":"211","color_b":"244"},
         "face":{"id":"kid_face_round","color_r":"240","color_g":"196","color_b":"160"},
         "hair":{"id":"kid_hair_1","color_r":"67","color_g":"48","color_b":"46"},
         "eyes":{"id":"kid_eye_round","color_r":"67","color_g":"48","color_b":"46"},
         "cheeks":{"id":"kid_cheeks_NONE"},"nose":{"id":"kid_nose_1","color_r":"1","color_g":"2","color_b":"3"},
         "mouth":{"id":"kid_mouth_smile"},"glasses":{"id":"kid_glasses_NONE"},"top_acc":{"id":"kid_top_NONE"},
         "top_side_acc":{"id":"kid_ears_NONE"},"side_acc":{"id":"kid_side_NONE"}}
        """;

    /// <summary>
    /// The two side slots are easily confused: the option for side accessories covers
    /// HEAD_ACC_TOP_SIDE and not HEAD_ACC_SIDE.
    /// </summary>
    [Theory]
    [InlineData(Slot.HEAD, Option.HOODIE_ONLY, true)]
    [InlineData(Slot.HEAD, Option.GLASSES, false)]
    [InlineData(Slot.HEAD_ACC_TOP_SIDE, Option.SIDE_ACCESORY_ONLY, true)]
    [InlineData(Slot.EYE, Option.EYES, true)]
    [InlineData(Slot.HAIR, Option.REMIX_ALL, true)]
    [InlineData(Slot.HAIR, Option.MOUTH, false)]
    [InlineData(Slot.HEAD_ACC_SIDE, Option.SIDE_ACCESORY_ONLY, false)]
    public void EachOptionRemixesItsSlot(Slot slot, Option option, bool remixed) =>
        Assert.Equal(remixed, FamilyInfoManager.ShouldRemixPart(slot, option));

    [Fact]
    public void TheRemixRunsOncePerVersionAndOnlyOnCreatedMembers()
    {
        // One part for each slot makes the result of a draw predictable whichever option is taken.
        // There is no hair on offer, so the hair must keep its id even when everything is remixed.
        Family.avatarRemixPartsRepo = new AdditionalRepo
        {
            kidHeads = [new AvatarHead { id = "kid_hood_pointy" }],
            kidEyes = [new AvatarEye { id = "kid_eye_big" }],
            kidMouths = [new AvatarMouth { id = "kid_mouth_grin" }],
            kidGlasses = [new AvatarGlasses { id = "kid_glasses_round" }],
            kidHeadAccTopCenters = [new AvatarHeadAccessory { id = "kid_top_bow" }],
            kidHeadAccTopSides = [new AvatarHeadAccessory { id = "kid_ears_round" }],
        };
        var kid = new FamilyMember { kind = Kind.KID, avatarSeed = KidSeed };
        Family.AddMember(kid);

        Family.RemixFamilyIfApplicable();
        string once = kid.avatarSeed!;
        var read = new AvatarArtData(once);
        // The second call in the same version must change nothing, or members would get a
        // different look at every start.
        Family.RemixFamilyIfApplicable();

        Assert.Equal(once, kid.avatarSeed);
        Assert.Equal("kid_hair_1", read.hair!.part!.partId);
        // Every option changes at least one slot, and every part to draw from differs from the kid's own.
        Assert.NotEqual(new AvatarArtData(KidSeed).GetSeed(), once);
        Assert.All(Family.GetMembers().Where(member => member.IsPreset), member => Assert.Equal("", member.avatarSeed));
    }

    [Fact]
    public void ALookIsHandedOnUnreadOrNotAtAll()
    {
        // The seed is deliberately not JSON: parsing it would throw, so getting it back unchanged
        // shows that GetArtDataFromMember passes the text on without reading it.
        Family.AddMember(
            new FamilyMember
            {
                kind = Kind.KID,
                avatarSeed = "not read",
                gender = 0,
            }
        );

        var art = Family.GetArtDataFromMember(0)!;
        Assert.Equal(("not read", 0, Kind.KID), (art.avatarSeed, art.gender, art.kind));
        Assert.Null(Family.GetArtDataFromMember(42));
    }
}
