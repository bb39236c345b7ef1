/*
 * Drives the avatar creator through its screen and checks the result in the panel, the avatar, the
 * family and the files on disk. Each playthrough enters by the kind pop-up, by loading the scene
 * or by starting in it, and then waits in OpenedCreator before touching anything. Those that check
 * what is saved end with a restart into a second method, which reads the state afresh; a string it
 * needs travels in the player's notes. Edits are recognised by a change in the avatar's exported
 * text, and effects by a count or sound taken against one from before the click.
 */
using Tillwick.App.Navigation;
using Tillwick.Family.Avatars.Display;
using Tillwick.Family.Avatars.Heads;
using Tillwick.Family.Creator;
using Tillwick.Family.Locks;
using Tillwick.Family.Members;
using Tillwick.Family.Stars;
using Tillwick.Toolkit.Lifetimes;
using static Tillwick.Family.Avatars.Catalogue.AvatarRepository;

namespace Tillwick.Playthroughs.Family;

/// <summary>The avatar creator: a kid made from the kind pop-up, then edited, left, kept and deleted.</summary>
internal static class CreatorPlaythroughs
{
    /// <summary>
    /// Key of the one note handed over a restart. It holds the kid's seed in one playthrough and a
    /// part's id in another, so each follow-up must be paired with the method that wrote it.
    /// </summary>
    private const string NameKey = "creator-seed";

    [Playthrough("creator-new-kid", Scene = "FamilyDeveloper")]
    public static async Task AKidIsMadeNamedAndKept(Player play)
    {
        await play.UntilText("Where we live");
        await play.Click("Sharing/NewMember");
        await play.Click("Kinds/KID");
        var panel = await OpenedCreator(play);
        var creator = AvatarCreatorController.GetInstance()!;
        var member = creator.Member!;
        play.ExpectEqual("KID_NAME", member.name);
        // A new member carries -1 until it is kept; after Done the same object is expected to have
        // id 0.
        play.ExpectEqual(-1, member.id);
        play.Expect(creator.deleteButton is { ActiveSelf: false });

        play.Step(
            "Every tab, walked with the right arrow: the facial hair is passed over and the rig frames each part"
        );
        var rig = Stage.Find("KidRig")!.Require<AC_ZoomController>();
        await ShootEveryTab(play, panel, rig, "wide");

        play.Step("A part and a colour each answer with sparks; the hood's colour is the hoodie's too");
        var avatar = (BipedAvatarArt)creator.AvatarArt!;
        // The head tab comes first because its palette is clicked below; the parts' buttons are
        // only tried after moving to the accessory tab.
        await GoToTab(play, panel, AvatarPartEnum.HEAD);
        var heard = new List<string>();
        // A named local function, so that the very same handler can be taken off the event again.
        void Heard(SoundId sound, SceneObject? on) => heard.Add(sound.ToString());
        Audio.Posted += Heard;
        try
        {
            // Counted before the click, so that sparks left from earlier steps can't pass for an
            // answer to this one.
            int sparks = CountSparks();
            var swatches = play.Find("Palette/Viewport/Content")!.Transform;
            await play.Click(swatches.GetChild(3).SceneObject);
            await play.Until(() => CountSparks() > sparks);
            play.ExpectEqual(avatar.GetHeadColor(), avatar.GetMainColor());
            await play.Until(() => heard.Exists(IsEditorSound));
            await GoToTab(play, panel, AvatarPartEnum.HEAD_ACC_TOP_CENTER);
            // Forgets the colour's sound, so that the wait below can only be met by the part's
            // own.
            heard.Clear();
            var before = avatar.Export();
            await play.Click(PartButtonOtherThan(WornId(avatar, AvatarPartEnum.HEAD_ACC_TOP_CENTER)));
            await play.Until(() => avatar.Export() != before);
            await play.Until(() => heard.Exists(IsEditorSound));
        }
        finally
        {
            // Done even when a check above fails, or the handler would stay on the event after
            // this playthrough.
            Audio.Posted -= Heard;
        }
        await play.Seconds(0.1f);
        play.Shot("sparks");

        play.Step("The tabs at 1024 x 768, walked back with the left arrow");
        await play.Resize(1024, 768);
        await play.Seconds(0.3f);
        await GoToTab(play, panel, AvatarPartEnum.HEAD_ACC_TOP_SIDE);
        // The picture is taken before the move, so that tab 0 gets one too. A press must lower the
        // tab, but not by exactly one, since a kid's hidden facial hair tab is passed over.
        while (true)
        {
            int tab = panel.CurrentTab;
            play.Shot($"square-{tab:00}-{panel.SlotOfTab(tab)}");
            if (tab == 0)
                break;
            await play.Click("Header/Left");
            await play.Until(() => panel.CurrentTab < tab);
            await play.Seconds(0.6f);
        }
        await play.Resize(1280, 720);

        play.Step("A grown-up types the name, and done takes the new kid home");
        await play.Click("Screen/Name");
        await play.Click("Dialog/Field");
        await play.Type("Mia");
        play.Shot("name");
        await play.ClickText("OK");
        await play.UntilText("Mia");
        await play.Click("Screen/Done");
        // Done is clicked a second time straight away, and the member must still arrive home with
        // the first id, 0.
        await play.Click("Screen/Done", 0.5f);
        await play.UntilScene("Home", 5f);
        play.ExpectEqual(0, member.id);
        // The head's texture and sprite are looked for under id 0, so this only holds once Done
        // has given the member that id.
        play.Expect(File.Exists(AvatarLOD.GetHeadTexPath(0)) && File.Exists(AvatarLOD.GetHeadSprPath(0)));
        play.Expect(AvatarLOD.LoadHeadSprite(member) is not null);
        // Kept for TheKidIsStillThere, which compares it with the seed of the member loaded after
        // the restart.
        play.Notes[NameKey] = member.avatarSeed ?? "";
        play.Restart(TheKidIsStillThere);
    }

