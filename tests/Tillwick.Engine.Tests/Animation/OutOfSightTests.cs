using Tillwick.Engine.Rendering.Device;

namespace Tillwick.Engine.Tests.Animation;

/// <summary>A figure that no camera came near in a drawn frame keeps still, and nothing else about it changes.</summary>
public sealed class OutOfSightTests : StageTest
{
    private const float FarAway = 100f;

    private readonly Camera m_Camera;

    public OutOfSightTests()
    {
        Content(
            """
            - template: swinger
              components:
                Animator:
                  Controller:
                    states:
                      Swing: { loop: true, length: 1, tracks: { Arm.rotation: 0 90@50% 0, Flag.active: on } }
                      Raise: { loop: true, length: 1, tracks: { Arm.rotation: 0 -60@50% 0 } }
                      Wave: { loop: true, length: 1, tracks: { Flag.active: on, Flag.rotation: 0 45@50% 0 } }
              children:
                Arm: {}
                Flag: { active: false }

            - template: breather
              components:
                CallLog: {}
                Animator:
                  Controller:
                    states:
                      Grown: { length: 0.1, tracks: { Flag.active: on, CallLog.Level: 2 } }
                    layers:
                      Breath:
                        states:
                          Breathe: { loop: true, length: 0.5, events: [Say(in)@0], tracks: { Arm.rotation: sin 10 } }
              children:
                Arm: {}
                Flag: { active: false }
            """
        );
        m_Camera = new SceneObject("Camera").Add<Camera>();
        m_Camera.Transform.Position = new Vector3(0f, 0f, -10f);
    }

    [Theory]
    [InlineData(0f, true, false, true)]
    [InlineData(FarAway, true, false, false)]
    [InlineData(FarAway, false, false, true)]
    [InlineData(FarAway, true, true, true)]
    public void OnlyAFigureOutOfSightOfADrawnFrameKeepsStill(float x, bool drawn, bool hasCollider, bool moves)
    {
        var watched = Spawn(0f, hasCollider: false);
        var figure = Spawn(x, hasCollider);
        Frame(drawn);
        Frame(drawn);
        var before = Angle(figure);
        var flag = figure.Transform.Find("Flag")!.SceneObject;
        flag.SetActive(false);
        for (int frame = 0; frame < 10; frame++)
            Frame(drawn);

        // Switches are set out of sight too: they can make a figure seen, and code may ask them.
        Assert.True(flag.ActiveSelf);
        Assert.Equal(moves, Angle(figure) != before);

        // Back in view, it shows the pose that its time has reached, as one that never left does.
        figure.Transform.Position = Vector3.Zero;
        Frame(drawn);
        Frame(drawn);
        Assert.Equal(Angle(watched), Angle(figure), 3);
    }

    /// <summary>
    /// A new state that moves only what the figure moved before leaves it still out of sight; one that starts to move a
    /// piece with a collider below it moves the figure at once, as the collider must follow.
    /// </summary>
    [Theory]
    [InlineData("Raise", false)]
    [InlineData("Wave", true)]
    public void AFigureOutOfSightMovesForANewStateOnlyWhenSomethingMustFollowIt(string state, bool moves)
    {
        var figure = Spawn(FarAway, hasCollider: false);
        figure.Transform.Find("Flag")!.SceneObject.Add<CircleCollider2D>().IsTrigger = true;
        for (int frame = 0; frame < 3; frame++)
            Frame(drawn: true);
        var before = (Angle(figure), Flag(figure));

        figure.Require<Animator>().Play(state);
        for (int frame = 0; frame < 10; frame++)
            Frame(drawn: true);

        Assert.Equal(moves, (Angle(figure), Flag(figure)) != before);
        Assert.Equal(moves, Flag(figure) != 0f);
    }

    /// <summary>
    /// A figure out of sight that has come to a still pose, its switches set and its clips of motion running on, keeps
    /// its events coming; a switch or member that other code changes is put back at once; and in view again it is
    /// where its time has reached.
    /// </summary>
    [Fact]
    public void AFigureHeldStillOutOfSightKeepsItsEventsSwitchesAndTime()
    {
        var watched = Spawn(0f, hasCollider: false, template: "breather");
        var figure = Spawn(FarAway, hasCollider: false, template: "breather");
        for (int frame = 0; frame < 20; frame++)
            Frame(drawn: true);
        var (seenLog, log) = (watched.Require<CallLog>(), figure.Require<CallLog>());
        seenLog.Take();
        log.Take();
        var before = Angle(figure);

        for (int frame = 0; frame < 45; frame++)
            Frame(drawn: true);
        Assert.Equal(before, Angle(figure));
        Assert.Equal("in in", log.Take());
        Assert.Equal("in in", seenLog.Take());

        var flag = figure.Transform.Find("Flag")!.SceneObject;
        flag.SetActive(false);
        log.Level = 0f;
        Frame(drawn: true);
        Assert.True(flag.ActiveSelf);
        Assert.Equal(2f, log.Level);

        figure.Transform.Position = Vector3.Zero;
        Frame(drawn: true);
        Frame(drawn: true);
        Assert.Equal(Angle(watched), Angle(figure), 3);
    }

    private static float Flag(SceneObject figure) => figure.Transform.Find("Flag")!.LocalAngles.Z;

    private static SceneObject Spawn(float x, bool hasCollider, string template = "swinger")
    {
        var figure = Assets.Require<SceneObject>(template).Spawn(new Vector3(x, 0f, 0f));
        var arm = figure.Transform.Find("Arm")!.SceneObject;
        arm.Add(new SpriteRenderer { Sprite = Sprite.FromTexture(Texture.White) });
        if (hasCollider)
            arm.Add<CircleCollider2D>().IsTrigger = true;
        return figure;
    }

    private static float Angle(SceneObject figure) => figure.Transform.Find("Arm")!.LocalAngles.Z;

    /// <summary>A drawn frame collects what the camera sees, as the device's passes do.</summary>
    private void Frame(bool drawn)
    {
        Step();
        if (!drawn)
            return;

        new DrawList().Collect(m_Camera, new View(m_Camera, Graphics.Size));
        Graphics.LastDrawnFrame = Time.Frame;
    }
}
