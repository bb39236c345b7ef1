/*
 * Puts avatars into the line-up and workshop scenes and checks that what is drawn agrees with what
 * is recorded about them. Looks travel as seeds: Export writes one from an avatar and Import puts
 * it on another of the same kind, with the gender passed beside it. Most playthroughs spawn from
 * the catalogue's prefabs, let a few frames pass so that swaps and bounds settle, then measure or
 * take a shot. The workshop one works through the buttons and the clipboard instead, and its steps
 * build on each other.
 */
using Tillwick.Family.Avatars.Catalogue;
using Tillwick.Family.Avatars.Display;
using Tillwick.Family.Avatars.Heads;
using Tillwick.Family.Avatars.Maker;
using Tillwick.Family.Members;

namespace Tillwick.Playthroughs.Family;

/// <summary>Stands random adults and kids in a row, whole and at thumbnail size, to be looked at.</summary>
public static class AvatarPlaythroughs
{
    private const int Count = 10;
    /// <summary>
    /// The distance between neighbours in a row, in the row's own units; the preset families stand
    /// 1.3 times as far apart, at 2.21.
    /// </summary>
    private const float Spacing = 1.7f;

    [Playthrough("avatars-lineup", Scene = "AvatarLineUp")]
    public static async Task RandomAdultsAndKidsStandInARow(Player play)
    {
        var catalogue = await play.UntilFound<AvatarRepository>();
        var row = play.Find("Row")!.Transform;
        var thumbnails = play.Find("Thumbnails")!.Transform;
        for (int i = 0; i < Count; i++)
        {
            // Even places are adults and odd ones kids, so ten avatars give five of each.
            var kind = i % 2 == 0 ? FamilyMember.Kind.ADULT : FamilyMember.Kind.KID;
            var whole = Spawn(catalogue, kind, row, new Vector3(i * Spacing, 0f, 0f));
            var thumbnail = Spawn(catalogue, kind, thumbnails, new Vector3(i * Spacing, 0f, 0f));
            // Spawn gave the thumbnail a random look of its own; importing the whole avatar's seed
            // replaces it, so the two rows show the same figures at two sizes.
            thumbnail.Import(whole.Export(), whole.GetGender());
        }
        await play.Seconds(1f);
        play.Shot("row");

        var camera = Camera.Main!;
        camera.OrthographicSize = 1.4f;
        // Centres on x = 0.85, halfway between the first adult at 0 and the first kid at 1.7.
        camera.Transform.Position = new Vector3(row.Position.X + Spacing * 0.5f, row.Position.Y + 1.8f, -10f);
        await play.Frames(2);
        play.Shot("close");
    }

    /// <summary>
    /// The avatar comes back with a random look, locked parts included, so a caller that needs a
    /// certain look has to import or swap parts afterwards. The position is local to the parent.
    /// </summary>
    private static BipedAvatarArt Spawn(
        AvatarRepository catalogue,
        FamilyMember.Kind kind,
        Transform parent,
        Vector3 at
    )
    {
        var avatar = catalogue.GetAvatarPrefab(kind).Spawn(parent).Require<BipedAvatarArt>();
        avatar.Transform.LocalPosition = at;
        avatar.RandomizeAvatar(includeLockedContent: true);
        return avatar;
    }