    /// <summary>
    /// The adult's counterpart of the kid's walk: no tab may be left out, and the choice of gender
    /// must change both the member and the body drawn.
    /// </summary>
    [Playthrough("creator-new-adult", Scene = "FamilyDeveloper")]
    public static async Task AnAdultHasABeardTab(Player play)
    {
        await play.UntilText("Where we live");
        await play.Click("Sharing/NewMember");
        await play.Click("Kinds/ADULT");
        var panel = await OpenedCreator(play);
        play.ExpectEqual("ADULT_NAME", AvatarCreatorController.GetInstance()!.Member!.name);

        play.Step("Choosing who it is shows the body that will be kept, and sparkles");
        var creator = AvatarCreatorController.GetInstance()!;
        int sparks = CountSparks();
        await play.Click("Gender/Female");
        await play.Until(() => creator.Member!.gender == 0 && CountSparks() > sparks);
        // The female body's sprite is remembered, as the gender alone could change without the
        // picture following; the wait after choosing Male asks for a different sprite.
        var body = ((BipedAvatarArt)creator.AvatarArt!).bodyPC.bodyArt.Sprite;
        await play.Seconds(0.6f);
        play.Shot("female");
        await play.Click("Gender/Male");
        await play.Until(() => creator.Member!.gender == 1);
        await play.Until(() => ((BipedAvatarArt)creator.AvatarArt!).bodyPC.bodyArt.Sprite != body);

        play.Step("A grown-up's tabs: the facial hair is one of them");
        var rig = Stage.Find("AdultRig")!.Require<AC_ZoomController>();
        var visited = new List<AvatarPartEnum>();
        while (true)
        {
            var slot = panel.SlotOfTab(panel.CurrentTab);
            visited.Add(slot);
            // Checked as soon as the tab has changed, with no wait, so the rig's target must be
            // set together with the tab.
            play.ExpectEqual(AC_ZoomController.ZoomFor(slot, faceTracked: false), rig.Target);
            if (slot is AvatarPartEnum.BODY or AvatarPartEnum.FACIAL_HAIR or AvatarPartEnum.HEAD_ACC_TOP_SIDE)
            {
                await play.Seconds(0.6f);
                play.Shot($"wide-{panel.CurrentTab:00}-{slot}");
            }
            if (panel.CurrentTab == panel.TabCount - 1)
                break;
            int tab = panel.CurrentTab;
            await play.Click("Header/Right");
            await play.Until(() => panel.CurrentTab > tab);
        }
        // The kid's walk expects one less. With 12 tabs an adult must visit 12 and a kid 11, so a
        // tab skipped by mistake shows up as a wrong count.
        play.ExpectEqual(panel.TabCount, visited.Count);
    }

