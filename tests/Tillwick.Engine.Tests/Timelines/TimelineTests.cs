/*
 * Plays short timelines written as text and compares the words logged, or the state of the scene,
 * with what is expected. `Play` spawns a cutscene, logs its stop as a word and starts it; a test
 * then adjusts the director, steps it and reads the words back. `Log` and `Actor` look into the
 * director that `Play` stored, so nothing works before that call.
 */
using Tillwick.Engine.Tests.Animation;

namespace Tillwick.Engine.Tests.Timelines;

/// <summary>How a director runs, holds and stops, and what the built-in tracks do.</summary>
public sealed class TimelineTests : StageTest
{
    /// <summary>
    /// Times are out of order and c and d share 0.5: words are expected by time, and ties as
    /// written.
    /// </summary>
    private const string Signals = "length: 1, signals: [Say(c)@0.5, Say(a)@0, Say(b)@0.25, Say(d)@0.5, Say(z)@1]";

    private TimelineDirector m_Director = null!;

    private CallLog Log => m_Director.Require<CallLog>();

    private Transform Actor => m_Director.Transform.Find("Actor")!;

    [Theory]
    [InlineData(WrapMode.None, 1, 5f, "a b c d z stopped")]
    [InlineData(WrapMode.None, 100, 0.03f, "a b c d z stopped")]
    [InlineData(WrapMode.Hold, 100, 0.03f, "a b c d z")]
    [InlineData(WrapMode.Loop, 1, 2.3f, "a b c d z a b c d z a b")]
    public void SignalsFireOnceInOrder(WrapMode mode, int steps, float delta, string expected)
    {
        // Looping for 2.3 seconds gives two full passes and 0.3 of a third, past b at 0.25 but
        // short of c at 0.5.
        Play(Signals).WrapMode = mode;
        for (int i = 0; i < steps; i++)
            m_Director.Step(delta);

        Assert.Equal(expected, Log.Take());
    }

    [Fact]
    public void AHandlerHoldsTheTimelineWithinALongFrame()
    {
        Play(Signals);
        Log.Heard = word =>
        {
            if (word == "b")
                (m_Director.PlayLength, m_Director.WrapMode) = (0.251, WrapMode.Hold);
        };
        // b's handler runs inside this step and cuts the play to 0.251, so the rest of the 5
        // seconds must not reach c.
        m_Director.Step(5f);
        Step(10);
        Assert.Equal(("a b", 0.251), (Log.Take(), m_Director.Time));

        (m_Director.PlayLength, m_Director.WrapMode) = (m_Director.Duration, WrapMode.None);
        Step(60);
        Assert.Equal("c d z stopped", Log.Take());
    }

    [Fact]
    public void AHandlerPausesAndResumingAtTheSavedTimeRepeatsNothing()
    {
        Play(Signals);
        Log.Heard = word =>
        {
            // d shares c's time, so pausing here must leave d for after the resume, while c must
            // not come again.
            if (word == "c")
                m_Director.Pause();
        };
        Step(60);
        Assert.Equal(("a b c", 0.5), (Log.Take(), m_Director.Time));

        m_Director.Time = 0.5;
        m_Director.Resume();
        Step(60);
        Assert.Equal("d z stopped", Log.Take());
    }

    [Theory]
    [InlineData(0.6, "z stopped")]
    [InlineData(0.501, "c d z stopped")]
    public void SettingTheTimePassesOverSignals(double time, string expected)
    {
        // At 0.501, c and d lie only 0.001 behind and are still expected; at 0.6 they are passed
        // over. Neither case hears a, so `Play` alone does not fire the signal at 0.
        Play(Signals).Time = time;
        Step(60);
        Assert.Equal(expected, Log.Take());
    }

