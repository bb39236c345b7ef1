/*
 * Checks that a component which dozes, skipping updates for a stretch of game time, ends up
 * exactly where one updated every frame does. An awake and a dozing Countdown go through the same
 * uneven frames and must end on the same frame with the same time left. The dozer asks for
 * slightly less than it has left, takes the deltas it slept through in OnDozeEnded and steps the
 * remainder in OnUpdate. Changing its rate wakes it first, so that those deltas count at the old
 * rate. Two more tests cover the limited history of deltas, which also bounds how long a doze can
 * last.
 */
namespace Tillwick.Engine.Tests.Loop;

public sealed class DozeTests : StageTest
{
    public enum Change
    {
        BetweenFrames,
        BeforeTheirUpdates,
        AfterTheirUpdates,
        ByDisabling,

        // None, after many other dozes have ended early and left their entries behind.
        AfterManyEndedEarly,
    }

    [Theory]
    [InlineData(Change.BetweenFrames, 3f)]
    [InlineData(Change.BeforeTheirUpdates, 3f)]
    [InlineData(Change.AfterTheirUpdates, 3f)]
    [InlineData(Change.ByDisabling, 3f)]
    [InlineData(Change.AfterTheirUpdates, 40f)] // longer than the deltas that are kept
    [InlineData(Change.AfterManyEndedEarly, 3f)]
    public void A_dozing_countdown_ends_on_the_frame_and_with_the_sum_of_one_stepped_every_frame(
        Change change,
        float seconds
    )
    {
        var awake = new SceneObject("awake").Add<Countdown>();
        var dozing = new SceneObject("dozing").Add<Countdown>();
        (awake.Dozes, dozing.Dozes) = (false, true);
        // The execution orders of -1 and 1 put the change on either side of the countdowns' own
        // updates within a frame.
        Changer? changer = change switch
        {
            Change.BeforeTheirUpdates => new SceneObject("changer").Add<EarlyChanger>(),
            Change.AfterTheirUpdates => new SceneObject("changer").Add<LateChanger>(),
            _ => null,
        };
        Step();

        if (change == Change.AfterManyEndedEarly)
            EndManyDozesEarly();

        var random = new Random(7);
        awake.Restart(seconds);
        dozing.Restart(seconds);
        // Frames average about 0.019 seconds, so for 3 seconds the change comes 60 frames in,
        // after some 1.1 seconds at normal speed and well inside the countdown. No frame is
        // numbered -1, so that case changes nothing.
        int changeAt = change == Change.AfterManyEndedEarly ? -1 : Time.Frame + (int)(seconds * 20f);
        // The limit ends the loop if the countdown never does. Time can stand still for a while,
        // as the scale may be drawn as 0.
        for (int limit = Time.Frame + 100_000; awake.EndedAt == 0 && Time.Frame < limit; )
        {
            // Uneven frames, now and then at another speed, which dozing must not care about.
            if (random.Next(50) == 0)
                Time.Scale = random.Next(3) * 0.75f;
            if (Time.Frame == changeAt)
                ChangeBoth();
            Step(delta: 0.004f + 0.03f * random.NextSingle());
        }
        // Two more frames let a dozer that is slightly late end as well, so the assertion shows by
        // how much it missed.
        Step(2);

        Assert.NotEqual(0, awake.EndedAt);
        Assert.Equal(awake.EndedAt, dozing.EndedAt);
        // The floats can match exactly because both countdowns subtract the same products one by
        // one in the same order. Adding the deltas up first would round differently.
        Assert.Equal(awake.TimeLeft, dozing.TimeLeft);
        // Dozing must also save work: at most a fifth of the updates the awake one takes.
        Assert.InRange(dozing.Updates, 1, awake.Updates / 5);

        static void EndManyDozesEarly()
        {
            var others = Enumerable.Range(0, 300).Select(_ => new SceneObject("other").Add<Countdown>()).ToArray();
            foreach (var other in others)
            {
                other.Dozes = true;
                other.Restart(100f);
            }
            Step();
            foreach (var other in others)
                other.Enabled = false;
        }

        void ChangeBoth()
        {
            if (changer is not null)
                changer.Targets = [awake, dozing];
            else if (change == Change.ByDisabling)
            {
                foreach (var countdown in (Countdown[])[awake, dozing])
                {
                    countdown.Enabled = false;
                    countdown.Enabled = true;
                    countdown.Rate = 0.5f;
                }
            }
            else
                (awake.Rate, dozing.Rate) = (2.5f, 2.5f);
        }
    }

