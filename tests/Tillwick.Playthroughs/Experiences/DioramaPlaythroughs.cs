using Tillwick.App.Config;
using Tillwick.App.Navigation;
using Tillwick.Experiences.Diorama;
using Tillwick.Experiences.Diorama.Dragging;
using Tillwick.Experiences.Diorama.Props;
using Tillwick.Family.Avatars.Catalogue;
using Tillwick.Family.Members;
using Tillwick.KidHome.Carousel;
using Tillwick.Playthroughs.Shell;

namespace Tillwick.Playthroughs.Experiences;

/// <summary>
/// Plays the family diorama from the home: the boxes let the family out first and strangers after; avatars dropped by
/// the fire, the bear, each other, the bike and the tent answer; the can puts the fire out and grows a flower; a hard
/// shake changes clothes; the ball is kicked; an animal runs, hides and comes back; the view stops at the ground's edge.
/// </summary>
public static class DioramaPlaythroughs
{
    private const string PoofSound = "sfx_experience_diorama_poof";
    private const string KickSound = "sfx_experience_diorama_grab";
    private const string DogSound = "sfx_experience_diorama_dog";

    /// <summary>Where a finger takes an avatar or a prop: on its body, above its feet.</summary>
    private static readonly Vector3 BodyHeight = new(0f, 1.2f, 0f);

    [Playthrough("diorama-play", Scene = "Home")]
    public static Task APlayOnAWideWindow(Player play) => APlay(play, "wide");

    [Playthrough("diorama-play-4x3", Scene = "Home")]
    public static async Task APlayOnASquarerWindow(Player play)
    {
        await play.Resize(1024, 768);
        await APlay(play, "4x3");
    }

    private static async Task APlay(Player play, string window)
    {
        await OpenFromTheHome(play);
        await PlayWithEveryone(play, window);
        play.Step("the back button returns to the home");
        await play.Click("Screen/Back");
        await play.UntilScene("Home");
    }

    /// <summary>
    /// Every box opened, then each of those let out dropped where something answers it: by the fire, the bear, each
    /// other, the bike, the tent, the can, the ball, the dog and the bunny; a shake, a bush and the view's edge.
    /// </summary>
    internal static async Task PlayWithEveryone(Player play, string window)
    {
        var game = await play.UntilFound<FamilyDioramaGame>();
        await play.Until(() => game.boxes.Count == game.avatarsCount);
        await play.Seconds(0.5f);
        play.Shot($"{window}-boxes");

        await OpenEveryBox(play, game);
        play.Shot($"{window}-family");

        var avatars = Avatars(game);
        var fire = Stage.Find<DioramaCampFire>()!;
        var bear = Stage.Find<DioramaBear>()!;

        play.Step("an avatar dropped by the lit fire plays the guitar");
        var guitarist = Take(avatars);
        await DragTo(play, guitarist, fire.Transform.Position + new Vector3(2.6f, 0f, -1.5f));
        await play.Until(() => StateOf(guitarist) == "Guitar", 5f);

        play.Step("an avatar dropped by the bear beat-boxes with it");
        var beatboxer = Take(avatars);
        await DragTo(play, beatboxer, bear.Transform.Position + new Vector3(-2.6f, 0f, -1.5f));
        await play.Until(() => StateOf(beatboxer) == "Beatbox" && beatboxer.GetInteractingWith() == bear, 5f);
        await play.Seconds(0.4f);
        play.Shot($"{window}-guitar-and-beatbox");

        play.Step("two avatars dropped side by side turn to each other and talk");
        var listener = Take(avatars);
        var meeting = new Vector3(2f, 0f, 2f);
        await DragTo(play, listener, meeting);
        await play.Until(() => listener.interactive, 5f);
        var talker = Take(avatars);
        await DragTo(play, talker, meeting + new Vector3(-2.8f, 0f, -0.5f));
        await play.Until(() => StateOf(talker) == "Talk" && StateOf(listener) == "Talk", 5f);
        await play.Seconds(0.4f);
        play.Shot($"{window}-talk");

        await Bike(play, Take(avatars), window);
        await Tent(play, Take(avatars), window);
        await WateringCan(play, Take(avatars), fire, window);
        await Shake(play, Take(avatars), window);
        var kicker = Take(avatars);
        await Kick(play, kicker);
        await Dog(play, kicker);
        await SceneryHandsTouchesOn(play);
        await AnimalHides(play, Take(avatars), window);
        await PanToTheEdge(play, window);
    }