    [Fact]
    public void StoppedIsRaisedOnceAndItsHandlerMayPlayAgain()
    {
        Play(Signals);
        int replays = 1;
        m_Director.Stopped += director =>
        {
            // Added after the handler in `Play`, so "stopped" is logged before the replay. The
            // final Stop finds the director already stopped and must log nothing.
            if (replays-- > 0)
                director.Play();
        };
        Step(20);
        m_Director.Stop();
        Step(100);
        m_Director.Stop();
        Assert.Equal("a b stopped a b c d z stopped", Log.Take());
    }

    [Fact]
    public void ALongFrameDoesNotSkipAShortJumpClip()
    {
        Play(
            "tracks: { Jump: { is: JumpTrack, clips: [{ at: 0.5, for: 0.001 }] } }, signals: [Say(a)@0.2, Say(z)@0.6]"
        );
        // The second frame runs from 0.3 to 0.6, right over the clip at 0.5 to 0.501, which must
        // still act before z is heard.
        Step(20, 0.3f);
        Assert.Equal("a", Log.Take());

        Log.Level = 1f;
        Step(3, 0.3f);
        Assert.Equal("z stopped", Log.Take());
    }

    [Theory]
    [InlineData(0.5f, 2f, 0f, "Walk", false)]
    [InlineData(1.2f, 3f, 0f, "Idle", false)]
    [InlineData(2f, 3f, 1f, "Idle", true)]
    [InlineData(2.75f, 5f, 0f, "Idle", false)]
    [InlineData(9f, 7f, 0f, "Idle", false)]
    public void AnActorWalksPosesAndStays(float time, float x, float lift, string state, bool isPuffing)
    {
        Play(
            """
            tracks: {
              Actor: { is: AnimationTrack, clips: [
                { for: 1, state: Walk, then: Idle, to: [3, 0] },
                { wait: 0.5, clip: { tracks: { Body.y: 0 1 0 } } },
                { for: 0.5, toward: Gate } ] },
              Puff: { is: ActivationTrack, clips: [{ at: 1.5, for: 1 }] } }
            """
        ).WrapMode = WrapMode.Hold;
        // The walk takes x from 1 to 3 in one second, so 0.5 gives 2. The pose runs from 1.5 to
        // 2.5 and peaks at 2; the last clip then goes from 3 to 7 in half a second, so 2.75 gives
        // 5.
        m_Director.Step(0f);
        m_Director.Step(time);

        Assert.Equal(x, Actor.Position.X, 0.001f);
        Assert.Equal(lift, Actor.FindDescendant("Body")!.LocalPosition.Y, 0.001f);
        Assert.Equal(state, Actor.GetInChildren<Animator>()!.CurrentState().Name);
        Assert.Equal(isPuffing, m_Director.Transform.Find("Puff")!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData("signals: [Shout@1]", "Shout")]
    [InlineData("tracks: { Ghost: { is: ActivationTrack } }", "no object Ghost")]
    [InlineData("tracks: { Actor: { is: AnimationTrack, clips: [{ state: Fly }] } }", "no state Fly")]
    public void CheckReportsMistakes(string timeline, string expected)
    {
        Play(timeline);
        ContentCheck.Run();
        Assert.Contains(expected, Assert.Single(TakeProblems()));
    }

    private TimelineDirector Play(string timeline)
    {
        // Line ends become spaces so that a timeline of several lines fits inside the braces
        // without upsetting the indentation around it.
        Content(
            $$"""
            - template: cutscene
              components:
                TimelineDirector: { Timeline: { {{timeline.ReplaceLineEndings(" ")}} } }
                CallLog: {}
              children:
                Puff: {}
                Gate: { position: [7, 0] }
                Actor:
                  position: [1, 0]
                  children:
                    Art:
                      components: { Animator: { Controller: { states: { Idle: {}, Walk: {} } } } }
                      children: { Body: {} }
            """
        );
        m_Director = Assets.Require<TimelineDirector>("cutscene").Spawn();
        m_Director.Stopped += _ => Log.Say("stopped");
        m_Director.Play();
        return m_Director;
    }
}
