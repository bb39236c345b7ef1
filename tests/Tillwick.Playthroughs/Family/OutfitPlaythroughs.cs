/*
 * Spawns avatars in a row and compares the sprites they wear with the parts the catalogue offers
 * for the same kind, gender and season. The playthrough makes three passes in one scene: a row per
 * season checks top, sleeve and leg, a Christmas row also fills the slots in s_OutfitSlots, and a
 * lone kid shows that the Standard season changes nothing. Each row is pictured and destroyed
 * before the next pass, as they all use the same places. s_Builds drives both rows, and its gender
 * number doubles as an index into the catalogue's tops.
 */
using Tillwick.App.Config;
using Tillwick.Family.Avatars.Catalogue;
using Tillwick.Family.Avatars.Controllers;
using Tillwick.Family.Avatars.Display;
using Tillwick.Family.Avatars.Parts;
using Tillwick.Family.Members;

namespace Tillwick.Playthroughs.Family;

/// <summary>
/// Each festive season's top is put on every build of body, a grown-up and a child of each gender, and pictured close
/// up: a top drawn for one build only, or sleeves and legs that do not go with it, show here.
/// </summary>
public static class OutfitPlaythroughs
{
    private const float Spacing = 1.6f;

    /// <summary>
    /// The position in this list sets the place in the row. Gender must stay 0 or 1, because it
    /// picks one of the two tops the catalogue returns.
    /// </summary>
    private static readonly (FamilyMember.Kind Kind, int Gender)[] s_Builds =
    [
        (FamilyMember.Kind.ADULT, 0),
        (FamilyMember.Kind.ADULT, 1),
        (FamilyMember.Kind.KID, 0),
        (FamilyMember.Kind.KID, 1),
    ];

    /// <summary>What a festive outfit changes, besides the top: the face and its features stay.</summary>
    private static readonly AvatarRepository.AvatarPartEnum[] s_OutfitSlots =
    [
        AvatarRepository.AvatarPartEnum.HEAD,
        AvatarRepository.AvatarPartEnum.CHEEK,
        AvatarRepository.AvatarPartEnum.GLASSES,
        AvatarRepository.AvatarPartEnum.HEAD_ACC_TOP_CENTER,
        AvatarRepository.AvatarPartEnum.HEAD_ACC_TOP_SIDE,
    ];

    /// <summary>
    /// Counts direct children by their own active flag, so a hidden parent does not lower the
    /// number.
    /// </summary>
    private static int ActiveChildren(Component anchor)
    {
        int shown = 0;
        foreach (var child in anchor.Transform.Children)
        {
            if (child.SceneObject.ActiveSelf)
                shown++;
        }
        return shown;
    }

    [Playthrough("avatars-festive-outfits", Scene = "AvatarLineUp")]
    public static async Task EveryBuildWearsEachSeasonsTop(Player play)
    {
        var catalogue = await play.UntilFound<AvatarRepository>();
        var row = play.Find("Row")!.Transform;
        var camera = Camera.Main!;
        camera.OrthographicSize = 2.1f;
        // The avatars stand 0, 1.6, 3.2 and 4.8 from the row, so the camera goes to the middle, (4
        // - 1) * 1.6 * 0.5 = 2.4, and stays centred when the list of builds grows.
        camera.Transform.Position = new Vector3(
            row.Position.X + (s_Builds.Length - 1) * Spacing * 0.5f,
            row.Position.Y + 1.7f,
            -10f
        );

        // The season steps by its enum number, so a value placed between Halloween and Space joins
        // the test without a change here.
        for (var season = SeasonCategory.Halloween; season <= SeasonCategory.Space; season++)
        {
            play.Step($"every build wears the {season} top with its sleeves and trouser legs");
            var avatars = new List<BipedAvatarArt>();
            for (int i = 0; i < s_Builds.Length; i++)
            {
                var (kind, gender) = s_Builds[i];
                var avatar = catalogue.GetAvatarPrefab(kind).Spawn(row).Require<BipedAvatarArt>();
                avatar.Transform.LocalPosition = new Vector3(i * Spacing, 0f, 0f);
                // DressBodyForSeason is given the season alone, so the gender has to be set on the
                // avatar first.
                avatar.ResetArt(initialLoad: true, gender);
                avatar.DressBodyForSeason(season);
                avatars.Add(avatar);

                var tops = catalogue.GetAvailableParts(
                    kind,
                    gender,
                    AvatarRepository.AvatarPartEnum.BODY,
                    true,
                    season
                );
                // The pattern fails on null as well as on a wrong count. Two tops are needed
                // because gender 0 or 1 indexes the list on the next line.
                play.Expect(tops is { Count: 2 }, $"the {kind} catalogue has a {season} top for each build");
                var top = (AvatarBody)tops![gender];
                play.ExpectEqual(top.art, avatar.bodyPC.bodyArt.Sprite);
                // The top carries the art for the limbs too, so a body changed without its sleeves
                // or legs fails on these two comparisons.
                play.ExpectEqual(top.sleeveArt, avatar.leftArmSM.Sprite);
                play.ExpectEqual(top.legArt, avatar.rightLegSM.Sprite);
            }
            await play.Frames(2);
            play.Shot(season.ToString().ToLowerInvariant());

            foreach (var avatar in avatars)
                avatar.SceneObject.DestroyNow();
        }

        play.Step("the winter holidays dress every slot of an outfit: hood, cheeks, glasses, hat, ears and top");
        var dressed = new List<BipedAvatarArt>();
        for (int i = 0; i < s_Builds.Length; i++)
        {
            var (kind, gender) = s_Builds[i];
            var avatar = catalogue.GetAvatarPrefab(kind).Spawn(row).Require<BipedAvatarArt>();
            avatar.Transform.LocalPosition = new Vector3(i * Spacing, 0f, 0f);
            avatar.ResetArt(initialLoad: true, gender);
            foreach (var slot in s_OutfitSlots)
            {
                var parts = catalogue.GetAvailableParts(kind, gender, slot, true, SeasonCategory.Christmas);
                play.Expect(parts is { Count: > 0 }, $"the {kind} catalogue has a {slot} for the winter holidays");
                // The first part offered will do. BODY is not among these slots; it comes from
                // DressBodyForSeason after the loop.
                avatar.SwapPart(slot, parts![0]);
            }
            avatar.DressBodyForSeason(SeasonCategory.Christmas);
            dressed.Add(avatar);
            // A head picture is taken at once after the change: the accessory given up must not be in it.
            foreach (var anchor in avatar.SceneObject.GetAllInChildren<HeadAccPartController>())
                play.Expect(ActiveChildren(anchor) <= 1, $"{anchor.type} shows only the accessory it wears now");
        }
        // No frame passes between the swaps and the count above, so an accessory that lingered
        // until the frame's end would have been counted.
        await play.Frames(2);
        play.Shot("christmas-whole");
        foreach (var avatar in dressed)
            avatar.SceneObject.DestroyNow();

        play.Step("the plain season keeps the clothes");
        var plain = catalogue.GetAvatarPrefab(FamilyMember.Kind.KID).Spawn(row).Require<BipedAvatarArt>();
        plain.ResetArt(initialLoad: true, 1);
        // Remembered before the call, so the comparison is with the top that ResetArt gave.
        var before = plain.bodyPC.bodyArt.Sprite;
        plain.DressBodyForSeason(SeasonCategory.Standard);
        play.ExpectEqual(before, plain.bodyPC.bodyArt.Sprite);
    }
}
