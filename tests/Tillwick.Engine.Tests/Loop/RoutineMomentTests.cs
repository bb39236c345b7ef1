/*
 * Checks that a routine's wait for the end of the frame or for a physics step ends at the same
 * point whether or not another routine keeps waiting for that moment. Play runs a fixed series of
 * uneven frames, once without and once with such a keeper, and the two logs must be equal. Starter
 * fills both roles: Keep makes it log every coming of the moment, while Begin makes it start short
 * waits from one chosen place, a component callback or a routine of its own.
 */
namespace Tillwick.Engine.Tests.Loop;

public sealed class RoutineMomentTests : StageTest
{
    private const int Frames = 120;

    public enum Place
    {
        Update,
        PhysicsStep,
        LateUpdate,
        NextFrameRoutine,
        EndOfFrameRoutine,
        PhysicsStepRoutine,
    }

    public static TheoryData<WaitKind, Place> Cases()
    {
        var cases = new TheoryData<WaitKind, Place>();
        foreach (var moment in (WaitKind[])[WaitKind.EndOfFrame, WaitKind.PhysicsStep])
        {
            foreach (var place in Enum.GetValues<Place>())
                cases.Add(moment, place);
        }
        return cases;
    }

    // A routine that always waits for the moment has every pass for it made, as each was before passes were skipped.
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_wait_for_a_moment_ends_on_its_first_coming_whether_or_not_others_wait_for_it(
        WaitKind moment,
        Place place
    )
    {
        var (alone, _) = Play(moment, place, withKeeper: false);
        // The logs hold frame numbers, so the second play has to start from a fresh loop to be
        // comparable.
        GameLoop.Reset(seed: 1);
        var (kept, keeper) = Play(moment, place, withKeeper: true);

        // Two empty logs would be equal too and prove nothing.
        Assert.NotEmpty(alone);
        Assert.Equal(kept, alone);
        // The keeper must have been resumed at every coming: once in each of the 120 frames, or
        // once for each physics step that it counted itself.
        Assert.Equal(moment == WaitKind.EndOfFrame ? Frames : keeper!.PhysicsSteps, keeper!.Log.Count);
    }

    /// <summary>Uneven frames, some without a physics step and some with two; a wait begun in most of them.</summary>
    private static (List<string> Log, Starter? Keeper) Play(WaitKind moment, Place place, bool withKeeper)
    {
        var keeper = withKeeper ? new SceneObject("keeper").Add<Starter>() : null;
        keeper?.Keep(moment);
        var starter = new SceneObject("starter").Add<Starter>();
        starter.Begin(moment, place);

        // The fixed seed gives both plays the same frame lengths, between 0.004 and 0.044 seconds.
        var random = new Random(3);
        for (int i = 0; i < Frames; i++)
            GameLoop.Step(0.004f + 0.04f * random.NextSingle());
        return (starter.Log, keeper);
    }

    private sealed class Starter : Component
    {
        private WaitKind m_Moment;
        /// <summary>
        /// Stays null in a keeper, which equals no place, so its callbacks begin no waits.
        /// </summary>
        private Place? m_Place;
        private int m_PhysicsSteps;

        public List<string> Log { get; } = [];
        public int PhysicsSteps => m_PhysicsSteps;

        public void Keep(WaitKind moment) => StartRoutine(Forever(moment));

        public void Begin(WaitKind moment, Place place)
        {
            (m_Moment, m_Place) = (moment, place);
            // The first three places are served by the callbacks through BeginAt. The others need
            // a running routine, which begins a wait each time it resumes.
            var loop = place switch
            {
                Place.NextFrameRoutine => Forever(WaitKind.NextFrame, beginsWaits: true),
                Place.EndOfFrameRoutine => Forever(WaitKind.EndOfFrame, beginsWaits: true),
                Place.PhysicsStepRoutine => Forever(WaitKind.PhysicsStep, beginsWaits: true),
                _ => null,
            };
            if (loop is not null)
                StartRoutine(loop);
        }

        protected override void OnUpdate() => BeginAt(Place.Update);

        protected override void OnPhysicsStep()
        {
            // Counted before a wait is begun, so the entry names the step it began in, and two
            // steps in one frame can be told apart.
            m_PhysicsSteps++;
            BeginAt(Place.PhysicsStep);
        }

        protected override void OnLateUpdate() => BeginAt(Place.LateUpdate);

        private void BeginAt(Place place)
        {
            if (m_Place == place)
                BeginWait();
        }

        private void BeginWait()
        {
            // Every fourth frame begins none, so the moment also comes round with fewer waits
            // pending, or none at all.
            if (Time.Frame % 4 != 0)
                StartRoutine(Once($"{m_Place}@{Time.Frame}/{m_PhysicsSteps}"));
        }

        /// <summary>
        /// The start is passed in as text made before the wait, so one entry shows both ends:
        /// "Update@5/2-&gt;6/3" would be begun in frame 5 after two physics steps and ended in
        /// frame 6 after three.
        /// </summary>
        private IEnumerator<Wait> Once(string begun)
        {
            yield return WaitFor(m_Moment);
            Log.Add($"{begun}->{Time.Frame}/{m_PhysicsSteps}");
        }

        private IEnumerator<Wait> Forever(WaitKind kind, bool beginsWaits = false)
        {
            while (true)
            {
                yield return WaitFor(kind);
                // A routine that begins waits does not log its own resumptions, so the starter's
                // log holds nothing but the waits under test.
                if (beginsWaits)
                    BeginWait();
                else
                    Log.Add($"{Time.Frame}/{m_PhysicsSteps}");
            }
        }

        private static Wait WaitFor(WaitKind kind) =>
            kind switch
            {
                WaitKind.EndOfFrame => Wait.EndOfFrame,
                WaitKind.PhysicsStep => Wait.PhysicsStep,
                _ => Wait.NextFrame,
            };
    }
}
