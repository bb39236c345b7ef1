using System.Globalization;
using Tillwick.Engine.Animation.States;

namespace Tillwick.Engine.Tests.Animation;

/// <summary>The rules by which an animator moves between states, which game code waits on.</summary>
public sealed class AnimatorTests : FigureTest
{
    private const string Critter = """
        parameters: { Hit: trigger, Jump: trigger, Moving: bool, Asleep: bool, Ill: bool, Pace: 1 },
        states: {
          Idle: { loop: true, to: { Walk: Moving and Pace > 0.5, Leap: Jump } },
          Walk: { loop: true, speedBy: Pace, to: { Idle: end and not Moving } },
          Leap: { length: 0.5, next: Land },
          Land: { length: 0.001, next: Idle },
          Hit: { when: Hit, length: 0.5, next: Idle },
          Sleep: { when: Asleep, to: { Idle: not Asleep } },
          Sick: { when: Ill, from: [Idle, Sleep] },
          Held: { length: 0.5 },
          Empty: ~ }
        """;

    // Each word is an order: +Name sets a parameter, -Name clears it, >Name plays a state, a number runs a frame of so
    // many seconds, !number steps by hand, and any other word is the state expected.
    [Theory]
    [InlineData("Idle +Moving Idle 0.01 Walk")]
    [InlineData("+Jump 0.01 Leap 0.3 0.3 Leap 0.3 Land 0.01 Idle 0.3 Idle")]
    [InlineData(">Hit +Jump 0.3 0.3 Hit 0.01 Idle 0.01 Leap")]
    [InlineData(">Hit +Jump -Jump 0.3 0.3 0.01 0.01 Idle")]
    [InlineData("+Hit 0.3 Hit +Hit 0.3 0.1 Hit 0.2 0.01 Idle")]
    [InlineData(">Land 0.3 Land 0.01 Idle")]
    [InlineData("+Moving 0.3 0.3 0.3 0.3 0.1 -Moving 0.3 0.3 Walk 0.3 0.01 Idle")]
    [InlineData("+Asleep +Ill 0.1 Sleep 0.1 Sleep -Asleep 0.1 Sick")]
    [InlineData(">Held +Ill 0.3 0.3 0.3 Held")]
    [InlineData("+Jump !0 Leap !0.4 Leap !0.2 Idle")]
    [InlineData("+Jump +Moving >Leap -Jump !10 Walk")]
    [InlineData("+Hit !10 Idle")]
    [InlineData("+Unknown 0.1 Idle")]
    [InlineData("0.1 0.1 0.1 Idle +Jump 0.01 Leap")]
    [InlineData("+Asleep 0.1 Sleep 0.1 0.1 Sleep -Asleep 0.1 Idle +Asleep 0.1 Sleep")]
    [InlineData(">Empty 0.1 0.1 +Hit 0.01 Hit")]
    public void StatesFollowTheScript(string script)
    {
        Build(Critter);
        foreach (string word in script.Split(' '))
        {
            if (word[0] is '+' or '-')
                Animator.SetBool(word[1..], word[0] == '+');
            else if (word[0] == '>')
                Animator.Play(Animator.Hash(word[1..]));
            else if (word[0] == '!')
                Animator.Step(float.Parse(word[1..], CultureInfo.InvariantCulture));
            else if (char.IsDigit(word[0]))
                Step(1, float.Parse(word, CultureInfo.InvariantCulture));
            else
                Assert.Equal(word, State);
        }
    }

    [Theory]
    [InlineData(">", "0 0 1")]
    [InlineData(">=", "0 1 1")]
    [InlineData("<", "1 0 0")]
    [InlineData("<=", "1 1 0")]
    [InlineData("==", "0 1 0")]
    [InlineData("=", "0 1 0")]
    [InlineData("!=", "1 0 1")]
    public void AComparisonHoldsBelowAtAndAboveItsNumber(string comparison, string expected)
    {
        ParameterValues values = new();
        values.Declare([new AnimatorParameter(AnimatorParameterKind.Float, 0f) { Hash = Animator.Hash("Pace") }]);
        Requirement requirement = new("Pace", comparison, 1f);
        List<string> held = [];
        foreach (float pace in (float[])[0.5f, 1f, 2f])
        {
            values[Animator.Hash("Pace")] = pace;
            held.Add(requirement.IsMet(values) ? "1" : "0");
        }
        Assert.Equal(expected, string.Join(' ', held));
    }