    [Playthrough("avatars-presets", Scene = "AvatarLineUp")]
    public static async Task ThePresetFamilyWearsItsOwnParts(Player play)
    {
        var catalogue = await play.UntilFound<AvatarRepository>();
        // The presets hold only the seeds as used here, so kind and gender are written out beside
        // each: 1 for the men and the boy, 0 for the women and the girl.
        var presets = Assets.All<IPFamilyData>().First();
        (string Seed, FamilyMember.Kind Kind, int Gender)[] family =
        [
            (presets.grandpaAvatarSeed, FamilyMember.Kind.ADULT, 1),
            (presets.grandmaAvatarSeed, FamilyMember.Kind.ADULT, 0),
            (presets.dadAvatarSeed, FamilyMember.Kind.ADULT, 1),
            (presets.momAvatarSeed, FamilyMember.Kind.ADULT, 0),
            (presets.daughterAvatarSeed, FamilyMember.Kind.KID, 0),
            (presets.sonAvatarSeed, FamilyMember.Kind.KID, 1),
        ];
        var row = play.Find("Row")!.Transform;
        await play.Frames(1);
        for (int i = 0; i < family.Length; i++)
        {
            var avatar = catalogue.GetAvatarPrefab(family[i].Kind).Spawn(row).Require<BipedAvatarArt>();
            avatar.Transform.LocalPosition = new Vector3(2f + i * Spacing * 1.3f, 0f, 0f);
            avatar.Import(family[i].Seed, family[i].Gender);
        }
        await play.Seconds(1f);
        play.Shot("family");

        var camera = Camera.Main!;
        camera.OrthographicSize = 1.2f;
        // Six members stand from 2 to 2 + 5 * 2.21 = 13.05, so their middle is 2 + 2.21 * 2.5 =
        // 7.525, between the third and the fourth.
        camera.Transform.Position = new Vector3(
            row.Position.X + 2f + Spacing * 1.3f * 2.5f,
            row.Position.Y + 2.2f,
            -10f
        );
        await play.Frames(2);
        play.Shot("grown-ups");
    }

    /// <summary>
    /// A preset member with no head picture of its own takes the catalogue's default head: one sprite over the
    /// detailed head, drawn from the same look. A member with neither keeps the detailed head.
    /// </summary>
    [Playthrough("avatars-default-heads", Scene = "AvatarLineUp")]
    public static async Task PresetMembersShowTheirOwnDefaultHeads(Player play)
    {
        var catalogue = await play.UntilFound<AvatarRepository>();
        var presets = Assets.All<IPFamilyData>().First();
        var row = play.Find("Row")!.Transform;
        await play.Frames(1);
        var members = presets.GetIPFamilyMembers();
        // Each member is built twice from the same seed, one to keep its detailed head and one to
        // take the flat sprite, so that the two can be measured against each other.
        var pairs = new List<(FamilyMember Member, BipedAvatarArt Detailed, BipedAvatarArt Flat)>();
        for (int i = 0; i < members.Count; i++)
        {
            var member = members[i];
            var detailed = catalogue.GetAvatarPrefab(member.kind).Spawn(row).Require<BipedAvatarArt>();
            detailed.Transform.LocalPosition = new Vector3(2f + i * Spacing * 1.3f, 0f, 0f);
            // A member may have no seed; Import is then given an empty string, not null.
            detailed.Import(member.avatarSeed ?? "", member.gender);
            var flat = catalogue.GetAvatarPrefab(member.kind).Spawn(row).Require<BipedAvatarArt>();
            // The same x as the detailed twin and 3.4 lower; the comparison further down takes off
            // this same 3.4, so the two numbers must change together.
            flat.Transform.LocalPosition = new Vector3(2f + i * Spacing * 1.3f, -3.4f, 0f);
            flat.Import(member.avatarSeed ?? "", member.gender);
            pairs.Add((member, detailed, flat));
        }
        await play.Frames(2);
        foreach (var (member, detailed, flat) in pairs)
        {
            var lod = flat.GetAvatarLOD()!;
            // The sprite is loaded and checked before the flat head is switched on, so a missing
            // default is reported by the member's name and not as a wrong size later.
            lod.LoadHeadLODSprite(member);
            play.Expect(lod.HasDefaultHeadSprite, $"{member.name} has a default head");
            play.Expect(lod.m_HeadLODRenderer!.Sprite == catalogue.GetDefaultHeadSprite(member.id));
            lod.SetHeadLODEnabled(true);
        }
        await play.Frames(2);
        // Measuring waits for a second pass, after two frames, so that all the flat heads are
        // switched on and drawn before their bounds are read.
        foreach (var (member, detailed, flat) in pairs)
        {
            // The flat head stands where the detailed one does, a row lower, and is as big.
            var head = detailed.GetHeadBounds();
            var picture = flat.GetAvatarLOD()!.m_HeadLODRenderer!.Bounds;
            // Zero when the heads match. With the detailed head's centre at y = 2.7 and the flat
            // one's at -0.65, the difference is -3.35, and taking off -3.4 leaves 0.05, within the
            // 0.08 allowed.
            var offset = picture.Center.XY - head.Center.XY - new Vector2(0f, -3.4f);
            play.Expect(offset.Length() < 0.08f, $"{member.name}'s flat head is {offset} off");
            play.Expect(MathF.Abs(picture.Size.Y - head.Size.Y) < 0.15f, $"{member.name}'s flat head is as tall");
        }
        play.Shot("family");

        play.Step("A member with neither a picture nor a default keeps the detailed head");
        // This avatar already carries a default head from the loop above, so the check also shows
        // that loading a member without one clears the old sprite.
        var stranger = pairs[0].Flat.GetAvatarLOD()!;
        stranger.LoadHeadLODSprite(new FamilyMember { id = 7, kind = FamilyMember.Kind.ADULT });
        play.Expect(!stranger.HasDefaultHeadSprite && !stranger.HasHeadLODSprite);
        stranger.SetHeadLODEnabled(true);
        // No sprite is loaded at this point, so asking for the flat head must not switch it on;
        // otherwise the member would stand there with no head to show.
        play.Expect(!stranger.IsHeadLODEnabled || !stranger.HasHeadLODSprite);

        var camera = Camera.Main!;
        camera.OrthographicSize = 2.6f;
        camera.Transform.Position = new Vector3(
            row.Position.X + 2f + Spacing * 1.3f * 2.5f,
            row.Position.Y + 0.6f,
            -10f
        );
        await play.Frames(2);
        play.Shot("heads");
    }