    /// <summary>
    /// Needs a menu with at least one locked part the stars can pay for and one they can't; both
    /// are tried in one visit, the dear one first.
    /// </summary>
    [Playthrough("creator-buy-part", Scene = "AvatarCreatorAndEditor")]
    public static async Task ALockedPartIsBoughtOrRefused(Player play)
    {
        var panel = await OpenedCreator(play);
        await GoToTab(play, panel, AvatarPartEnum.HEAD_ACC_TOP_CENTER);
        int stars = StarManager.GetStarCount();
        var buttons = Stage.FindAll<AvatarPartBtn>();
        // Inactive buttons are left out because they can't be clicked. A price equal to the star
        // count still counts as affordable.
        var affordable = Array.Find(buttons, b => b.SceneObject.IsActive && b.IsLocked && b.starCost <= stars)!;
        var dear = Array.Find(buttons, b => b.SceneObject.IsActive && b.IsLocked && b.starCost > stars)!;

        play.Step("One too dear selects nothing and opens the star screen");
        await play.Click(dear.SceneObject);
        await play.Until(() => Stage.Find<StarScreen>() is not null);
        // A button without a toggle passes as well; only a toggle that is on fails the check.
        play.Expect(Array.TrueForAll(buttons, b => b.Get<Toggle>() is not { IsOn: true }));
        play.Expect(dear.IsLocked);
        await play.Press(Key.Escape);
        // The star screen has to be gone before the next click, which is meant for a button of the
        // creator.
        await play.Until(() => Stage.Find<StarScreen>() is null, 5f);

        play.Step("One within the stars costs its price and stays unlocked");
        // Price and star count are both read before the purchase. With 50 stars and a price of 20,
        // 30 must be left, which also shows that the refused part cost nothing.
        int price = affordable.starCost;
        await play.Click(affordable.SceneObject);
        await play.Until(() => !affordable.IsLocked);
        play.ExpectEqual(stars - price, StarManager.GetStarCount());
        play.Expect(affordable.priceTag is { ActiveSelf: false });
        play.Shot("bought");
        play.Notes[NameKey] = affordable.part_id;
        play.Restart(TheBoughtPartStaysUnlocked);
    }

    /// <summary>
    /// Runs after the restart, so the part can only be unlocked here if the purchase was saved.
    /// </summary>
    private static async Task TheBoughtPartStaysUnlocked(Player play)
    {
        // The manager is fetched once, without waiting for it, so these frames must be enough for
        // it to exist.
        await play.Frames(30);
        var locks = LockedContentManager.GetInstance()!;
        await play.Until(() => locks.IsReady);
        play.Expect(!locks.IsLockedAvatarPart(play.Notes[NameKey]));
    }

    /// <summary>
    /// Runs after the restart and reads the kid from the family as loaded, comparing the typed name
    /// and the noted seed.
    /// </summary>
    private static async Task TheKidIsStillThere(Player play)
    {
        await play.Frames(30);
        var family = FamilyInfoManager.GetInstance()!;
        await play.Until(() => family.GetMember(0) is not null);
        var kid = family.GetMember(0)!;
        play.ExpectEqual("Mia", kid.name);
        play.ExpectEqual(play.Notes[NameKey], kid.avatarSeed);
    }