    /// <summary>At Halloween the ring holds the diorama in costumes, and only then.</summary>
    [Playthrough("diorama-halloween", Scene = "Home")]
    public static Task HalloweenDressesEveryone(Player play) =>
        play.RestartWith("remote-config.json", """{ "Season": "Halloween" }""", HalloweenFromItsCard);

    private static Task HalloweenFromItsCard(Player play) =>
        SeasonDressesEveryone(
            play,
            "exp_diorama_halloween",
            "exp_diorama_xmas",
            "HalloweenFamilyDioramaExperience",
            SeasonCategory.Halloween
        );

    [Playthrough("diorama-christmas", Scene = "Home")]
    public static Task ChristmasDressesEveryone(Player play) =>
        play.RestartWith("remote-config.json", """{ "Season": "Christmas" }""", ChristmasFromItsCard);

    private static async Task ChristmasFromItsCard(Player play)
    {
        await play.Resize(1024, 768);
        await SeasonDressesEveryone(
            play,
            "exp_diorama_xmas",
            "exp_diorama_halloween",
            "ChristmasFamilyDioramaExperience",
            SeasonCategory.Christmas
        );
    }

    /// <summary>In a seasonal diorama every avatar, the family's too, comes out of its box dressed for the season.</summary>
    private static async Task SeasonDressesEveryone(
        Player play,
        string card,
        string otherSeason,
        string name,
        SeasonCategory season
    )
    {
        var ring = await play.UntilFound<KidsideCarousel>();
        await play.Until(() => ring.FrontElement is not null);
        play.Expect(ring.GetCarouselElement(otherSeason) is null, $"{otherSeason} waits for its own season");
        await HomeCard.Open(play, card, name);
        var game = await play.UntilFound<FamilyDioramaGame>();
        await play.Until(() => game.boxes.Count == game.avatarsCount);
        await OpenEveryBox(play, game);
        play.Shot("dressed");
        var catalogue = AvatarRepository.GetInstance()!;
        foreach (var (_, art) in game.avatarPositions)
        {
            // The seed names each part worn, so it tells whether one of the season's parts is among them.
            var seed = art.Export();
            bool seasonal = false;
            foreach (var slot in SeasonalSlots)
            {
                foreach (
                    var part in catalogue.GetAvailableParts(art.kindOfAvatar, art.GetGender(), slot, true, season) ?? []
                )
                    seasonal |= seed.Contains($"\"{part.id}\"", StringComparison.Ordinal);
            }
            play.Expect(seasonal, $"every avatar wears something for {season}");
        }
        await play.Click("Screen/Back");
        await play.UntilScene("Home");
    }

    private static readonly AvatarRepository.AvatarPartEnum[] SeasonalSlots =
    [
        AvatarRepository.AvatarPartEnum.HEAD,
        AvatarRepository.AvatarPartEnum.HEAD_ACC_TOP_CENTER,
        AvatarRepository.AvatarPartEnum.HEAD_ACC_TOP_SIDE,
    ];

    private static Task OpenFromTheHome(Player play) =>
        OpenFromTheHome(play, ScenesManager.Scenes.FAMILYDIORAMA_EXPERIENCE, "FamilyDioramaExperience");

    private static async Task OpenFromTheHome(Player play, ScenesManager.Scenes scene, string name)
    {
        await play.UntilScene("Home");
        await play.Until(() =>
            ScenesManager.GetInstance() is { isLoading: false } scenes
            && scenes.GetCurrentScene() == ScenesManager.Scenes.HOME
        );
        play.Step($"the home opens {name}");
        ScenesManager.GetInstance()!.LoadScene(scene);
        await play.UntilScene(name);
    }

