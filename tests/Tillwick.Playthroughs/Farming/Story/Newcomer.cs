using Tillwick.App.Widgets;
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Crops.Seeds;
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Nights;
using Tillwick.Farming.Economy.Pickups;
using Tillwick.Farming.Economy.Records;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Hud.Widgets;
using Tillwick.Farming.Missions.Hints;
using Tillwick.Farming.Missions.Intro;
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Pointers;
using Tillwick.Farming.Missions.Popups;
using Tillwick.Farming.Missions.Screens;
using Tillwick.Farming.Missions.Tutorials;
using Tillwick.Farming.State.Flows;
using Tillwick.Farming.State.Playback;
using Tillwick.Farming.UI.Dialogues;
using Tillwick.Farming.UI.Screens;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Zones;
using Tillwick.Toolkit.Motion;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Playthroughs.Farming.Story;

/// <summary>A new player, who does what each step of the intro asks and reads every line on the way.</summary>
internal sealed class Newcomer(Player play, Hands hands)
{
    private const float StepPatience = 25f;
    private const float CutscenePatience = 90f;

    // Whatever lies out of sight of the pointer is walked to, as a hint worded for the keys says.
    private readonly ButtonHands m_Keys = new(play, usesGamepad: false);
    private readonly MouseHands m_Pointer = new(play);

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

    /// <summary>Starts a new slot and plays its intro by the mouse up to the rescue of the seeds.</summary>
    public static async Task<Newcomer> ReachTheSeedRescue(Player play, MouseHands hands)
    {
        await IntroPlaythroughs.StartTheFirstSlot(play, hands);
        await play.Until(static () => Farmer.Hero.IsAlive);
        var newcomer = new Newcomer(play, hands);
        await newcomer.DoTheChores();
        await newcomer.FetchTheCoins();
        await newcomer.ReadUntil(static () => Step == "seed_rescue");
        return newcomer;
    }

    public async Task DoTheChores()
    {
        await DoAChore("walk", "walk", () => hands.WalkTo(HeroPosition + new Vector2(-1f, 0f)));
        await DoAChore("harvest", "ripe crop", WorkWhereTheHandPoints);
        await DoAChore("water", "thirsty", WorkWhereTheHandPoints, "2 / 5");
        await DoAChore("fly", "fly", hands.Fly);
        await DoAChore("plant", "bare soil", PlantASeed);
    }

    /// <summary>
    /// A chore's hint is worded for the device in hand, counts up on the way when it asks for more than one, turns
    /// to its done face once the chore is done, and goes 1 s later.
    /// </summary>
    private async Task DoAChore(string step, string hint, Func<Task> attempt, string? progress = null)
    {
        var popup = Stage.Find<ActionHintPopup>()!;
        var message = popup.Transform.Find("Bubble")!.Find("Message")!.SceneObject.Require<Label>();
        var clock = popup.SceneObject.Add<HintClock>();
        var progressSeen = progress is null;
        try
        {
            await Do(
                step,
                hint,
                async () =>
                {
                    play.Expect(
                        hands.IsWordedForMe(message.Text),
                        $"the hint of '{step}' is worded for the device: {message.Text}"
                    );
                    progressSeen |= progress is not null && play.Sees(progress);
                    await attempt();
                    progressSeen |= progress is not null && play.Sees(progress);
                }
            );
            play.Expect(progressSeen, $"the hint of '{step}' counts {progress}");
            await play.Until(() => clock.GoneAt > clock.DoneAt, 4f);
            var lasted = clock.GoneAt - clock.DoneAt;
            play.Expect(lasted is > 0.95f and < 1.15f, $"the hint of '{step}' goes {lasted:F2} s after it turns done");
        }
        finally
        {
            clock.Remove();
        }
    }

    /// <summary>Notes when the hint panel turns to its done face, and when that face or the panel goes again.</summary>
    private sealed class HintClock : Component
    {
        public float DoneAt { get; private set; } = float.NaN;
        public float GoneAt { get; private set; } = float.NaN;

        protected override void OnUpdate()
        {
            var bubble = Transform.Find("Bubble")!;
            var done = bubble.Find("Done")!.SceneObject.Require<FarmingScreenTransitionTweener>().IsVisible;
            var shown = SceneObject.Require<FarmingScreenTransitionTweener>().IsVisible;
            if (done && shown && float.IsNaN(DoneAt))
                DoneAt = Time.UnscaledNow;
            else if (!float.IsNaN(DoneAt) && float.IsNaN(GoneAt) && !(done && shown))
                GoneAt = Time.UnscaledNow;
        }
    }