    /// <summary>
    /// Goes through a member's whole life: made, edited and left, edited and kept, then deleted.
    /// The kid's object is held throughout, so its fields show directly what each answer did to the
    /// family's member.
    /// </summary>
    [Playthrough("creator-edit", Scene = "FamilyDeveloper")]
    public static async Task AnEditIsLeftKeptAndDeleted(Player play)
    {
        await play.UntilText("Where we live");
        await play.Click("Sharing/NewMember");
        await play.Click("Kinds/KID");
        await OpenedCreator(play);
        await play.Click("Screen/Done");
        await play.UntilScene("Home", 5f);
        var family = FamilyInfoManager.GetInstance()!;
        var kid = family.GetMember(0)!;
        // Copied out now, because the object itself changes once an edit is kept.
        string name = kid.name;
        string seed = kid.avatarSeed!;

        play.Step("Change name and hair, then leave without keeping them: nothing changed");
        await EditNameAndHair(play, kid);
        // One Escape shows the options, as the delete step below relies on; the second, after a
        // pause, brings up the question about the changes.
        await play.Press(Key.Escape);
        await play.Seconds(0.5f);
        await play.Press(Key.Escape);
        await play.UntilText("Keep the changes?");
        play.Shot("asked");
        await play.ClickText("Leave");
        await play.UntilScene("Home", 5f);
        play.ExpectEqual(name, kid.name);
        play.ExpectEqual(seed, kid.avatarSeed);

        play.Step("Change them again and keep them");
        await EditNameAndHair(play, kid);
        await play.Press(Key.Escape);
        await play.Seconds(0.5f);
        await play.Press(Key.Escape);
        await play.ClickText("Keep");
        await play.UntilScene("Home", 5f);
        play.ExpectEqual("Leo", kid.name);
        // Only a difference is asked for, since the hair taken is simply the first free one in the
        // menu.
        play.Expect(kid.avatarSeed != seed);

        play.Step("Hold delete and confirm");
        // The current member is set before the scene loads, so that the creator opens on this kid
        // and not on a new member.
        family.SetCurrentMemberId(0);
        ScenesManager.GetInstance()!.LoadScene(ScenesManager.Scenes.AVATAR_CREATOR_EDITOR);
        await OpenedCreator(play);
        await play.Press(Key.Escape);
        var delete = AvatarCreatorController.GetInstance()!.deleteButton!;
        await play.Until(() => delete.IsActive);
        await play.Seconds(0.5f);
        play.Shot("options");
        // Pressed and released by hand, since a plain click would let go at once; the 1.8 seconds
        // have to outlast the button's hold time.
        await play.MoveMouse(play.ScreenPoint(delete));
        play.Down(MouseButton.Left);
        await play.Seconds(1.8f);
        play.Up(MouseButton.Left);
        await play.UntilText("This member will be removed");
        play.Expect(!play.Sees("another family"), "the question is about this member, not about joining");
        await play.ClickText("OK");
        await play.UntilScene("Home", 5f);
        play.Restart(TheKidIsGone);
    }

    /// <summary>
    /// Runs after the restart. Besides the kid being gone, the next member must get id 1, so the id
    /// of a deleted member is not given out again.
    /// </summary>
    private static async Task TheKidIsGone(Player play)
    {
        await play.Frames(30);
        var family = FamilyInfoManager.GetInstance()!;
        play.Expect(family.GetMember(0) is null);
        var next = new FamilyMember { kind = FamilyMember.Kind.KID };
        family.AddMember(next);
        play.ExpectEqual(1, next.id);
    }

    /// <summary>
    /// Leaves the creator open with a new name and new hair that are not yet kept; the caller
    /// decides by Leave or Keep. The kid must already be in the family, as the creator is opened
    /// through its id.
    /// </summary>
    private static async Task EditNameAndHair(Player play, FamilyMember kid)
    {
        FamilyInfoManager.GetInstance()!.SetCurrentMemberId(kid.id);
        ScenesManager.GetInstance()!.LoadScene(ScenesManager.Scenes.AVATAR_CREATOR_EDITOR);
        var panel = await OpenedCreator(play);
        await play.Click("Screen/Name");
        await play.Click("Dialog/Field");
        await play.Type("Leo");
        await play.ClickText("OK");
        await GoToTab(play, panel, AvatarPartEnum.HAIR);
        var avatar = (BipedAvatarArt)AvatarCreatorController.GetInstance()!.AvatarArt!;
        // Exported just before the click, so the wait that follows proves the hair changed and not
        // merely the name.
        var before = avatar.Export();
        await play.Click(PartButtonOtherThan(WornId(avatar, AvatarPartEnum.HAIR)));
        await play.Until(() => avatar.Export() != before);
    }

    /// <summary>
    /// Returns once the scene is open, its panel active and the controller has a member, which is
    /// why callers read that member without a null check. The last pause lets the screen settle
    /// before it is clicked or shot.
    /// </summary>
    private static async Task<AvatarMakerOptionsPanel> OpenedCreator(Player play)
    {
        // The family tells at every save which case it is in, as a warning.
        play.AllowLog("Creating new member");
        play.AllowLog("Creating first member");
        play.AllowLog("Editing existent member");
        await play.UntilScene("AvatarCreatorAndEditor", 10f);
        var panel = await play.UntilFound<AvatarMakerOptionsPanel>();
        await play.Until(() => panel.SceneObject.IsActive && AvatarCreatorController.GetInstance()?.Member is not null);
        await play.Seconds(0.6f);
        return panel;
    }