    /// <summary>Taps every box in view; the view is dragged over to the others. Family members come out first.</summary>
    private static async Task OpenEveryBox(Player play, FamilyDioramaGame game)
    {
        play.Step("ten boxes let the family out first, then strangers");
        // The blanket of the scene change lies over the boxes until it has lifted, and takes every tap meanwhile.
        await play.Until(
            () => ScenesManager.GetInstance() is { isLoading: false } && play.Find("Blanket") is null,
            10f
        );
        var members = FamilyInfoManager.GetInstance()!.GetMembers();
        play.Expect(members.Count is > 0 and < 10, "a family smaller than the boxes, so that strangers come too");
        int opened = 0;
        for (int tries = 0; opened < game.boxes.Count && tries < 40; tries++)
        {
            if (FrontBox(game) is not { } front)
            {
                var closed = FirstClosed(game)!;
                await CenterOn(play, closed.Transform.Position);
                await MoveAsideWhoeverCovers(play, closed);
                continue;
            }
            await play.ClickAt(front.Pixel);
            opened++;
            await play.Until(() => game.avatarPositions.Count == opened, 3f);
            // Until the last box opens, the list keeps the order of release.
            if (opened <= members.Count)
                play.ExpectEqual(members[opened - 1].kind, game.avatarPositions[^1].avatarArt.kindOfAvatar);
        }
        await play.Until(() => AllOpen(game), 5f);
        await CenterOn(play, Vector3.Zero);
        await play.Seconds(0.6f);
    }

    private static async Task Bike(Player play, DioramaAvatar rider, string window)
    {
        play.Step("an avatar dropped on the bike rides it");
        var bike = First<DioramaEquipableItem>(item => item.anim == DioramaEquipableItem.ANIM_EQUIPABLE.BIKE);
        await CenterOn(play, bike.Transform.Position);
        await DragTo(play, rider, bike.Transform.Position + new Vector3(-1.2f, 0f, -0.6f));
        await play.Until(() => rider.GetEquipableItem() == bike && StateOf(rider) == "Biking", 5f);
        await play.Seconds(0.3f);
        play.Shot($"{window}-bike");
    }

    /// <summary>In and out of the tent; a tap while it crawls in is ignored, and the empty tent keeps no one.</summary>
    private static async Task Tent(Player play, DioramaAvatar camper, string window)
    {
        play.Step("an avatar dropped by the tent crawls in, and a tap meanwhile does not stop it");
        var tent = Stage.Find<DioramaTent>()!;
        await CenterOn(play, tent.Transform.Position);
        await DragTo(play, camper, tent.Transform.Position + new Vector3(2.4f, 0f, -1.4f));
        await play.Until(() => tent.enteringTent, 5f);
        await play.ClickAt(GrabPixel(camper));
        play.Expect(camper.GetEquipableItem() == tent, "the tap while crawling in kept the avatar in the tent");
        await play.Until(() => !tent.enteringTent && StateOf(camper) == "InsideTent", 5f);
        play.Expect(!camper.Get<DioramaDraggable>()!.Enabled, "no one drags an avatar out of its tent");
        await play.Seconds(0.3f);
        play.Shot($"{window}-tent");

        play.Step("a tap on the tent brings the avatar out, and the empty tent lets it be");
        await play.ClickAt(Pixel(tent.Transform.Position + new Vector3(0f, 2f, 0f)));
        await play.Until(() => !tent.exitingTent && tent.avatar is null, 6f);
        play.Expect(camper.GetEquipableItem() is null && camper.Get<DioramaDraggable>()!.Enabled);
        await play.ClickAt(Pixel(tent.Transform.Position + new Vector3(0f, 2f, 0f)));
        await play.Frames(3);
        play.Expect(camper.GetEquipableItem() is null, "a tap on the empty tent touches no one");
    }

