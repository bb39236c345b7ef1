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
    private const float Spacing = 1.7f;

    [Playthrough("avatars-lineup", Scene = "AvatarLineUp")]
    public static async Task RandomAdultsAndKidsStandInARow(Player play)
    {
        var catalogue = await play.UntilFound<AvatarRepository>();
        var row = play.Find("Row")!.Transform;
        var thumbnails = play.Find("Thumbnails")!.Transform;
        for (int i = 0; i < Count; i++)
        {
            var kind = i % 2 == 0 ? FamilyMember.Kind.ADULT : FamilyMember.Kind.KID;
            var whole = Spawn(catalogue, kind, row, new Vector3(i * Spacing, 0f, 0f));
            var thumbnail = Spawn(catalogue, kind, thumbnails, new Vector3(i * Spacing, 0f, 0f));
            thumbnail.Import(whole.Export(), whole.GetGender());
        }
        await play.Seconds(1f);
        play.Shot("row");

        var camera = Camera.Main!;
        camera.OrthographicSize = 1.4f;
        camera.Transform.Position = new Vector3(row.Position.X + Spacing * 0.5f, row.Position.Y + 1.8f, -10f);
        await play.Frames(2);
        play.Shot("close");
    }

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
            avatars[i].Import(avatars[0].Export(), avatars[0].GetGender());
        }
        var detail = avatars[1].GetHeadTransform(faceInstead: false).Parent!;
        var tool = detail.Parent!.SceneObject.Add<AvatarRenderHead>();
        tool.fakeHeadPrefab = Assets.Find<ObjectTemplate>("avatar_flat_head")!;
        tool.fakeHeadParent = detail.Parent;
        tool.headPartsToDisable = [detail.SceneObject];
        // Accessories that swaps replaced go at the end of the frame.
        await play.Frames(1);
        Bounds? before = null;
        foreach (var renderer in detail.SceneObject.GetAllInChildren<Renderer>())
        {
            if (renderer.Bounds.Size != Vector3.Zero)
                before = before is { } box ? box.Including(renderer.Bounds) : renderer.Bounds;
        }
        tool.capturing = true;
        await play.Until(() => !detail.SceneObject.ActiveSelf);
        await play.Frames(2);
        var flat = detail.Parent.Find("avatar_flat_head(Clone)")!.Require<SpriteRenderer>();
        play.Expect(Vector2.Distance(flat.Bounds.Center.XY, before!.Value.Center.XY) < 0.05f);
        play.Expect(MathF.Abs(flat.Bounds.Size.Y - before.Value.Size.Y) < 0.05f);
        play.Shot("flat");
    }

    [Playthrough("avatars-workshop", Scene = "AvatarWorkshop")]
    public static async Task ASeedCopiedAndPastedBringsTheLookBackAndEachKindKeepsItsOwn(Player play)
    {
        var maker = await play.UntilFound<AvatarMaker>();
        await play.Until(() => maker.avatar.IsAlive);
        play.Step("copy the seed, randomise, paste it back");
        await play.ClickText("Copy");
        string copied = maker.avatar!.Export();
        await play.ClickText("Random parts");
        await play.ClickText("Random colours");
        await play.Frames(2);
        play.Expect(maker.avatar.Export() != copied);
        play.Shot("randomised");
        await play.ClickText("Paste");
        play.ExpectEqual(copied, maker.avatar.Export());

        play.Step("switch to the kid and back");
        await play.ClickText("Random parts");
        string adult = maker.avatar.Export();
        await play.ClickText("Kid or adult");
        await play.Until(() => maker.CurrentKind == FamilyMember.Kind.KID && maker.avatar.IsAlive);
        await play.Frames(2);
        play.Shot("kid");
        string kid = maker.avatar.Export();
        await play.ClickText("Kid or adult");
        await play.Until(() => maker.CurrentKind == FamilyMember.Kind.ADULT);
        play.ExpectEqual(adult, maker.avatar.Export());

        play.Step("paste the kid's seed into the adult");
        Application.Clipboard = kid;
        await play.ClickText("Paste");
        await play.ExpectLog("Mismatching kind, expecting ADULT but got KID");
        play.ExpectEqual(adult, maker.avatar.Export());
        await play.Frames(2);
        play.Shot("adult");
    }
}
