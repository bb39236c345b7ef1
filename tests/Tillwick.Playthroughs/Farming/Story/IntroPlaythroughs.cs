namespace Tillwick.Playthroughs.Farming.Story;

/// <summary>From an empty data folder to the first free morning, by each kind of device alone.</summary>
internal static class IntroPlaythroughs
{
    [Playthrough("intro-mouse")]
    public static Task ByMouse(Player play) => PlayTheIntro(play, new MouseHands(play));

    [Playthrough("intro-keyboard")]
    public static Task ByKeyboard(Player play) => PlayTheIntro(play, new ButtonHands(play, usesGamepad: false));

    [Playthrough("intro-gamepad")]
    public static Task ByGamepad(Player play)
    {
        play.PlugGamepad();
        return PlayTheIntro(play, new ButtonHands(play, usesGamepad: true));
    }

    private static async Task PlayTheIntro(Player play, Hands hands)
    {
        var (skipped, earlyAutoSaves) = (0, 0);
        EngineLog.Logged += entry =>
        {
            skipped += entry.Text.Contains("Saving Skipped") ? 1 : 0;
            earlyAutoSaves +=
                entry.Text.Contains("Filtered Mementos Saved") && !TutorialManager.IsTutorialComplete() ? 1 : 0;
        };
        var (earlyMusic, music) = (0, 0);
        Audio.Posted += (sound, _) =>
        {
            if (sound.Name == "music_qvm_play")
                (earlyMusic, music) = (earlyMusic + (TutorialManager.IsTutorialComplete() ? 0 : 1), music + 1);
        };
        await StartTheFirstSlot(play, hands);
        await play.Until(static () => Farmer.Hero.IsAlive);
        play.Expect(Farmer.World.UseTutorialWorldData);
        ExpectTheHomeLotLaidOutAs(play, "Tutorial");
        while (!CutsceneManager.IsPlayingCutscene)
        {
            play.Expect(!FarmingInputManager.GetCharacterInputEnabled(), "no input before the intro");
            await play.Frames(1);
        }
        var standIn = Stage.FindAll<ActorReplacementSource>().Single(static source => source.TargetName == "Hero");
        play.Expect(!Farmer.Hero.SceneObject.IsActive, "the hero is off the stage while a stand-in plays him");
        (Vector2? left, Vector2? back) = (null, null);
        void Watch()
        {
            if (standIn.IsAlive && standIn.SceneObject.IsActive)
                left = standIn.Transform.Position2D;
            else
                back ??= Farmer.Hero.Transform.Position2D;
        }
        MissionManager.OnFrame += Watch;
        await StagingPlaythroughs.ExpectBarsSlideIn(play);
        var newcomer = new Newcomer(play, hands);
        await newcomer.DoTheChores();
        MissionManager.OnFrame -= Watch;
        play.Expect(
            left is { } end
                && back is { } start
                && Vector2.Distance(end, start) < 0.05f
                && end != new Vector2(39f, 16.75f),
            $"the hero comes back at {back}, where his stand-in left off at {left}"
        );
        await newcomer.FetchTheCoins();

        await newcomer.ReadUntil(static () => Stage.Find("Gale") is not null);
        await play.Seconds(2.4f);
        play.Shot("hoovering");
        await newcomer.ReadUntil(static () => Newcomer.Step == "seed_rescue");
        play.ExpectEqual(0, Farmer.Coins);
        play.Expect(
            Stage.Find<FarmingMom>() is null && Stage.Find<FarmingWorldCrop>() is null,
            "Dudid has left nothing"
        );
        play.Expect(!Farmer.World.UseTutorialWorldData);
        ExpectTheHomeLotLaidOutAs(play, "Default");

        await newcomer.RescueTheSeeds();
        await newcomer.SeeTheNightThrough();
        play.Expect(TutorialManager.IsTutorialComplete() && !SleepFlow.IsInUse);
        play.Expect(
            skipped > 0 && earlyAutoSaves == 0,
            $"{skipped} saves skipped, {earlyAutoSaves} made in the tutorial"
        );
        play.ExpectEqual(1, Farmer.Day);
        play.ExpectEqual(1, Audio.PostCount("sfx_qvm_tutorial_complete"));

        await play.UntilText("list");
        play.Shot("first-morning");
        play.Expect(earlyMusic == 0 && music == 1, $"the music starts after the intro: {earlyMusic} of {music} within");
        await hands.OpenToDoList();
        await play.UntilText("Things to do");
        play.Restart(TheSlotGoesOnFromTheMorning);
    }

