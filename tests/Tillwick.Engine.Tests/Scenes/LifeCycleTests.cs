/*
 * Checks the order in which the stage calls a component's hooks, and when objects, scene loads and
 * routines end; one test covers reparenting instead. Witness and its subclasses write a word such
 * as "a.wake" to the static list s_Calls as their hooks run, and tests compare the joined list
 * with one expected string. Nothing moves between frames by itself: a test sets up its objects,
 * calls Step for a number of frames and then looks at what was recorded.
 */
namespace Tillwick.Engine.Tests.Scenes;

public sealed class LifeCycleTests : StageTest
{
    private static readonly List<string> s_Calls = [];

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so this drops what an earlier test
    /// left in the static list. Without it the expected strings would be preceded by old calls.
    /// </summary>
    public LifeCycleTests() => s_Calls.Clear();

    private static string Calls => string.Join(" ", s_Calls);

    [Fact]
    public void A_scene_wakes_whole_and_in_execution_order_before_anything_starts()
    {
        // The scene lists b before a, yet a has to wake first because EarlyWitness has the lower
        // execution order. The inactive object must add no word at all.
        Content(
            """
            - scene: Two
              children:
                b: { components: { Witness: } }
                a: { components: { EarlyWitness: } }
                off: { active: false, components: { Witness: } }
            """
        );
        Stage.Load("Two");
        Step();

        Assert.Equal("a.wake a.enable b.wake b.enable a.start b.start a.update b.update", Calls);
    }

    [Fact]
    public void A_doomed_object_lives_to_the_end_of_the_frame_but_never_starts()
    {
        var witness = new SceneObject("a").Add<Witness>();
        witness.SceneObject.Destroy();
        Assert.True(witness.IsAlive);
        Assert.Same(witness, Stage.Find<Witness>());

        Step();

        // Destruction was asked for before the first frame, so this one Step brings neither
        // a.start nor a.update, only the two closing calls.
        Assert.Equal("a.wake a.enable a.disable a.destroy", Calls);
        Assert.False(witness.IsAlive);
        Assert.Null(Stage.Find<Witness>());
    }

    [Fact]
    public void What_is_spawned_during_an_unload_goes_too_and_kept_objects_stay()
    {
        Content("- scene: Empty");
        var kept = new SceneObject("kept");
        kept.KeepAcrossScenes();
        // Dying runs inside the OnDestroy of a, so the litter appears while the old scene is
        // already being torn down. An unload that listed its objects only once, at the beginning,
        // would leave it behind.
        new SceneObject("a").Add<Witness>().Dying = () => _ = new SceneObject("litter");

        var load = Stage.LoadInBackground("Empty");
        // With activation held back the load waits at ReadyProgress through all three frames. Once
        // it is allowed, a single Step must unload the old scene and finish.
        load.AllowActivation = false;
        Step(3);
        Assert.Equal(SceneLoad.ReadyProgress, load.Progress);
        load.AllowActivation = true;
        Step();

        Assert.True(load.IsDone);
        Assert.Null(Stage.Find("litter"));
        Assert.True(kept.IsAlive);
    }

    [Fact]
    public void Routines_outlast_disabling_but_not_deactivation()
    {
        var witness = new SceneObject("a").Add<Witness>();
        int count = 0;
        var routine = witness.StartRoutine(Count());
        witness.Enabled = false;
        Step(2);
        witness.SceneObject.SetActive(false);
        witness.SceneObject.SetActive(true);
        Step(2);

        // One count comes from StartRoutine, which runs the body up to its first yield, and two
        // from the steps taken while the component is disabled. Deactivating ends the routine for
        // good, so the last two steps add nothing.
        Assert.Equal(3, count);
        Assert.False(routine.IsRunning);

        IEnumerator<Wait> Count()
        {
            for (; ; )
            {
                count++;
                yield return Wait.NextFrame;
            }
        }
    }