    /// <summary>
    /// Follows the trail of coins: each portal but the last opens at least 4 units from the hero, and the fourth coin
    /// ends the step on the spot.
    /// </summary>
    public async Task FetchTheCoins()
    {
        var openings = new List<(Vector2 At, float FromHero)>();
        void OnPosted(SoundId sound, SceneObject? on)
        {
            if (sound.Name == "cinematic_dudid_portal" && on is not null)
                openings.Add((on.Transform.Position2D, Vector2.Distance(on.Transform.Position2D, HeroPosition)));
        }

        var (coins, fourthAt, completedAt) = (0, float.NaN, float.NaN);
        void Count(string name, int quantity)
        {
            if (name.Contains("portal") && (coins += quantity) >= 4 && float.IsNaN(fourthAt))
                fourthAt = Time.UnscaledNow;
        }

        void Note(DoruzovOzadezaravMissionBase mission)
        {
            if (mission.Name.EndsWith("portals"))
                completedAt = Time.UnscaledNow;
        }

        Audio.Posted += OnPosted;
        DoruzovOzadezaravGameplayDataTracker.OnCurrencyCollected += Count;
        MissionManager.OnMissionCompleted += Note;
        var pointedAt = new HashSet<FarmingCurrencyCollectable>();
        try
        {
            await WalkTheTrail(pointedAt);
        }
        finally
        {
            Audio.Posted -= OnPosted;
            DoruzovOzadezaravGameplayDataTracker.OnCurrencyCollected -= Count;
            MissionManager.OnMissionCompleted -= Note;
        }

        var tutorial = Assets.Require<FarmingTutoPortalCoins>("mis_tuto_08_portals");
        play.ExpectEqual(tutorial.RandomPortalCount + 1, openings.Count);
        play.ExpectEqual(tutorial.FinalPortalSpawnPosition, openings[^1].At);
        play.Expect(
            openings.SkipLast(1).All(static opening => opening.FromHero >= 4f),
            $"portals open {string.Join(", ", openings.Select(static opening => $"{opening.FromHero:0.0}"))} units away"
        );
        play.ExpectEqual(coins, pointedAt.Count, "the hand shows where each coin has landed");
        play.Expect(
            coins == 4 && completedAt - fourthAt < 0.1f,
            $"the step ends with the fourth coin ({coins} coins, {completedAt - fourthAt:F2} s after it)"
        );
    }

    private Task WalkTheTrail(HashSet<FarmingCurrencyCollectable> pointedAt) =>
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
                {
                    var hand = play.Find("ScriptHand")!.Transform;
                    if (
                        await play.Within(
                            3f,
                            () => coin.IsAlive && Vector2.Distance(hand.Position2D, coin.Transform.Position2D) < 0.5f
                        )
                    )
                    {
                        if (pointedAt.Add(coin) && pointedAt.Count == 1)
                            play.Shot("coin-pointed");
                    }
                    await hands.WalkTo(coin.Transform.Position2D);
                }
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

    /// <summary>
    /// Sees Dudid take everything: the crops shake and their pictures fly into the hoover, and each purse is emptied.
    /// </summary>
    public async Task WatchTheTheft()
    {
        // Something in each purse, for the theft to take.
        var currencies = FarmingCurrencyUtility.GetCurrencyTypes().ToList();
        currencies.ForEach(static type =>
            FarmingCurrencyManager.SetCurrency(FarmingCurrencyUtility.GetCurrencyName(type), 5)
        );
        var crops = Stage.FindAll<FarmingWorldCrop>().ToList();
        var shaken = new HashSet<FarmingWorldCrop>();
        var flights = new Dictionary<MoveWithTween, (Vector2 From, Vector2 To)>();
        void Watch()
        {
            foreach (var crop in crops.Where(static crop => crop.IsAlive && crop.SceneObject.IsActive))
            {
                if (crop.Animator is { } art && art.CurrentState(art.GetLayerIndex("Touches")).Name == "Shaken")
                    shaken.Add(crop);
            }
            foreach (var tween in Stage.FindAll<MoveWithTween>().Where(static tween => tween.SceneObject.IsActive))
            {
                var at = tween.Transform.Position2D;
                flights[tween] = flights.TryGetValue(tween, out var flight) ? (flight.From, at) : (at, at);
            }
        }

        MissionManager.OnFrame += Watch;
        try
        {
            await ReadUntil(static () => Stage.Find("Gale") is not null);
            await play.Seconds(2.4f);
            play.Shot("hoovering");
            await ReadUntil(static () => Step == "seed_rescue");
        }
        finally
        {
            MissionManager.OnFrame -= Watch;
        }

        var flown = flights.Values.Count(static flight => Vector2.Distance(flight.From, flight.To) > 2f);
        play.Step($"The theft: {shaken.Count} of {crops.Count} crops shook, {flown} things flew off");
        play.Expect(
            crops.Count > 0 && shaken.Count > 0 && flown >= Math.Min(crops.Count, 2),
            $"{shaken.Count} of {crops.Count} crops shook, {flown} things flew off"
        );
        var purses = currencies.Select(static type => FarmingCurrencyManager.GetCurrency(type)).ToList();
        play.Expect(purses.All(static amount => amount == 0), $"the purses hold {string.Join(", ", purses)}");
    }