    private static async Task TheSlotGoesOnFromTheMorning(Player play)
    {
        await StartTheFirstSlot(play, new MouseHands(play));
        var arrival = Time.UnscaledNow;
        await play.Until(static () => Farmer.HasControl);
        var wait = Time.UnscaledNow - arrival;
        play.Expect(wait is > 1.8f and < 3f, $"input comes {wait:F2} s after the farm");
        play.Expect(TutorialManager.IsTutorialComplete());
        play.Expect(
            BeaconTracker.Get("world_sign_exit")?.Get<AnimatedWayfindingSign>() is { } sign && sign.GetIsVisible(),
            "the exit sign still stands"
        );
        play.ExpectEqual(1, Farmer.Day);
    }

    /// <summary>Compares each cell of the home lot with what the farm's authored content of that variant gives it.</summary>
    private static void ExpectTheHomeLotLaidOutAs(Player play, string variant)
    {
        var home = FarmingBehaviour.WorldRegions.GetRegionRectInt("home_lot");
        var expected = new Dictionary<Vector2Int, CellData>();
        string[] containers = [$"World/Content/{variant}", "World/Content/Fixtures"];
        var contents = containers
            .SelectMany(path => play.Find(path)!.GetAllInChildren<FarmingWorldDefaultCellData>(includeInactive: true))
            .Where(content => content.Enabled && content.SceneObject.IsActive)
            .OrderBy(content => content.ApplyOrder);
        foreach (var content in contents)
        {
            foreach (var (coordinate, record) in content.Placements())
            {
                if (
                    home.Contains(coordinate)
                    && FarmingWorldEntity.FindTemplate(record.AttachedEntityID) is not { IsDetached: true }
                )
                    expected[coordinate] = record;
            }
        }

        var wrong = new List<string>();
        var entities = new HashSet<FarmingWorldEntity>();
        foreach (var (coordinate, record) in expected)
        {
            var cell = Farmer.World.GetCell(coordinate)!;
            var entity = cell.CellData.IsLinked ? null : cell.GetAttachedEntity();
            if (
                cell.State != record.State
                || (
                    record.AttachedEntityID.Length > 0
                    && !cell.CellData.IsLinked
                    && entity?.EntityID != record.AttachedEntityID
                )
            )
                wrong.Add(
                    $"{coordinate}: {cell.State} {entity?.EntityID}, not {record.State} {record.AttachedEntityID}"
                );
            if (entity is not null && !entities.Add(entity))
                wrong.Add($"{coordinate}: {entity.EntityID} on two cells");
        }
        play.Expect(expected.Count > 0 && wrong.Count == 0, $"the {variant} farm: {string.Join("; ", wrong.Take(5))}");
        play.ExpectEqual(Farmer.World.AttachedEntities.Count, Farmer.World.AttachedEntities.Distinct().Count());
    }

    private static async Task StartTheFirstSlot(Player play, Hands hands)
    {
        await play.UntilFound<FarmingSplashScreen>();
        await play.Seconds(1.1f);
        await hands.Choose("Play");
        await play.UntilFound<FarmingFileSelectScreen>();
        await play.Seconds(1.1f);
        await hands.Choose("SlotA");
        await play.UntilFound<TutorialManager>();
    }
}