    /// <summary>
    /// Walks from the tab showing to the last one, so the creator must still be on its first tab
    /// for the final count to come out. Meant for a kid, as it expects exactly one tab, the facial
    /// hair, to be missing.
    /// </summary>
    private static async Task ShootEveryTab(
        Player play,
        AvatarMakerOptionsPanel panel,
        AC_ZoomController rig,
        string size
    )
    {
        var visited = new List<AvatarPartEnum>();
        // The last tab is checked and shot before the loop ends; going right from there would wait
        // for a higher tab that doesn't exist.
        while (true)
        {
            var slot = panel.SlotOfTab(panel.CurrentTab);
            visited.Add(slot);
            play.ExpectEqual(AC_ZoomController.ZoomFor(slot, faceTracked: false), rig.Target);
            await play.Seconds(0.6f);
            play.Shot($"{size}-{panel.CurrentTab:00}-{slot}");
            ExpectPicturesAsWorn(play, slot);
            if (panel.CurrentTab == panel.TabCount - 1)
                break;
            int tab = panel.CurrentTab;
            await play.Click("Header/Right");
            await play.Until(() => panel.CurrentTab > tab);
        }
        play.Expect(!visited.Contains(AvatarPartEnum.FACIAL_HAIR));
        play.ExpectEqual(panel.TabCount - 1, visited.Count);
    }

    /// <summary>
    /// Mouths, cheeks and glasses are worn in their own colours, so their buttons show them so, untinted; a nose is worn
    /// in key colours and its button takes the avatar's material as the nose does.
    /// </summary>
    private static void ExpectPicturesAsWorn(Player play, AvatarPartEnum slot)
    {
        // The slot's buttons are picked by a piece of their part id. Slots that give null have no
        // rule to check and return early.
        string? idPart = slot switch
        {
            AvatarPartEnum.MOUTH => "_mouth_",
            AvatarPartEnum.CHEEK => "_cheek",
            AvatarPartEnum.GLASSES => "_glasses_",
            AvatarPartEnum.NOSE => "_nose_",
            _ => null,
        };
        if (idPart is null)
            return;

        bool plain = slot != AvatarPartEnum.NOSE;
        // Counted so that a filter matching no button fails at the end instead of passing with
        // nothing checked.
        int seen = 0;
        foreach (var button in Stage.FindAll<AvatarPartBtn>())
        {
            // Buttons whose picture is switched off show no part, so there is nothing to compare.
            if (!button.part_id.Contains(idPart, StringComparison.Ordinal) || !button.part_img.Enabled)
                continue;
            seen++;
            // A mouth is plain, so it needs no material and the colour white. A nose is not plain,
            // so it needs a material, and its colour isn't looked at.
            play.Expect(
                (button.part_img.Material is null) == plain && (!plain || button.part_img.Color == Color.White),
                $"the button of {button.part_id} shows it as it is worn"
            );
        }
        play.Expect(seen > 0, $"the {slot} tab shows its parts");
    }

    /// <summary>
    /// Goes straight to a slot through the panel, without the arrows, and then waits a fixed time;
    /// it doesn't check that the tab came up.
    /// </summary>
    private static async Task GoToTab(Player play, AvatarMakerOptionsPanel panel, AvatarPartEnum slot)
    {
        panel.SelectPartToEdit(slot);
        await play.Seconds(0.6f);
    }

    private static bool IsEditorSound(string sound) => sound.StartsWith("sfx_avatareditor_", StringComparison.Ordinal);

    /// <summary>
    /// Takes each object that destroys itself after some seconds for a spark. The number falls
    /// again as they expire, so callers look for a rise soon after the click.
    /// </summary>
    private static int CountSparks() => Stage.FindAll<DestroyAfterSeconds>().Length;

    /// <summary>
    /// Knows two slots only: hair, and the accessory on top of the head, which is also the answer
    /// for any other slot passed in. The avatar must have data for the slot asked.
    /// </summary>
    private static string WornId(BipedAvatarArt avatar, AvatarPartEnum slot) =>
        slot == AvatarPartEnum.HAIR
            ? avatar.avData.hair!.part.partId ?? ""
            : avatar.avData.headAccTopCenter!.partId ?? "";

    /// <summary>An unlocked part button of the menu showing, for a part the avatar does not wear.</summary>
    private static SceneObject PartButtonOtherThan(string worn)
    {
        // The first match is taken. Locked parts are passed over, because clicking one would spend
        // stars or open the star screen instead of simply putting it on.
        foreach (var button in Stage.FindAll<AvatarPartBtn>())
        {
            if (button.SceneObject.IsActive && button.part_id != worn && !button.IsLocked)
                return button.SceneObject;
        }
        throw new InvalidOperationException("No other part to choose in the menu showing.");
    }
}