    /// <summary>
    /// Lifts stones until the rescue is over: the first plants a seed in a cutscene, the next frees one, and the
    /// exit sign comes half a second after that one is planted.
    /// </summary>
    public async Task RescueTheSeeds()
    {
        List<string> story = [];
        var (plantedAt, signAt, firstPlantedAt) = (float.NaN, float.NaN, float.NaN);
        HashSet<FarmingWorldSeedCreature> seeds = [];
        void Look()
        {
            foreach (var seed in Stage.FindAll<FarmingWorldSeedCreature>())
            {
                if (seed.Name.Contains("corn") && seeds.Add(seed))
                    story.Add("seed");
            }
        }

        void Stone(SeedCreatureRescueSpawner stone)
        {
            story.Add("stone");
            Look();
        }

        var (plantingStarted, plantingStopped) = (float.NaN, float.NaN);
        void Stopped(FarmingCutsceneID id)
        {
            if (id == FarmingCutsceneID.QVM_TUTO_SEEDCREATURE_AUTOPLANT && float.IsNaN(plantingStopped))
                plantingStopped = Time.Now;
        }

        void Cutscene(FarmingCutsceneID id)
        {
            if (id == FarmingCutsceneID.QVM_TUTO_SEEDCREATURE_AUTOPLANT && float.IsNaN(plantingStarted))
                plantingStarted = Time.Now;
            Look();
            story.Add(id.ToString());
            if (id == FarmingCutsceneID.QVM_TUTO_EXIT_SIGN)
                signAt = Time.Now;
        }

        void Action(CharacterActionData action)
        {
            if (action.ActionType != CharacterActionType.PlantSeed)
                return;

            Look();
            story.Add("plant");
            firstPlantedAt = float.IsNaN(firstPlantedAt) ? Time.Now : firstPlantedAt;
            plantedAt = Time.Now;
        }

        var hand = play.Find("ScriptHand")!.Require<TutorialPointer>();
        var pointing = hand.Require<Animator>();
        var (tapped, apart) = (0, 0f);
        void Follow()
        {
            if (!pointing.GetBool(Animator.Hash("Tap")) || !pointing.GetBool(Animator.Hash("IsVisible")))
                return;

            var near = seeds
                .Where(static seed => seed.IsAlive && !seed.IsDragging && !seed.IsPickedUp && !seed.IsPlanting)
                .Select(seed => Vector2.Distance(hand.Transform.Position2D, seed.Transform.Position2D))
                .DefaultIfEmpty(float.PositiveInfinity)
                .Min();
            if (near < 1f)
                (tapped, apart) = (tapped + 1, MathF.Max(apart, near));
        }

        Look();
        story.Clear();
        MissionManager.OnFrame += Look;
        MissionManager.OnFrame += Follow;
        SeedCreatureRescueSpawner.OnSpawnerTriggered += Stone;
        CutsceneManager.OnCutscenePlayed += Cutscene;
        CutsceneManager.OnCutsceneStopped += Stopped;
        TillwickCharacterController.OnCharacterDoAction += Action;
        await LiftStones();
        CutsceneManager.OnCutsceneStopped -= Stopped;
        MissionManager.OnFrame -= Look;
        MissionManager.OnFrame -= Follow;
        SeedCreatureRescueSpawner.OnSpawnerTriggered -= Stone;
        CutsceneManager.OnCutscenePlayed -= Cutscene;
        TillwickCharacterController.OnCharacterDoAction -= Action;

        play.Expect(
            tapped > 10 && apart < 0.01f,
            $"the hand taps on each freed seed itself, {tapped} frames, at most {apart:0.000} away"
        );
        var told = string.Join(' ', story.TakeWhile(static line => line != "QVM_TUTO_EXIT_SIGN").Append("sign"));
        // The first stone starts the cutscene before it is told about, and the cutscene frees and plants its seed.
        play.ExpectEqual("QVM_TUTO_SEEDCREATURE_AUTOPLANT stone seed plant stone seed plant sign", told);
        // Its timeline runs on for long after, in case no cell is found; the planting is what ends it.
        play.Expect(
            plantingStopped - firstPlantedAt is >= 0f and < 0.5f && plantingStopped - plantingStarted < 10f,
            $"the planting cutscene ends {plantingStopped - firstPlantedAt:F2} s after its seed is planted, "
                + $"{plantingStopped - plantingStarted:F2} s in"
        );
        play.Expect(
            signAt - plantedAt is > 0.45f and < 0.6f,
            $"the sign comes {signAt - plantedAt:F2} s after the seed"
        );
    }