    private static async Task WateringCan(Player play, DioramaAvatar gardener, DioramaCampFire fire, string window)
    {
        play.Step("an avatar picks up the can and waters by the fire: the fire goes out and a flower grows");
        var can = Stage.Find<DioramaWateringCan>()!;
        // The flower that grows is the one beside the fire, where the can pours.
        var flower = Nearest<DioramaFlower>(fire.Transform.Position);
        await CenterOn(play, can.Transform.Position);
        await DragTo(play, gardener, can.Transform.Position + new Vector3(-1.4f, 0f, -0.8f));
        await play.Until(() => gardener.GetEquipableItem() == can, 5f);
        await CenterOn(play, fire.Transform.Position);
        // The can pours on the side the avatar faces, the way it was last carried: it is set down left of the fire
        // and carried the last stretch to the right, to face the fire and the flower beyond it.
        var spot = fire.Transform.Position + new Vector3(-2.2f, 0f, -1.2f);
        await DragTo(play, gardener, spot - new Vector3(7f, 0f, 0f));
        await CenterOn(play, fire.Transform.Position);
        var grip = GrabPixel(gardener);
        await play.Drag(grip, Pixel(spot) + grip - Pixel(gardener.Transform.Position), 0.6f);
        await play.Until(() => gardener.interactive, 5f);
        await play.Until(() => !fire.IsLit() && (flower.scaling || flower.IsGrown), 6f);
        await play.Until(() => flower.IsGrown, 3f);
        await CenterOn(play, fire.Transform.Position);
        play.Shot($"{window}-watered");

        play.Step("a tap drops the can beside the avatar");
        await play.ClickAt(GrabPixel(gardener));
        await play.Until(() => gardener.GetEquipableItem() is null && !can.fallingDown, 5f);
    }

    /// <summary>Three hard swings in one drag change the clothes once, in a puff.</summary>
    private static async Task Shake(Player play, DioramaAvatar shaken, string window)
    {
        play.Step("three hard shakes change the clothes");
        await CenterOn(play, shaken.Transform.Position);
        int poofs = Audio.PostCount(PoofSound);
        var start = GrabPixel(shaken);
        var swing = new Vector2(Pixel(shaken.Transform.Position + new Vector3(3f, 0f, 0f)).X - start.X, 0f);
        await play.MoveMouse(start);
        play.Down(MouseButton.Left);
        await play.Frames(2);
        foreach (var step in new[] { 0.2f, 1.2f, -1.2f, 1.2f, -1.2f, 1.2f, -1.2f, 0f })
            await play.MoveMouse(start + swing * step);
        play.Shot($"{window}-shake");
        play.Up(MouseButton.Left);
        await play.Frames(3);
        play.ExpectEqual(poofs + 1, Audio.PostCount(PoofSound));
    }

    private static async Task Kick(Player play, DioramaAvatar kicker)
    {
        play.Step("an avatar dragged through the ball kicks it");
        var ball = Stage.Find<DioramaBall>()!;
        await CenterOn(play, ball.Transform.Position);
        await DragTo(play, kicker, ball.Transform.Position + new Vector3(-4f, 0f, 0f));
        await play.Until(() => kicker.interactive, 5f);
        var from = ball.Transform.Position;
        int kicks = Audio.PostCount(KickSound);
        await play.Drag(GrabPixel(kicker), Pixel(ball.Transform.Position + new Vector3(4f, 0f, 0f) + BodyHeight), 0.3f);
        await play.Until(() => Audio.PostCount(KickSound) > kicks, 3f);
        await play.Seconds(0.5f);
        play.Expect(Vector3.Distance(from, ball.Transform.Position) > 1f, "the ball rolled away");
    }

    private static async Task Dog(Player play, DioramaAvatar visitor)
    {
        play.Step("the dog barks and wags for an avatar dropped by it");
        var dog = Stage.Find<DioramaDog>()!;
        int barks = Audio.PostCount(DogSound);
        await DragTo(play, visitor, dog.Transform.Position + new Vector3(-3f, 0f, -1f));
        await play.Until(() => dog.avatars.Contains(visitor), 3f);
        play.ExpectEqual(barks + 1, Audio.PostCount(DogSound));
        play.Expect(visitor.IsIdle() || visitor.GetInteractingWith() == dog, "the avatar goes on idling by the dog");
    }

