namespace Tillwick.Playthroughs.Farming.Story;

/// <summary>A new player, who does what each step of the intro asks and reads every line on the way.</summary>
internal sealed class Newcomer(Player play, Hands hands)
{
    private const float StepPatience = 25f;
    private const float CutscenePatience = 90f;

    private int m_LinesRead;

    /// <summary>The running step's name without its prefix and number.</summary>
    public static string Step =>
        TutorialManager.GetInstance()?.CurrentMission is { IsActive: true } step
            ? step.Name["mis_tuto_00_".Length..]
            : "";

    public static DoruzovOzadezaravMissionBase Mission(string name) =>
        Assets.Require<DoruzovOzadezaravMissionBase>(name);

    private static Vector2 HeroPosition => Farmer.Hero.Transform.Position2D;

    public static TutorialPointerBehaviourBase? HandBehaviour => Stage.Find<TutorialPointerBehaviourBase>();

    public async Task DoTheChores()
    {
        await Do("walk", "walk", () => hands.WalkTo(HeroPosition + new Vector2(-1f, 0f)));
        await Do("harvest", "ripe crop", WorkWhereTheHandPoints);
        await Do("water", "thirsty", WorkWhereTheHandPoints);
        await Do("fly", "fly", hands.Fly);
        await Do("plant", "bare soil", PlantASeed);
    }

    public Task FetchTheCoins() =>
        Do(
            "portals",
            "coins",
            async () =>
            {
                if (
                    Stage
                        .FindAll<FarmingCurrencyCollectable>()
                        .FirstOrDefault(static coin => coin.Name.Contains("portal")) is
                    { } coin
                )
                    await hands.WalkTo(coin.Transform.Position2D);
                else if (Vector2.Distance(HeroPosition, FarmMiddle) > 2f)
                    await hands.WalkTo(FarmMiddle);
            },
            80f
        );

    /// <summary>A clear cell near the middle of the farm, where a player who sees no coin goes to look round.</summary>
    private static Vector2 FarmMiddle
    {
        get
        {
            var farm = FarmingBehaviour.WorldRegions.GetRegionRectInt("farm_interior");
            var middle = Farmer.World.CellWorldCenter(
                new Vector2Int(farm.X + farm.Width / 2, farm.Y + farm.Height / 2)
            );
            var (best, nearest) = (middle, float.PositiveInfinity);
            foreach (var coordinate in farm)
            {
                if (
                    Farmer.World.GetCell(coordinate) is { IsClear: true } cell
                    && Vector2.Distance(cell.WorldPosition, middle) < nearest
                )
                    (best, nearest) = (cell.WorldPosition, Vector2.Distance(cell.WorldPosition, middle));
            }

            return best;
        }
    }

    public Task RescueTheSeeds() =>
        Do(
            "seed_rescue",
            "hiding",
            async () =>
            {
                if (Stage.FindAll<FarmingWorldSeedCreature>().Any(static seed => seed.Name.Contains("corn")))
                    await PlantASeed();
                else if (
                    HandBehaviour is TutorialPointerCollectBehaviour { TargetCollectable: { IsAlive: true } stone }
                )
                    await hands.Work(Farmer.World.GetCell(stone.Transform.Position)!);
            },
            CutscenePatience
        );

    public async Task SeeTheNightThrough()
    {
        await ReadUntil(static () => Stage.Find<FarmingDudidShopScreen>() is not null);
        // Dudid's welcome goes by itself; the picture is of the shop at rest, not of the words fading out.
        await play.Within(8f, static () => Stage.Find<FarmingDialoguePrompt>() is null);
        await play.Seconds(0.5f);
        play.Shot("night-shop");
        play.Expect(
            play.Find("Buttons/Missions") is null || TutorialManager.IsTutorialComplete(),
            "the list's button waits for the end of the intro"
        );
        await hands.LeaveScreen();
        await ReadUntil(static () => Stage.Find<FarmingMissionsScreen>() is not null);
        await play.Seconds(1.5f);
        play.Shot("first-list");
        await ReadUntil(static () => Farmer.HasControl);
    }

    /// <summary>Answers dialogues and pop-ups until something holds.</summary>
    public async Task ReadUntil(Func<bool> condition)
    {
        for (var until = Time.UnscaledNow + CutscenePatience; !await play.Within(0.1f, condition); await Read())
            play.Expect(Time.UnscaledNow < until, $"the story goes on from '{Step}'");
    }

    private async Task Read()
    {
        if (Stage.Find<FarmingUITutorialPopup>() is { IsClosing: false } popup)
        {
            await play.UntilText("Next");
            await play.Seconds(0.8f);
            play.Shot($"{popup.TutoPopupType}-{popup.CurrentIndex}");
            await hands.Confirm();
        }
        else if (Stage.Find<FarmingDialoguePrompt>() is { IsClosing: false } line)
        {
            await play.Until(() => !line.IsAlive || !line.TypeWriter.IsWriting);
            await play.Seconds(0.6f);
            if (line is not { IsAlive: true, IsClosing: false, TypeWriter.IsWriting: false })
                return;

            play.Shot($"line-{++m_LinesRead:00}");
            await hands.Confirm();
        }
    }

    private async Task Do(string step, string hint, Func<Task> attempt, float patience = StepPatience)
    {
        play.Step($"the step '{step}'");
        await ReadUntil(() => Step == step && Farmer.HasControl && play.Sees(hint));
        var mission = TutorialManager.GetInstance()!.CurrentMission!;
        await play.Seconds(0.6f);
        play.Shot(step);
        for (var until = Time.UnscaledNow + patience; !mission.IsComplete(); await play.Seconds(0.3f))
        {
            play.Expect(Time.UnscaledNow < until, $"the step '{step}' can be done");
            if (Farmer.HasControl)
                await attempt();
            else
                await Read();
        }

        play.Expect(!mission.WasSkipped, $"the step '{step}' was done, not skipped");
    }

    private async Task WorkWhereTheHandPoints()
    {
        if (HandBehaviour is TutorialPointerCropBehaviour { TargetCrop: { IsAlive: true } crop })
            await hands.Work(Farmer.World.GetCell(crop.Transform.Position)!);
    }

    private async Task PlantASeed()
    {
        var seeds = Stage.FindAll<FarmingWorldSeedCreature>();
        var seed = seeds
            .OrderBy(static seed => seed.Name)
            .ThenBy(static seed => Vector2.Distance(seed.Transform.Position2D, HeroPosition))
            .FirstOrDefault();
        if (seed is null)
            return;

        if (!GeneralTools.IsWorldPointWithinViewport(seed.Transform.Position, Camera.Main))
            await hands.WalkTo(Vector2.Lerp(HeroPosition, seed.Transform.Position2D, 0.5f));
        else if (TutorialPointerUtility.ScanForTilledSoil(1) is { } soil)
            await hands.Plant(seed, soil);
    }
}