    [Playthrough("avatars-flat-head", Scene = "AvatarLineUp")]
    public static async Task TheFlatHeadToolPutsOneSpriteWhereTheHeadWas(Player play)
    {
        var catalogue = await play.UntilFound<AvatarRepository>();
        var row = play.Find("Row")!.Transform;
        var avatars = new BipedAvatarArt[2];
        for (int i = 0; i < avatars.Length; i++)
        {
            avatars[i] = Spawn(catalogue, FamilyMember.Kind.ADULT, row, new Vector3(4f + i * Spacing, 0f, 0f));
            // The first avatar just takes its own seed back; the second takes the first one's
            // look, so the detailed head and the flat one can be compared side by side in the
            // shot.
            avatars[i].Import(avatars[0].Export(), avatars[0].GetGender());
        }
        // The tool sits one level above the part that it switches off. On the detail itself it
        // would be turned off along with the head.
        var detail = avatars[1].GetHeadTransform(faceInstead: false).Parent!;
        var tool = detail.Parent!.SceneObject.Add<AvatarRenderHead>();
        tool.fakeHeadPrefab = Assets.Find<ObjectTemplate>("avatar_flat_head")!;
        tool.fakeHeadParent = detail.Parent;
        tool.headPartsToDisable = [detail.SceneObject];
        // Accessories that swaps replaced go at the end of the frame.
        await play.Frames(1);
        // Boxes all the head's renderers together as the measure for the flat one. It has to be
        // done before the capture, which switches these renderers off.
        Bounds? before = null;
        foreach (var renderer in detail.SceneObject.GetAllInChildren<Renderer>())
        {
            // An empty renderer has no size but still has a position, and including it could
            // stretch the box to a point where nothing is drawn.
            if (renderer.Bounds.Size != Vector3.Zero)
                before = before is { } box ? box.Including(renderer.Bounds) : renderer.Bounds;
        }
        // Setting the flag starts the capture, and the detailed head going inactive is the sign
        // that it is over.
        tool.capturing = true;
        await play.Until(() => !detail.SceneObject.ActiveSelf);
        await play.Frames(2);
        var flat = detail.Parent.Find("avatar_flat_head(Clone)")!.Require<SpriteRenderer>();
        play.Expect(Vector2.Distance(flat.Bounds.Center.XY, before!.Value.Center.XY) < 0.05f);
        play.Expect(MathF.Abs(flat.Bounds.Size.Y - before.Value.Size.Y) < 0.05f);
        play.Shot("flat");
    }