    /// <summary>A bush in front takes no touch for itself: a tap sways it, and a drag on it pans the floor behind.</summary>
    private static async Task SceneryHandsTouchesOn(Player play)
    {
        play.Step("a tap sways a bush, and a drag over it still pans the view");
        var bush = First<DioramaEyeCandyTouch>(scenery =>
            Vector3.Distance(scenery.Transform.Position, new(46f, 0f, 12f)) < 1f
        );
        await CenterOn(play, bush.Transform.Position);
        var pixel = Pixel(bush.Transform.Position + new Vector3(0f, 1f, 0f));
        await play.ClickAt(pixel);
        await play.Frames(3);
        play.Expect(bush.shakeTimer > 0f, "the bush sways");
        var rig = DioramaCamera.GetInstance()!.movementTransform;
        var before = rig.Position;
        await play.Drag(pixel, pixel + new Vector2(200f, 0f), 0.3f);
        await play.Seconds(0.3f);
        play.Expect(rig.Position.X < before.X - 1f, "the floor behind the bush took the drag");
    }

    /// <summary>The bunny runs 12 units from an avatar, into its burrow, and comes out once the avatar has gone.</summary>
    private static async Task AnimalHides(Player play, DioramaAvatar scout, string window)
    {
        play.Step("an avatar dropped by the bunny sends it running");
        var bunny = First<DioramaAnimal>(animal => animal.hideSpot == DioramaHiddingPlace.HiddingPlaceType.HOLE);
        var burrow = First<DioramaHiddingPlace>(place =>
            place.hiddingPlaceType == DioramaHiddingPlace.HiddingPlaceType.HOLE
        );
        var start = bunny.Transform.Position;
        var away = Vector3.Normalize(start - burrow.Transform.Position) with { Y = 0f };
        await CenterOn(play, start);
        await DragTo(play, scout, start + Vector3.Normalize(away) * 4.5f);
        await play.Until(() => bunny.currentState != DioramaAnimal.CurrentState.IDLE, 3f);
        play.Expect(
            bunny.currentState is DioramaAnimal.CurrentState.RUNNING or DioramaAnimal.CurrentState.HIDDING,
            "the bunny runs from the avatar"
        );

        play.Step("its run crosses its burrow: it hides, and stays hidden while the avatar is near");
        await play.Until(() => bunny.currentState == DioramaAnimal.CurrentState.HIDDEN, 6f);
        float hidden = Time.Now;
        play.Shot($"{window}-hidden");
        await DragTo(play, scout, burrow.Transform.Position + new Vector3(22f, 0f, 6f));
        await play.Until(() => bunny.currentState == DioramaAnimal.CurrentState.IDLE, 14f);
        play.Expect(Time.Now - hidden is > 7.9f and < 10f, "it came out after its first look-out, 8 s on");
        play.Expect(bunny.draggable!.dragEnabled, "a bunny out of hiding can be dragged again");
    }

