/*
 * Drives the ActorsDemo scene with simulated keys, stick and clicks, and checks what the actors
 * did. The first two playthroughs steer a Walker and read the StepCounter and VisitCounter it sets
 * off. The third spawns a timeline and follows it through the live camera of the rig and the notes
 * gathered by Intermission. Expected distances rest on Walker's speed of 2 units a second.
 */
namespace Tillwick.Playthroughs.Actors;

/// <summary>Animation, input, physics, timelines and the camera rig, working together.</summary>
public static class ActorPlaythroughs
{
    private const string Scene = "ActorsDemo";

    [Playthrough("engine-walking", Scene = Scene)]
    public static async Task TheHeroWalksFourWaysWithRaisedArms(Player play)
    {
        var hero = await play.UntilFound<Walker>();
        var feet = hero.GetInChildren<StepCounter>()!;
        play.PlugGamepad();
        (Key Key, Vector2 Way, string View)[] walks =
        [
            (Key.W, Vector2.UnitY, "Back"),
            (Key.D, Vector2.UnitX, "Side"),
            (Key.S, -Vector2.UnitY, "Front"),
            (Key.A, -Vector2.UnitX, "Side"),
        ];
        foreach (var (key, way, view) in walks)
        {
            play.Step($"walk {way} by key, then by stick");
            // Start and step count are read afresh for each direction, so small errors do not add
            // up over the four walks.
            var (start, steps) = (hero.Transform.Position2D, feet.Steps);
            await play.Hold(0.4f, key);
            play.Shot($"{key}");
            await play.Frames(2);
            await play.HoldStick(0.4f, way);
            await play.Frames(2);

            // 0.4 s by key and 0.4 s by stick at 2 units a second make 1.6 units.
            play.Expect(Vector2.Distance(start + 1.6f * way, hero.Transform.Position2D) < 0.1f);
            play.ExpectEqual(4, feet.Steps - steps);
            play.Expect(play.Find($"Hero/{view}") is not null);
        }

        play.Down(Key.Space);
        await play.Hold(0.35f, Key.S);
        // The arms are raised while the feet keep their stride, which shows the arm layer leaving
        // the legs alone.
        play.Expect(MathF.Abs(play.Find("Front/ArmR")!.Transform.LocalAngles.Z - 140f) < 0.1f);
        play.Expect(
            play.Find("Front/FootR")!.Transform.LocalPosition.Y > play.Find("Front/FootL")!.Transform.LocalPosition.Y
        );
        play.Shot("arms");
    }

    [Playthrough("engine-rock-and-trigger", Scene = Scene)]
    public static async Task TheHeroStopsAtARockAndVisitsATriggerOnceEachTime(Player play)
    {
        var hero = await play.UntilFound<Walker>();
        var soil = await play.UntilFound<VisitCounter>();
        // Unhindered, 2.5 s would carry the hero 5 units, so stopping near 2.3 is the rock's
        // doing.
        await play.Hold(2.5f, Key.D);
        play.Expect(MathF.Abs(hero.Transform.Position.X - 2.3f) < 0.05f);
        play.Shot("rock");

        await play.Hold(4f, Key.A);
        play.ExpectEqual((1, 1), (soil.Entries, soil.Exits));

        // A visit must also end when the hero is moved away at once or switched off. Switching off
        // comes last, since nothing here turns the hero on again.
        foreach (
            var leave in new Action[]
            {
                () => hero.Transform.Position2D = Vector2.Zero,
                () => hero.SceneObject.SetActive(false),
            }
        )
        {
            int visits = soil.Entries;
            hero.Transform.Position = soil.Transform.Position;
            await play.Frames(5);
            // Entries run one ahead of exits while the hero is inside.
            play.ExpectEqual((visits + 1, visits), (soil.Entries, soil.Exits));

            leave();
            await play.Frames(5);
            play.ExpectEqual((visits + 1, visits + 1), (soil.Entries, soil.Exits));
        }
    }

    [Playthrough("engine-timeline", Scene = Scene)]
    public static async Task ATimelineBlendsCamerasHoldsForAPanelAndEnds(Player play)
    {
        var rig = await play.UntilFound<CameraRigDriver>();
        var director = Assets.Require<TimelineDirector>("demo_cutscene").Spawn();
        var notes = director.Require<Intermission>().Notes;
        // The stop goes into the same list as the signals, so one string checks their order too.
        director.Stopped += _ => notes.Add("stopped");
        director.Play();
        await play.Seconds(0.5f);
        play.ExpectEqual(("Wide", false), (rig.LiveCamera?.Name, rig.IsBlending));
        play.Shot("wide");

        await play.Seconds(1f);
        play.ExpectEqual(("Close", true), (rig.LiveCamera?.Name, rig.IsBlending));
        play.Expect(rig.Transform.Position.X is > 1f and < 5f);

        play.Step("one frame passes all the rest of the timeline");
        // At 600 times the speed, a frame of a sixtieth of a second covers ten seconds. The
        // signals passed over must still arrive in order, and OpenPanel must still hold the
        // timeline.
        Time.Scale = 600f;
        await play.Frames();
        Time.Scale = 1f;
        await play.Seconds(5f);
        play.ExpectEqual("begin near nearer", string.Join(' ', notes));
        play.Shot("held");

        await play.ClickText("Carry on");
        await play.Until(() => director.State == DirectorState.Stopped);
        await play.Frames(2);
        // "after" and "end" appear only now, so the held timeline had not run past the panel.
        play.ExpectEqual("begin near nearer after end stopped", string.Join(' ', notes));
        play.ExpectEqual("View", rig.LiveCamera?.Name);
    }
}