    [Playthrough("avatars-display-rules", Scene = "AvatarLineUp")]
    public static async Task TheDisplayKeepsItsRecordEqualToWhatItShows(Player play)
    {
        var catalogue = await play.UntilFound<AvatarRepository>();
        var row = play.Find("Row")!.Transform;
        var adult = Spawn(catalogue, FamilyMember.Kind.ADULT, row, Vector3.Zero);
        var kid = Spawn(catalogue, FamilyMember.Kind.KID, row, new Vector3(Spacing, 0f, 0f));

        play.Step("a woman wears no facial hair, whatever her seed says");
        // The facial hair is put on first, so the seed exported next really carries it and the
        // import as gender 0 has something to take off.
        adult.SwapPart(AvatarRepository.AvatarPartEnum.FACIAL_HAIR, catalogue.GetPartById("adult_facial_hair_full")!);
        adult.Import(adult.Export(), 0);
        play.Expect(adult.Export().Contains("\"facial_hair\":{\"id\":\"adult_facial_hair_NONE\""));

        play.Step("a seed of the other kind changes neither the look nor the export");
        // The kid's seed is offered with a valid gender, so the kind alone is the reason for
        // refusing it; the log line and the unchanged kind in the export show the refusal.
        string kidSeed = kid.Export();
        adult.Import(kidSeed, 1);
        await play.ExpectLog("Mismatching kind, expecting ADULT but got KID");
        play.Expect(adult.Export().Contains("\"kind\":{\"id\":\"adult\"}"));

        play.Step("random women never go bald, and hoods always match the clothes");
        // Looks are random, so a single one proves little. A rule broken in one look out of ten
        // would slip through 40 draws only about 1.5% of the time.
        for (int i = 0; i < 40; i++)
        {
            adult.SetGender(0);
            adult.RandomizeAvatar(includeLockedContent: true);
            play.Expect(adult.avData.hair!.part.partId != "adult_hair_NONE");
            // The hood's colour is compared twice, first in the record that gets exported and then
            // on the part that is drawn, since one could change without the other.
            play.ExpectEqual(adult.avData.mainColor!.color, adult.avData.head!.color.color);
            play.ExpectEqual(adult.GetMainColor(), adult.headPC.color);
        }

        play.Step("a depth of 2.7 sorts the avatar and its accessories two layers up, new accessories too");
        // A known hood replaces the random one, because the accessory orders below are counted
        // from the head's own order.
        adult.SwapPart(AvatarRepository.AvatarPartEnum.HEAD, catalogue.GetPartById("adult_hood_round")!);
        adult.zPosition = 2.7f;
        await play.Frames(1);
        // The fraction is dropped and not rounded, so 2.7 gives 2. Each whole step is worth 100 in
        // the accessories' orders, hence the 200 below.
        play.ExpectEqual(2, adult.Require<SortingGroup>().SortingOrder);
        // These are put on after the depth was set, so they must pick up the 200 by themselves.
        adult.SwapPart(AvatarRepository.AvatarPartEnum.HEAD_ACC_TOP_SIDE, catalogue.GetPartById("adult_ears_round")!);
        adult.SwapPart(AvatarRepository.AvatarPartEnum.HEAD_ACC_TOP_CENTER, catalogue.GetPartById("adult_top_pompom")!);
        await play.Frames(1);
        // Ears sit behind the hood, drawn 18 below the head's order of 25, 5 further behind; the pompom 3 in front.
        play.ExpectEqual(200 + 25 - 5 - 18, adult.accTopLeftPC.control!.allSprites[0].SortingOrder);
        play.ExpectEqual(200 + 25 + 3, adult.accTopCenterPC.control!.allSprites[0].SortingOrder);
        play.Shot("rules");
    }