    /// <summary>Drags the floor far to the left: the view stops where the ground ends.</summary>
    private static async Task PanToTheEdge(Player play, string window)
    {
        play.Step("panning the floor stops at the ground's edge");
        var floor = Stage.Find<FloorDragCamera>()!;
        var rig = DioramaCamera.GetInstance()!;
        var middle = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.45f);
        for (int i = 0; i < 8; i++)
            await play.Drag(middle, middle + new Vector2(Screen.Width * 0.35f, 0f), 0.25f);
        await play.Seconds(0.5f);
        float x = rig.movementTransform.Position.X;
        play.Expect(
            MathF.Abs(floor.GetCameraMinMax().X - floor.GetGroundLimits().X) < 0.05f,
            "the view's left edge lies on the ground's"
        );
        await play.Drag(middle, middle + new Vector2(Screen.Width * 0.35f, 0f), 0.25f);
        await play.Seconds(0.3f);
        play.Expect(MathF.Abs(rig.movementTransform.Position.X - x) < 0.05f, "no further");
        play.Shot($"{window}-edge");
    }

    private static List<DioramaAvatar> Avatars(FamilyDioramaGame game)
    {
        var list = new List<DioramaAvatar>();
        foreach (var box in game.boxes)
        {
            if (box.avatarParent.Transform.GetInChildren<DioramaAvatar>() is { } avatar)
                list.Add(avatar);
        }
        return list;
    }

    /// <summary>A closed box in view that nothing covers, so that a tap on it opens this one.</summary>
    /// <summary>A closed box in view with a point of it that a tap reaches, past whoever stands in front of it.</summary>
    private static (DioramaAvatarBox Box, Vector2 Pixel)? FrontBox(FamilyDioramaGame game)
    {
        foreach (var box in game.boxes)
        {
            if (box.cantTouchThis || !IsInView(box.Transform.Position + BodyHeight))
                continue;
            foreach (var offset in s_BoxTouchPoints)
            {
                var pixel = Pixel(box.Transform.Position + offset);
                if (EventSystem.Raycast(pixel).Target?.GetInParents<DioramaAvatarBox>() == box)
                    return (box, pixel);
            }
        }
        return null;
    }

    /// <summary>An avatar let out earlier may stand in front of a closed box: a child drags it out of the way.</summary>
    private static async Task MoveAsideWhoeverCovers(Player play, DioramaAvatarBox box)
    {
        var pixel = Pixel(box.Transform.Position + BodyHeight);
        if (EventSystem.Raycast(pixel).Target?.GetInParents<DioramaAvatar>() is not { } avatar)
            return;
        play.Step("an avatar in front of a closed box is dragged out of the way");
        var from = Pixel(avatar.Transform.Position + BodyHeight);
        var to = FreeFloorNear(from + new Vector2(from.X < Screen.Width * 0.5f ? -260f : 260f, 0f));
        await play.Drag(from, to, 0.4f);
        await play.Seconds(1f);
    }

    /// <summary>Where on a box a finger may tap it: its middle first, then lower down and to either side.</summary>
    private static readonly Vector3[] s_BoxTouchPoints =
    [
        BodyHeight,
        BodyHeight * 0.5f,
        BodyHeight + new Vector3(-0.5f, 0f, 0f),
        BodyHeight + new Vector3(0.5f, 0f, 0f),
        BodyHeight * 1.5f,
    ];

    private static DioramaAvatarBox? FirstClosed(FamilyDioramaGame game)
    {
        foreach (var box in game.boxes)
        {
            if (!box.cantTouchThis)
                return box;
        }
        return null;
    }

    private static bool AllOpen(FamilyDioramaGame game)
    {
        foreach (var box in game.boxes)
        {
            if (!box.IsOpen)
                return false;
        }
        return true;
    }

    private static string StateOf(DioramaAvatar avatar) => avatar.GetAnimator()?.CurrentState().Name ?? "";

    /// <summary>
    /// Drags an avatar by its body to a point of the floor and waits for it to land. A far point is reached in hops,
    /// each within the view, as a child carries a toy across the room.
    /// </summary>
    private static async Task DragTo(Player play, DioramaAvatar avatar, Vector3 target)
    {
        for (int hop = 0; hop < 8; hop++)
        {
            if (!IsInView(avatar.Transform.Position + BodyHeight) || !IsInView(target + BodyHeight))
                await CenterOn(play, (avatar.Transform.Position + target) / 2f);
            if (!IsInView(avatar.Transform.Position + BodyHeight))
                await CenterOn(play, avatar.Transform.Position);
            await play.Until(() => avatar.interactive, 5f);
            var from = GrabPixel(avatar);
            var offset = from - Pixel(avatar.Transform.Position);
            var goal = Pixel(target) + offset;
            bool last = IsInView(target + BodyHeight);
            if (!last)
                goal = Vector2.Clamp(
                    goal,
                    new Vector2(240f, 200f),
                    new Vector2(Screen.Width - 240f, Screen.Height - 240f)
                );
            await play.Drag(from, goal, 0.6f);
            await play.Until(() => avatar.interactive, 5f);
            if (last)
                return;
        }
    }

    /// <summary>A pixel on the avatar's body that no one standing in front of it covers.</summary>
    private static Vector2 GrabPixel(DioramaAvatar avatar) =>
        TryGrabPixel(avatar, out var pixel) ? pixel : Pixel(avatar.Transform.Position + BodyHeight);

    private static bool TryGrabPixel(DioramaAvatar avatar, out Vector2 pixel)
    {
        var own = avatar.Get<DioramaDraggable>();
        foreach (float up in new[] { 1.2f, 2f, 2.8f, 0.6f, 3.4f })
        {
            foreach (float side in new[] { 0f, -0.5f, 0.5f })
            {
                pixel = Pixel(avatar.Transform.Position + new Vector3(side, up, 0f));
                if (IsOnScreen(pixel) && EventSystem.Raycast(pixel).Target?.GetInParents<DioramaDraggable>() == own)
                    return true;
            }
        }
        pixel = default;
        return false;
    }

    /// <summary>The next avatar of the pool that no other hides, as a child takes the one in front.</summary>
    private static DioramaAvatar Take(List<DioramaAvatar> pool)
    {
        var chosen = pool[0];
        foreach (var avatar in pool)
        {
            if (TryGrabPixel(avatar, out _))
            {
                chosen = avatar;
                break;
            }
        }
        pool.Remove(chosen);
        return chosen;
    }

    /// <summary>Pans the view by dragging the floor until the point lies in the middle of the screen.</summary>
    private static async Task CenterOn(Player play, Vector3 point)
    {
        var middle = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f);
        for (int i = 0; i < 6 && Vector2.Distance(Pixel(point), middle) > 60f; i++)
        {
            var grab = FreeFloorNear(middle);
            var there = Pixel(point);
            var step = Vector2.Clamp(middle - there, new Vector2(-400f), new Vector2(400f));
            await play.Drag(grab, grab + step, 0.3f);
            await play.Seconds(0.4f);
        }
    }

    /// <summary>A spot of bare floor near the pixel, so that a pan never picks up an avatar on its way.</summary>
    private static Vector2 FreeFloorNear(Vector2 pixel)
    {
        var camera = Camera.Main!;
        for (int ring = 0; ring < 8; ring++)
        {
            for (int k = 0; k < 8; k++)
            {
                var probe = pixel + Vector2.UnitX.Rotated(k * 45f) * ring * 40f;
                if (
                    Physics3D.Raycast(camera.ScreenRay(probe), out var hit, float.PositiveInfinity, Touchable, true)
                    && hit.Collider.Get<FloorDragCamera>() is not null
                )
                    return probe;
            }
        }
        return pixel;
    }

    private static readonly LayerMask Touchable = LayerMask.Of("Default", "DioramaFloor");

    private static T Nearest<T>(Vector3 point)
        where T : Component
    {
        T? nearest = null;
        foreach (var thing in Stage.FindAll<T>())
        {
            if (
                nearest is null
                || Vector3.Distance(thing.Transform.Position, point)
                    < Vector3.Distance(nearest.Transform.Position, point)
            )
                nearest = thing;
        }
        return nearest ?? throw new InvalidOperationException($"no {typeof(T).Name} in the diorama");
    }

    private static T First<T>(Func<T, bool> fits)
        where T : Component
    {
        foreach (var thing in Stage.FindAll<T>())
        {
            if (fits(thing))
                return thing;
        }
        throw new InvalidOperationException($"no {typeof(T).Name} of that kind in the diorama");
    }

    private static Vector2 Pixel(Vector3 world) => Camera.Main!.WorldToScreen(world).XY;

    private static bool IsOnScreen(Vector2 p) => p.X > 0f && p.Y > 0f && p.X < Screen.Width && p.Y < Screen.Height;

    private static bool IsInView(Vector3 world)
    {
        var p = Pixel(world);
        return p.X > 80f && p.X < Screen.Width - 80f && p.Y > 60f && p.Y < Screen.Height - 100f;
    }
}