    [Theory]
    [InlineData("Held", 6f)]
    [InlineData("Idle", 3f)]
    [InlineData("Empty", 3f)]
    public void NormalizedTimeKeepsGrowingAndPlayRestartsIt(string state, float expected)
    {
        Build(Critter);
        Animator.Play(state);
        Step(10, 0.3f);
        Assert.Equal(expected, Animator.CurrentState().NormalizedTime, 0.001f);

        Animator.Play(state);
        Assert.Equal((state, 0f), (State, Animator.CurrentState().NormalizedTime));
    }

    /// <summary>
    /// Layers that sit in still states go on counting time through changes of speed, unread, and take a transition
    /// as soon as a value opens it, also when they fell still at different values.
    /// </summary>
    [Fact]
    public void StillLayersKeepTimeAndWakeToChangedValues()
    {
        Build(
            """
            parameters: { Moving: bool, Angry: bool, Tired: bool },
            states: { Idle: { length: 2, to: { Walk: Moving } }, Walk: { length: 2, tracks: { x: 1 } } },
            layers: {
              Mood: { states: { Calm: { length: 4, to: { Cross: Angry } }, Cross: { tracks: { y: 1 } } } },
              Rest: { states: { Awake: { length: 1, to: { Asleep: Tired } }, Asleep: { tracks: { z: 1 } } } } }
            """
        );
        Step(10, 0.1f);
        Animator.SetBool("Tired", true);
        Step(1, 0.1f);
        Animator.SetBool("Tired", false);
        Animator.Speed = 2f;
        Step(19, 0.1f);

        Assert.Equal(2.45f, Animator.CurrentState(0).NormalizedTime, 0.001f);
        Assert.Equal(1.225f, Animator.CurrentState(1).NormalizedTime, 0.001f);
        Assert.Equal("Asleep", Animator.CurrentState(2).Name);

        Step(5, 0.1f);
        Animator.SetBool("Angry", true);
        Step(1, 0.1f);
        Assert.Equal(("Idle", "Cross"), (State, Animator.CurrentState(1).Name));
        Assert.Equal(3.05f, Animator.CurrentState(0).NormalizedTime, 0.001f);
        Assert.Equal(new Vector3(0f, 1f, 1f), Figure.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(AnimatorUpdateMode.Scaled, 0f)]
    [InlineData(AnimatorUpdateMode.Unscaled, 0.2f)]
    [InlineData(AnimatorUpdateMode.Manual, 0f)]
    public void OnlyAnUnscaledAnimatorRunsWhileTimeStandsStill(AnimatorUpdateMode mode, float expected)
    {
        Build(Critter);
        (Animator.UpdateMode, Time.Scale) = (mode, 0f);
        Step(2, 0.1f);
        Assert.Equal(expected, Animator.CurrentState().NormalizedTime, 0.001f);
    }

    [Theory]
    [InlineData(true, 1, 0.25f, "a #3 z a #3 z a #3")]
    [InlineData(true, 25, 0.01f, "a #3 z a #3 z a #3")]
    [InlineData(false, 2, 0.3f, "a #3 z")]
    public void EveryEventIsSentOnceInOrder(bool loops, int frames, float delta, string expected)
    {
        Build($"states: {{ A: {{ length: 0.1, loop: {loops}, events: [Say(z)@100%, Say(a)@0, Count(2)@0.03] }} }}");
        Step(frames, delta);
        Assert.Equal(expected, Log.Take());
    }

    [Fact]
    public void LayersOverrideOnlyWhatTheyAnimateAndShareATrigger()
    {
        Build(
            """
            parameters: { Go: trigger }, fade: 0,
            states: { A: {}, B: { when: Go, tracks: { Body.x: 2, Body.y: 2 } } },
            layers: {
              Carry: { weight: 0, states: { A: {}, Up: { when: Go, tracks: { Body.y: 4 } } } },
              Wobble: { additive: true, states: { A: { tracks: { Body.x: 1 } } } } }
            """
        );
        Animator.SetTrigger("Go");
        foreach ((float weight, float y) in new[] { (0f, 3f), (0.5f, 4f), (1f, 5f), (0f, 3f) })
        {
            Animator.SetLayerWeight("Carry", weight);
            Step();
            Assert.Equal(new Vector2(3f, y), Piece("Body").LocalPosition.XY);
        }

        Assert.False(Animator.GetBool("Go"));
    }

    [Fact]
    public void ATransitionBlendsButIsCurrentAtOnce()
    {
        Build(
            "parameters: { Go: trigger }, states: { A: { tracks: { x: 4 } }, B: { when: Go, fade: 0.2, tracks: { y: 2 } } }"
        );
        Step();
        Animator.SetTrigger("Go");
        Step(1, 0.1f);
        Assert.Equal("B", State);
        Assert.Equal(0f, Vector2.Distance(new(2f, 1f), Figure.Transform.Position2D), 0.001f);

        Step(1, 0.11f);
        Assert.Equal(new Vector2(0f, 2f), Figure.Transform.Position2D);
    }

    [Theory]
    [InlineData(false, -5f, 11f)]
    [InlineData(false, 2.2f, 31f)]
    [InlineData(true, 2.5f, 26f)]
    [InlineData(true, 9f, 31f)]
    public void AParameterChoosesOrBlendsCases(bool blend, float facing, float x)
    {
        Build(
            $$"""
            parameters: { Facing: float },
            states: { A: { tracks: { x: 1 }, by: Facing, blend: {{blend}},
              cases: { 3: { tracks: { x: 30 } }, 1: { tracks: { x: 10 } } } } }
            """
        );
        Animator.SetFloat("Facing", facing);
        Step();
        Assert.Equal(x, Figure.Transform.Position.X, 0.001f);
    }

    [Fact]
    public void AVariantLeadsToTheSameVariant()
    {
        Build(
            "states: { Idle: { variants: { _left: left } }, Chop: { length: 0.2, next: Idle, variants: { _left: left } } }",
            "- { AnimationClip: left, tracks: { scaleX: -1 } }"
        );
        Animator.Play("Chop_left");
        Step(15);
        Assert.Equal(("Idle_left", -1f), (State, Figure.Transform.LocalScale.X));
    }

    [Fact]
    public void SwappingTheControllerKeepsParametersAndReactivatingRestarts()
    {
        Build(Critter, "- { AnimatorController: other, parameters: { Pace: 7 }, states: { Calm: {}, Wild: {} } }");
        Animator.SetFloat("Pace", 3f);
        Animator.Controller = Assets.Require<AnimatorController>("other");
        Animator.Play("Wild");
        Animator.Controller = Animator.Controller;
        Animator.Play("Leap");
        Animator.Play("Leap");
        Assert.Equal(("Wild", 3f), (State, Animator.GetFloat("Pace")));
        Assert.Contains("no state Leap", Assert.Single(TakeProblems()));

        Figure.SetActive(false);
        Figure.SetActive(true);
        Assert.Equal("Calm", State);
    }

    [Fact]
    public void BehavioursHearOfEachStateAndMayPlayAnother()
    {
        Build(
            """
            states: {
              A: { length: 0.1, next: B, behaviours: [{ is: Herald }] },
              B: { behaviours: [{ is: Herald, SkipTo: C }] },
              C: { behaviours: [{ is: Herald }] } }
            """
        );
        Step(2, 0.2f);
        Assert.Equal("+A ~A -A +B -B +C ~C", Log.Take());

        var twin = Assets.Require<SceneObject>("figure").Spawn().Require<Animator>();
        Assert.NotSame(Animator.GetBehaviour<Herald>(), twin.GetBehaviour<Herald>());
    }

    /// <summary>
    /// A scattered loop starts by where the figure stands, so that nothing made before it, such as what a load readies,
    /// moves it in its loop; a row of figures side by side still sways out of step.
    /// </summary>
    [Fact]
    public void AScatteredLoopStartsByWhereTheFigureStandsAlone()
    {
        Build("states: { Sway: { loop: true, length: 2, scatter: true } }");
        var template = Assets.Require<SceneObject>("figure");
        double StartAt(float x) =>
            template.Spawn(new Vector3(x, 4f, 0f)).Require<Animator>().CurrentState().NormalizedTime;

        double first = StartAt(3f);
        for (int i = 0; i < 5; i++)
            _ = new AnimationClip();
        Assert.Equal(first, StartAt(3f));

        double[] row = [.. Enumerable.Range(0, 8).Select(x => StartAt(x))];
        Assert.Equal(row.Length, row.Distinct().Count());
        Assert.True(row.Max() - row.Min() > 0.5, string.Join(' ', row));
    }

    [Fact]
    public void RebindingFindsPiecesAddedLater()
    {
        Build("states: { A: { tracks: { Hat?.y: 1, Body.y: 1 } } }");
        Step();
        var hat = new SceneObject("Hat", Figure.Transform);
        Piece("Back").SceneObject.DestroyNow();
        Animator.Rebind();
        Step();
        Assert.Equal((1f, 2f), (hat.Transform.LocalPosition.Y, Piece("Body").LocalPosition.Y));
    }

    /// <summary>
    /// A state's clip bound for the first time after the figure changed finds the pieces as they are by then, though
    /// the figure bound another clip before the change: one piece added, one renamed and one taken away.
    /// </summary>
    [Fact]
    public void AClipBoundAfterTheFigureChangedFindsThePiecesAsTheyAreThen()
    {
        Build(
            """
            states: {
              A: { tracks: { Body.y: 1, ArmL.rotation: 5 } },
              B: { tracks: { Body.y: 2, Hat.y: 1, Arm.rotation: 20, ArmL?.rotation: 40 } } }
            """
        );
        Step();
        var hat = new SceneObject("Hat", Piece("Body"));
        Piece("ArmL").SceneObject.Name = "Arm";
        Figure.Transform.Find("Back")!.SceneObject.DestroyNow();
        Animator.Play("B");
        Step();

        Assert.Equal(1f, hat.Transform.LocalPosition.Y);
        Assert.Equal(3f, Piece("Body").LocalPosition.Y);
        Assert.Equal(30f, Piece("Arm").LocalAngles.Z, 0.01f);
        Assert.Null(Figure.Transform.Find("Back"));
        Assert.Empty(TakeProblems());
    }

    /// <summary>A piece given an animator of its own after a bind keeps the pieces below it from the next clip.</summary>
    [Fact]
    public void APieceThatBecomesAFigureAfterABindKeepsItsPiecesFromTheNextClip()
    {
        Build("states: { A: { tracks: { Body.y: 1 } }, B: { tracks: { ArmL?.rotation: 20 } } }");
        Step();
        Piece("Body").SceneObject.Add<Animator>();
        Animator.Play("B");
        Step();

        Assert.Equal(10f, Piece("ArmL").LocalAngles.Z, 0.01f);
    }

    /// <summary>
    /// A pose that samples the same values frame after frame still notices what game code writes between its steps:
    /// that becomes the rest the pose is added to, also after a spell in a still state, and a state changed after such
    /// a spell is shown on its first step.
    /// </summary>
    [Fact]
    public void WhatOthersWriteBetweenStepsIsTheNewRest()
    {
        Build(
            """
            parameters: { Moving: bool },
            states: { Lift: { loop: true, tracks: { Body.y: 0.5, ArmL.rotation: 20 }, to: { Rest: Moving } },
              Rest: { to: { Walk: not Moving } }, Walk: { tracks: { Body.y: 2 } } }
            """
        );
        Transform body = Piece("Body");
        Step(3);
        body.LocalPosition = body.LocalPosition.WithY(4f);
        Piece("ArmL").LocalAngles = new Vector3(0f, 0f, 45f);
        Step(3);
        Assert.Equal((4.5f, 65f), (body.LocalPosition.Y, MathF.Round(Piece("ArmL").LocalAngles.Z, 3)));

        Animator.SetBool("Moving", true);
        Step(30);
        Assert.Equal(4f, body.LocalPosition.Y);
        body.LocalPosition = body.LocalPosition.WithY(-1f);
        Step(30);
        Animator.SetBool("Moving", false);
        Step();
        Assert.Equal("Walk", State);
        Assert.InRange(body.LocalPosition.Y, -0.99f, 1f);
        Step(30);
        Assert.Equal(1f, body.LocalPosition.Y);
    }

    /// <summary>A piece destroyed while it is posed is let go, and the rest of the figure goes on and back to rest.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APieceDestroyedWhilePosedIsLetGo(bool rebinds)
    {
        Build("states: { Rest: {}, A: { tracks: { Body.y: 1, ArmL.rotation: 30, ArmR.rotation: 30 } } }");
        Animator.Play("A");
        Step(2);
        Piece("ArmL").SceneObject.DestroyNow();
        if (rebinds)
            Animator.Rebind();
        Animator.Play("A");
        Step(2);
        Assert.Equal((2f, 20f), (Piece("Body").LocalPosition.Y, MathF.Round(Piece("ArmR").LocalAngles.Z, 3)));

        Animator.Play("Rest");
        Step();
        Assert.Equal((1f, 350f), (Piece("Body").LocalPosition.Y, MathF.Round(Piece("ArmR").LocalAngles.Z, 3)));
    }

    /// <summary>
    /// A pose that has come to rest, its clip holding its last frame or its time standing still, is written again as
    /// soon as anything it is made from changes: a piece moved or a member set by code, a parameter, a layer's weight.
    /// </summary>
    [Theory]
    [InlineData("", 0f, 2f, 0.5f, 40f)]
    [InlineData("move", 0f, 5f, 0.5f, 40f)]
    [InlineData("fade", 0f, 2f, 0.5f, 40f)]
    [InlineData("lean", 1f, 2f, 0.5f, 40f)]
    [InlineData("weigh", 0f, 2f, 0.5f, 30f)]
    [InlineData("pause move", 0f, 5f, 0.5f, 40f)]
    public void APoseAtRestFollowsWhatChangesBelowIt(string changes, float x, float y, float alpha, float arm)
    {
        Build(
            """
            parameters: { Lean: float },
            states: { Hold: { length: 0.2, tracks: { Body.y: 0 1, Body.alpha: 0.5, ArmL.rotation: 20 },
              by: Lean, blend: true, cases: { 0: {}, 1: { tracks: { Body.x: 2 } } } } },
            layers: { Lift: { additive: true, states: { Up: { length: 0.2, tracks: { ArmL.rotation: 10 } } } } }
            """
        );
        Transform body = Piece("Body");
        var sprite = body.SceneObject.Require<SpriteRenderer>();
        Step(20);
        foreach (string change in changes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (change == "pause")
                Time.Scale = 0f;
            else if (change == "move")
                body.LocalPosition = new Vector3(0f, 4f, 0f);
            else if (change == "fade")
                sprite.Color = sprite.Color.WithAlpha(0.25f);
            else if (change == "lean")
                Animator.SetFloat("Lean", 0.5f);
            else
                Animator.SetLayerWeight("Lift", 0f);
            Step(2);
        }

        Assert.Equal(x, body.LocalPosition.X, 0.001f);
        Assert.Equal(y, body.LocalPosition.Y, 0.001f);
        Assert.Equal(alpha, sprite.Color.A, 0.001f);
        Assert.Equal(arm, MathF.Round(Piece("ArmL").LocalAngles.Z, 3));
    }

    /// <summary>
    /// A still layer under one that moves in every frame is not mixed again while nothing changes, and yet follows what
    /// other code changes below it at once: a piece moved, a member set, a piece switched off, another state played.
    /// </summary>
    [Theory]
    [InlineData("", 2f, 0.5f, true)]
    [InlineData("move", 5f, 0.5f, true)]
    [InlineData("fade", 2f, 0.5f, true)]
    [InlineData("hide", 2f, 0.5f, true)]
    [InlineData("move fade hide", 5f, 0.5f, true)]
    [InlineData("play", 3f, 0.502f, false)]
    public void AStillLayerUnderAMovingOneFollowsWhatChangesBelowIt(string changes, float y, float alpha, bool back)
    {
        Build(
            """
            states: { Hold: { length: 0.2, tracks: { Body.y: 0 1, Body.alpha: 0.5, Back.active: on } },
              Other: { tracks: { Body.y: 2 } } },
            layers: { Sway: { states: { Sway: { loop: true, length: 0.7, tracks: { ArmL.rotation: sin 10 } } } } }
            """
        );
        Transform body = Piece("Body");
        var sprite = body.SceneObject.Require<SpriteRenderer>();
        Transform arm = Piece("ArmL");
        SceneObject backPiece = Figure.Transform.Find("Back")!.SceneObject;
        Step(20);
        foreach (string change in changes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (change == "move")
                body.LocalPosition = new Vector3(0f, 4f, 0f);
            else if (change == "fade")
                sprite.Color = sprite.Color.WithAlpha(0.25f);
            else if (change == "hide")
                backPiece.SetActive(false);
            else
                Animator.Play("Other");
            Step(2);
        }

        float swayed = arm.LocalAngles.Z;
        Step(3);
        Assert.NotEqual(swayed, arm.LocalAngles.Z);
        Assert.Equal(y, body.LocalPosition.Y, 0.001f);
        Assert.Equal(alpha, sprite.Color.A, 0.001f);
        Assert.Equal(back, backPiece.ActiveSelf);
    }
}