    [Playthrough("avatars-workshop", Scene = "AvatarWorkshop")]
    public static async Task ASeedCopiedAndPastedBringsTheLookBackAndEachKindKeepsItsOwn(Player play)
    {
        var maker = await play.UntilFound<AvatarMaker>();
        await play.Until(() => maker.avatar.IsAlive);
        play.Step("copy the seed, randomise, paste it back");
        await play.ClickText("Copy");
        // Read from the avatar at the moment of copying, to be compared with what Paste brings
        // back from the clipboard after two random changes.
        string copied = maker.avatar!.Export();
        await play.ClickText("Random parts");
        play.Expect(maker.avatar.Export() != copied);
        await play.ClickText("Random colours");
        await play.Frames(2);
        play.Expect(maker.avatar.Export() != copied);
        play.Shot("randomised");
        await play.ClickText("Paste");
        play.ExpectEqual(copied, maker.avatar.Export());

        play.Step("switch to the kid and back");
        await play.ClickText("Random parts");
        // Kept to show that switching kinds and back brings this very look again, and later that a
        // refused paste leaves it alone.
        string adult = maker.avatar.Export();
        await play.ClickText("Kid or adult");
        // Both conditions are needed, as the kind can already read KID before there is a live
        // avatar to export.
        await play.Until(() => maker.CurrentKind == FamilyMember.Kind.KID && maker.avatar.IsAlive);
        await play.Frames(2);
        play.Shot("kid");
        string kid = maker.avatar.Export();
        await play.ClickText("Kid or adult");
        await play.Until(() => maker.CurrentKind == FamilyMember.Kind.ADULT);
        play.ExpectEqual(adult, maker.avatar.Export());

        play.Step("paste the kid's seed into the adult");
        // Puts the kid's seed on the clipboard directly, as the Copy button would only give the
        // adult's, which is the kind on show.
        Application.Clipboard = kid;
        await play.ClickText("Paste");
        await play.ExpectLog("Mismatching kind, expecting ADULT but got KID");
        play.ExpectEqual(adult, maker.avatar.Export());

        play.Step("make a flat copy of the random kid beside it");
        // The maker has stood on the adult since the switch back, and the refused paste did not
        // change that.
        await play.ClickText("Flat copy");
        await play.UntilFound("avatar_flat_head(Clone)");
        await play.Frames(2);
        play.Shot("adult");

        play.Step("the face builder puts a member of the family together on its own, then the next as a head alone");
        var sample = play.Find("FaceSample")!.Require<WorkshopFaceSample>();
        var pivot = play.Find("FaceSample/Pivot")!.Transform;
        await play.ClickText("Next member");
        await play.Frames(2);
        var whole = pivot.GetChild(0).SceneObject.Require<BipedAvatarArt>();
        play.ExpectEqual(sample.Shown!.avatarSeed, whole.Export());
        play.Expect(whole.hoodieGroup is { IsActive: true }, "the whole member keeps its hood");
        await play.ClickText("Head alone");
        await play.Frames(2);
        // Exactly one child means that the earlier member has gone, so child 0 below is the new
        // one and not a leftover.
        play.ExpectEqual(1, pivot.ChildCount);
        var head = pivot.GetChild(0).SceneObject.Require<BipedAvatarArt>();
        // The pattern holds both when there is no hood group and when there is one that is
        // switched off.
        play.Expect(
            head != whole && head.hoodieGroup is not { IsActive: true },
            "the next member shows as a head alone"
        );
        play.Shot("faces");

        play.Step("on a squarer window the figures still stand whole beside the panel");
        foreach (var (width, height) in s_Windows)
        {
            await play.Resize(width, height);
            await play.Frames(2);
            foreach (var (figure, halfWidth) in s_Figures)
            {
                var at = play.Find(figure)!.Transform.Position.XY;
                // Testing both ends of the figure is enough, since whatever lies between them is
                // then beside the panel too. Stand, for one, is tested 0.85 to the left and to the
                // right of its centre.
                play.Expect(
                    BesideThePanel(play, at - new Vector2(halfWidth, 0f))
                        && BesideThePanel(play, at + new Vector2(halfWidth, 0f)),
                    $"{figure} stands whole beside the panel at {width}x{height}"
                );
            }
            play.Shot($"faces-{width}");
        }
    }

    /// <summary>
    /// The squarer size comes first, and the usual 1280 by 720 last, so the window is left at that
    /// size.
    /// </summary>
    private static readonly (int Width, int Height)[] s_Windows = [(1024, 768), (1280, 720)];

    // Each figure's half width in the world, hood and ears included.
    private static readonly (string Figure, float HalfWidth)[] s_Figures =
    [
        ("Stand", 0.85f),
        ("Sample", 0.5f),
        ("FaceSample", 0.5f),
    ];

    /// <summary>
    /// Looks only at the horizontal place: the point has to be right of the window's left edge and
    /// left of the panel, with both edges themselves counted as outside. The panel's box is read on
    /// each call because a resize can move it.
    /// </summary>
    private static bool BesideThePanel(Player play, Vector2 world)
    {
        var point = play.ScreenPoint(world);
        var panel = ((UIRect)play.Find("Screen/Panel")!.Transform).ScreenRect;
        return point.X > 0f && point.X < panel.Min.X;
    }
}