    private Task LiftStones() =>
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
        // The pointer's player sees the market's door; one with buttons is told which of them is the way out.
        play.Expect(
            hands is MouseHands || await play.Within(2f, static () => ShowsHint("QVM_SHOP_GOOD_NIGHT".Localized())),
            "the hint strip names the button that leaves the market"
        );
        await hands.LeaveScreen();
        await ReadUntil(static () => Stage.Find<FarmingMissionsScreen>() is not null);
        await play.Seconds(1.5f);
        play.Shot("first-list");
        await ReadUntil(static () => Farmer.HasControl);
    }

    private static bool ShowsHint(string name) =>
        Stage
            .Find("ControlHints")!
            .GetAllInChildren<FarmingControlHintItem>()
            .Any(item =>
                item.Require<CanvasGroup>().Alpha > 0.5f && item.Transform.Find("Name")!.Require<Label>().Text == name
            );

    /// <summary>Does once what the running step asks, or reads on, without judging how the step asks it.</summary>
    public async Task CarryOn()
    {
        if (!Farmer.HasControl)
            await Read();
        else if (Step == "walk")
            await hands.WalkTo(HeroPosition + new Vector2(-1f, 0f));
        else if (Step == "fly")
            await hands.Fly();
        else if (Stage.FindAll<FarmingWorldSeedCreature>().Any(static seed => seed.Name.Contains("corn")))
            await PlantASeed();
        else if (HandBehaviour is TutorialPointerCollectBehaviour { TargetCollectable: { IsAlive: true } stone })
            await WorkAt(stone.Transform.Position2D);
        else if (HandBehaviour is TutorialPointerCollectBehaviour && NearestStone() is { } far)
            await WorkAt(far);
        else
            await WorkWhereTheHandPoints();
    }

    /// <summary>Carries on with whatever the steps ask until something holds.</summary>
    public async Task CarryOnUntil(Func<bool> condition)
    {
        for (var until = Time.UnscaledNow + CutscenePatience; !condition(); await play.Seconds(0.3f))
        {
            play.Expect(Time.UnscaledNow < until, $"the story goes on from '{Step}'");
            await CarryOn();
        }
    }

    /// <summary>The stone nearest the hero, also beyond the few cells within which the hand points at one.</summary>
    private static Vector2? NearestStone() =>
        Stage
            .FindAll<SeedCreatureRescueSpawner>()
            .Where(static stone => stone.Name.Contains(TutorialParameters.StoneCollectableFilter))
            .Select(static stone => stone.Transform.Position2D)
            .OrderBy(static place => Vector2.Distance(place, HeroPosition))
            .Cast<Vector2?>()
            .FirstOrDefault();

    /// <summary>Works a place with the hands in use while it is well in sight, and walks to it when not.</summary>
    private Task WorkAt(Vector2 place) =>
        play.SeesWell(place) ? hands.Work(Farmer.World.GetCell(place)!) : WalkThere(place);

    /// <summary>
    /// Walks to a place out of sight by the keys, which go straight at it: from indoors, where that would meet a wall,
    /// they first take the hero out by the door in the middle of the front. Where the chosen way of playing leaves the
    /// keys no hold on the hero, clicks on the way take him there instead.
    /// </summary>
    private async Task WalkThere(Vector2 place)
    {
        // A way of playing by the pointer alone turns the keys off for the hero.
        if (FarmingInputManager.ControlScheme == FarmingControlScheme.PointerOnly)
        {
            await m_Pointer.WalkTowards(place);
            return;
        }

        foreach (var floor in Stage.FindAll<FarmingFloorSettings>())
        {
            if (floor.Name != "Indoors" || floor.Get<BoxCollider2D>() is not { } box)
                continue;
            var room = Rect.Around(floor.Transform.Position2D + box.Offset, box.Size);
            if (!room.Contains(HeroPosition))
                continue;
            await m_Keys.WalkTo(new Vector2(room.Center.X, HeroPosition.Y));
            await m_Keys.WalkTo(new Vector2(room.Center.X, room.Y - 1f));
            break;
        }

        await m_Keys.Work(Farmer.World.GetCell(place)!);
    }

    /// <summary>
    /// Waits for the next line and lets it be; answers how long it stayed once it was written. Whatever is given
    /// runs on each frame from the end of the writing until the line begins to close.
    /// </summary>
    public async Task<float> LeaveALine(Action? whileOpen = null)
    {
        await play.Until(static () => Stage.Find<FarmingDialoguePrompt>() is { IsClosing: false }, CutscenePatience);
        var line = Stage.Find<FarmingDialoguePrompt>()!;
        bool Open()
        {
            if (line is { IsAlive: true, IsClosing: false })
                whileOpen?.Invoke();
            return false;
        }
        await play.Until(() => !line.IsAlive || !line.TypeWriter.IsWriting);
        var written = Time.UnscaledNow;
        LastLineLength = line.TypeWriter.rawText.Length;
        await play.Until(() => Open() || !line.IsAlive || line.IsClosing, 30f);
        return Time.UnscaledNow - written;
    }

    /// <summary>The letters of the line that <see cref="LeaveALine"/> left last.</summary>
    public int LastLineLength { get; private set; }

    /// <summary>
    /// Whether a line left alone stayed long enough for a slow young reader: a second at least, and no more than ten
    /// letters a second, however many lines went before it untouched.
    /// </summary>
    public bool StayedToBeRead(float wait) =>
        wait >= Math.Max(1f, LastLineLength / 10f) - 0.05f && !CutsceneManager.IsFastSkipping;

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
            await play.UntilText("QVM_POPUP_NEXT".Localized());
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
        await ReadUntil(() => Step == step && Farmer.HasControl && play.Sees(InEnglish(hint)));
        var mission = TutorialManager.GetInstance()!.CurrentMission!;
        await play.Seconds(0.6f);
        play.Shot(step);
        // A count shows once the first of several is done.
        var goal = mission.GetRequiredProgressionPoints();
        var sawCount = goal == 1;
        var interrupted = false;
        for (var until = Time.UnscaledNow + patience; !mission.IsComplete(); await play.Seconds(0.3f))
        {
            play.Expect(Time.UnscaledNow < until, $"the step '{step}' can be done");
            if (Farmer.HasControl)
            {
                if (interrupted)
                    await ExpectTheCountBack(mission, step, hint);
                await attempt();
            }
            else
                await Read();
            interrupted = !Farmer.HasControl;
            sawCount |= play.Sees($"/ {goal}");
        }

        play.Expect(!mission.WasSkipped, $"the step '{step}' was done, not skipped");
        play.Expect(sawCount, $"the step '{step}' counts to {goal}");
    }

    /// <summary>A hint that a line or a pop-up put aside comes back with the count that it had.</summary>
    private async Task ExpectTheCountBack(DoruzovOzadezaravMissionBase mission, string step, string hint)
    {
        var (done, goal) = (mission.GetCurrentProgressionPoints(), mission.GetRequiredProgressionPoints());
        if (goal == 1 || done == 0 || mission.IsComplete() || LocalizationUtility.Language != "en")
            return;

        if (await play.Within(3f, () => play.Sees(hint)))
            play.Expect(play.Sees($"{done} / {goal}"), $"the hint of '{step}' comes back counting {done} / {goal}");
    }

    /// <summary>A hint's English words, or nothing to look for when the game speaks another language.</summary>
    private static string InEnglish(string words) => LocalizationUtility.Language == "en" ? words : "";

    private async Task WorkWhereTheHandPoints()
    {
        if (HandBehaviour is TutorialPointerCropBehaviour { TargetCrop: { IsAlive: true } crop })
            await WorkAt(crop.Transform.Position2D);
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