    /// <summary>
    /// The frames fit steps of a sixtieth of a second: 0.049 s takes 3 of them, so two waits end on
    /// frame 6, and at half speed each takes 6, which gives 12. Null means that the waits have not
    /// ended after 20 steps, as scaled time and physics stand still at scale 0.
    /// </summary>
    [Theory]
    [InlineData(WaitKind.EndOfFrame, 1f, 2)]
    [InlineData(WaitKind.PhysicsStep, 1f, 2)]
    [InlineData(WaitKind.Seconds, 0.5f, 12)]
    [InlineData(WaitKind.RealSeconds, 0f, 6)]
    [InlineData(WaitKind.Seconds, 0f, null)]
    [InlineData(WaitKind.PhysicsStep, 0f, null)]
    public void Two_waits_in_a_row_end_on_the_right_frame(WaitKind kind, float timeScale, int? frame)
    {
        var wait = kind switch
        {
            WaitKind.EndOfFrame => Wait.EndOfFrame,
            WaitKind.PhysicsStep => Wait.PhysicsStep,
            WaitKind.Seconds => Wait.Seconds(0.049f),
            _ => Wait.RealSeconds(0.049f),
        };
        int? ended = null;
        Time.Scale = timeScale;
        var host = new SceneObject("a").Add<Witness>();
        host.StartRoutine(Outer());
        Step(20);

        Assert.Equal(frame, ended);

        // Waits once through a nested enumerator and once through a routine of its own, so a frame
        // lost or gained at either handover shows in the result.
        IEnumerator<Wait> Outer()
        {
            yield return Wait.For(Once());
            yield return host.StartRoutine(Once());
            ended = Time.Frame;
        }

        IEnumerator<Wait> Once()
        {
            yield return wait;
        }
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_under_a_mirrored_and_turned_parent()
    {
        var parent = new SceneObject("parent").Transform;
        (parent.Position, parent.LocalScale, parent.Angles) = (new(3, 1, 0), new(-2, 2, 1), new(20, 0, 90));
        var child = new SceneObject("child").Transform;
        (child.Position, child.Angles) = (new(1, 2, 3), new(350, 10, 45));

        // The new local pose has to undo the parent's turn and its scale of -2 on x, or the child
        // would come out mirrored and doubled in size.
        child.SetParent(parent);

        Assert.InRange(Vector3.Distance(child.Position, new(1, 2, 3)), 0f, 1e-4f);
        // The angles are compared as plain numbers, so the same turn expressed differently, with
        // -10 in place of 350, would fail.
        Assert.InRange(Vector3.Distance(child.Angles, new(350, 10, 45)), 0f, 1e-2f);
        Assert.Equal(Vector3.One, child.WorldScale);
    }

    [Fact]
    public void A_resting_component_is_passed_over_and_wakes_in_its_old_place()
    {
        var (a, b, c) = (
            new SceneObject("a").Add<Napper>(),
            new SceneObject("b").Add<Napper>(),
            new SceneObject("c").Add<Napper>()
        );
        Step();

        // Clears the list first, so the answer holds the calls of this one frame only.
        string Frame()
        {
            s_Calls.Clear();
            Step();
            return Calls;
        }

        b.Rests = true;
        Assert.Equal("a.update c.update", Frame());

        // The gap that a leaves is closed around b, which goes on resting.
        a.SceneObject.Destroy();
        // This frame still contains the disable and destroy calls of a, so its answer is thrown
        // away and the next one is compared.
        Frame();
        Assert.Equal("c.update", Frame());

        // c comes after b, so b is woken for the next frame, and takes its turn before c again.
        c.Waking = b;
        Assert.Equal("c.update", Frame());
        Assert.Equal("b.update c.update", Frame());
    }

    private sealed class Napper : Witness
    {
        public Napper? Waking { get; set; }

        public bool Rests
        {
            set => RestsFromUpdate = value;
        }

        protected override void OnUpdate()
        {
            base.OnUpdate();
            // The reference is cleared after use, so the other component is woken by one update
            // only and could be put to rest again.
            Waking?.Rests = false;
            Waking = null;
        }
    }

    private class Witness : Component
    {
        public Action? Dying { get; set; }

        protected override void OnWake() => s_Calls.Add($"{Name}.wake");

        protected override void OnEnable() => s_Calls.Add($"{Name}.enable");

        protected override void OnStart() => s_Calls.Add($"{Name}.start");

        protected override void OnUpdate() => s_Calls.Add($"{Name}.update");

        protected override void OnDisable() => s_Calls.Add($"{Name}.disable");

        protected override void OnDestroy()
        {
            s_Calls.Add($"{Name}.destroy");
            Dying?.Invoke();
        }
    }

    [ExecutionOrder(-10)]
    private sealed class EarlyWitness : Witness;
}