    [Fact]
    public void A_doze_for_a_length_that_is_not_a_number_lasts_as_long_as_the_deltas_are_kept_and_holds_up_no_other()
    {
        var (endless, brief) = (new SceneObject("endless").Add<Napper>(), new SceneObject("brief").Add<Napper>());
        Step();
        endless.Doze(float.NaN);
        brief.Doze(0.5f);

        // Half a second is 30 frames, and the first frame past the deltas kept is the history's length after the doze.
        Step(40);
        // Both had one update before dozing. The brief one wakes on the 30th of these 40 frames
        // and takes that update and the ten after it, which makes 12.
        Assert.Equal((1, 12), (endless.Updates, brief.Updates));
        // Taking off the 40 steps already made lands exactly DeltaHistory frames after the doze
        // began, on the very frame that has to wake it.
        Step(Time.DeltaHistory - 40);
        Assert.Equal(2, endless.Updates);
    }

    [Fact]
    public void Deltas_of_recent_frames_come_in_order_and_old_ones_are_refused()
    {
        Step(3, delta: 0.01f);
        Time.Scale = 2f;
        Step(delta: 0.02f);

        // The history keeps scaled deltas, so 0.02 at double speed reads 0.04. Both ends of the
        // range are included.
        Assert.Equal([0.01f, 0.04f], Time.RecentDeltas(Time.Frame - 1, Time.Frame).ToArray());
        // An end one frame before the start means an empty range, not an error.
        Assert.Equal(0, Time.RecentDeltas(Time.Frame, Time.Frame - 1).Length);
        Step(Time.DeltaHistory);
        // With both ends included this asks for one frame more than is kept.
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.RecentDeltas(Time.Frame - Time.DeltaHistory, Time.Frame));
    }

    /// <summary>Counts game time down at a rate, as a timer fed by its owner does; it ends once it has run out.</summary>
    private class Countdown : Component
    {
        /// <summary>
        /// The share of a doze left off so that rounding cannot carry it past the end: with 3
        /// seconds left at rate 1 it asks for 2.997 and takes the rest awake.
        /// </summary>
        private const float Margin = 1e-3f;

        public bool Dozes { get; set; }
        public float TimeLeft { get; private set; }
        public int EndedAt { get; private set; }
        public int Updates { get; private set; }

        public float Rate
        {
            get;
            set
            {
                // Has to come before the new rate is stored: ending the doze hands over the deltas
                // slept so far, and OnDozeEnded multiplies them by Rate.
                RestsFromUpdate = false;
                field = value;
            }
        } = 1f;

        public void Restart(float seconds)
        {
            // Ends any doze still running before the fields are set, or its deltas would come off
            // the new time.
            RestsFromUpdate = false;
            (TimeLeft, EndedAt, Updates) = (seconds, 0, 0);
        }

        protected override void OnUpdate()
        {
            Updates++;
            if (TimeLeft <= 0f)
            {
                // The end is noticed one update after the time ran out. Updates go on afterwards,
                // so only the first such frame is kept.
                EndedAt = EndedAt == 0 ? Time.Frame : EndedAt;
                return;
            }

            TimeLeft -= Time.Delta * Rate;
            // Dividing by the rate turns countdown time into game time: 3 left at rate 2.5 is a
            // doze of just under 1.2 seconds.
            if (Dozes && TimeLeft > 0f)
                DozeFromUpdate(TimeLeft * (1f - Margin) / Rate);
        }

        protected override void OnDozeEnded(ReadOnlySpan<float> deltas)
        {
            foreach (var delta in deltas)
            {
                // Tested before each delta and not after it: the last one may use the time up, as
                // in an awake update, but one more would mean that the end was missed.
                Assert.True(TimeLeft > 0f, "slept past the end");
                TimeLeft -= delta * Rate;
            }
        }
    }

    /// <summary>Dozes once when told, and then takes every update.</summary>
    private sealed class Napper : Component
    {
        public int Updates { get; private set; }

        public void Doze(float seconds) => DozeFromUpdate(seconds);

        protected override void OnUpdate() => Updates++;
    }

    private class Changer : Component
    {
        public Countdown[] Targets { get; set; } = [];

        protected override void OnUpdate()
        {
            foreach (var target in Targets)
                target.Rate = 3f;
            // Emptied after use, so the change falls on a single frame.
            Targets = [];
        }
    }

    [ExecutionOrder(-1)]
    private sealed class EarlyChanger : Changer;

    [ExecutionOrder(1)]
    private sealed class LateChanger : Changer;
}
