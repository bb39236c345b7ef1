/*
 * Checks the notation of clips by building a small figure from text, moving its Animator and
 * reading back transforms, sprites and the CallLog. A test calls Build first, with the states and
 * sometimes a second text that defines named clips, because Figure, Animator, Piece and the figure
 * asset are used only after it. Expected numbers combine a resting value with what the clip does
 * to it: the Body under Front rests at y 1 and scale 2, ArmL at 10 degrees and ArmR at 350. Tests
 * that need a point along a curve pass an exact time to Animator.Step.
 */
using Tillwick.Engine.Animation.Posing;

namespace Tillwick.Engine.Tests.Animation;

/// <summary>The notation of clips, and what it does to a figure.</summary>
public sealed class ClipTests : FigureTest
{
    [Theory]
    [InlineData("3", 0.7f, 3f)]
    [InlineData("0 4 0", 1f, 4f)]
    [InlineData("0 4", 0.5f, 0.625f)]
    [InlineData("0 4", 9f, 4f)]
    [InlineData("0 4 4 0", 1f, 4f)]
    [InlineData("[0, 4, 0]", 1f, 4f)]
    [InlineData("linear 0 4@0.5 0", 1.25f, 2f)]
    [InlineData("linear 0 2 4@50% 0", 0.25f, 1f)]
    [InlineData("1@1 2", 0.5f, 1f)]
    [InlineData("0 inQuad 4", 1f, 1f)]
    [InlineData("step 1 2 3", 1.5f, 2f)]
    [InlineData("on off", 0.9f, 1f)]
    [InlineData("on off", 1.1f, 0f)]
    [InlineData("sin 2", 0.5f, 2f)]
    [InlineData("cos 2 x2 around 5", 0.5f, 3f)]
    [InlineData("sin 2 @25%", 1f, 2f)]
    [InlineData("hop 2 x2", 1.5f, 2f)]
    [InlineData("shake 2 x3", 2f, 0f)]
    public void ALineGivesItsValue(string line, float time, float expected)
    {
        // Numbers under step are keys at 0, 1 and 2, so 1.5 still shows the second; on off instead
        // gives each word half the length and changes at 1.
        Build($"states: {{ A: {{ length: 2, tracks: {{ CallLog.Level: {line} }} }} }}");
        Animator.Step(time);
        Assert.Equal(expected, Log.Level, 0.001f);
    }

    [Fact]
    public void FiguresOfOneShapeShareHowAClipIsBoundButOneThatHasChangedIsBoundAfresh()
    {
        Build("states: { A: { tracks: { Body.y: 0.5, ArmL.rotation: 20 } } }");
        var template = Assets.Require<SceneObject>("figure");
        var grown = template.Spawn();
        // The second Body under Front makes this figure's pieces differ from the template's, so a
        // binding made for the others would miss it.
        var extra = new SceneObject("Body", grown.Transform.Find("Front"));
        var alike = template.Spawn();
        Step(2);

        foreach (var figure in new[] { Figure, grown, alike })
        {
            Assert.Equal(1.5f, figure.Transform.Find("Front/Body")!.LocalPosition.Y);
            Assert.Equal(5.5f, figure.Transform.Find("Back/Body")!.LocalPosition.Y);
            Assert.Equal(30f, figure.Transform.Find("Front/Body/ArmL")!.LocalAngles.Z, 0.01f);
            // The Body under Pet stays at 0 although it bears the same name, so a line's reach
            // stops short of it.
            Assert.Equal(0f, figure.Transform.Find("Pet/Body")!.LocalPosition.Y);
        }
        // The added piece rests at 0, so the offset alone is its height; Find above returned the
        // first Body, at 1 + 0.5.
        Assert.Equal(0.5f, extra.Transform.LocalPosition.Y);
    }

    /// <summary>
    /// Figures whose pieces lie alike share a clip as bound, and one whose pieces differ binds its own; a piece that
    /// one of them loses is let go by that figure alone.
    /// </summary>
    [Fact]
    public void FiguresBoundAlikeShareAClipAndEachKeepsItsOwnPieces()
    {
        // The clip gives no length and plays for 1, so each step of 0.25 turns ArmL by 10 degrees.
        Build("states: { A: wave }", "- { AnimationClip: wave, tracks: { Body.y: 0.5, ArmL.rotation: linear 0 40 } }");
        var template = Assets.Require<SceneObject>("figure");
        var alike = template.Spawn();
        var grown = template.Spawn();
        _ = new SceneObject("Body", grown.Transform.Find("Front"));
        foreach (var figure in new[] { Figure, alike, grown })
            figure.Require<Animator>().Step(0.25f);

        var wave = Assets.Require<AnimationClip>("wave");
        // Looks the binding up through each figure's own pose, so that Assert.Same compares the
        // instances the figures really hold.
        BoundClip? BoundOn(SceneObject figure) => Pose.Of(figure).FindBound(wave, ClipStyle.Plain);
        Assert.Same(BoundOn(Figure), BoundOn(alike));
        Assert.NotSame(BoundOn(Figure), BoundOn(grown));

        // The binding is shared at this point, so losing the arm here must neither stop this
        // figure's Body nor the arm of the other one.
        alike.Transform.Find("Front/Body/ArmL")!.SceneObject.DestroyNow();
        alike.Require<Animator>().Step(0.25f);
        Animator.Step(0.25f);
        Assert.Equal(1.5f, alike.Transform.Find("Front/Body")!.LocalPosition.Y);
        // Two steps make 0.5, half of the 40 degrees, so the arm stands at 10 + 20.
        Assert.Equal((1.5f, 30f), (Piece("Body").LocalPosition.Y, MathF.Round(Piece("ArmL").LocalAngles.Z, 3)));
    }

    [Fact]
    public void LinesOffsetEveryPieceOfTheirNameAndLetGoAfterwards()
    {
        // Rest comes first and has no tracks, so playing it later shows whether each value returns
        // to where it stood.
        Build(
            """
            states: { Rest: {}, A: { tracks: {
              Body.y: 0.5, Body.squash: 2, ArmL.rotation: -30, Back.active: on, fade: 0.5, Front/Body.color: "#f00" } } }
            """
        );
        var sprite = Piece("Body").Require<SpriteRenderer>();
        Color restColor = sprite.Color;
        Animator.Play("A");
        Step(3);

        Assert.Equal(
            [1.5f, 5.5f, 0f],
            new[] { "Front", "Back", "Pet" }.Select(view => Piece(view).GetChild(0).LocalPosition.Y)
        );
        // Squash keeps the area: a scale of 2 by 2 is halved across and doubled upwards.
        Assert.Equal(new Vector2(1f, 4f), Piece("Body").LocalScale.XY);
        // 10 - 30 is -20, which reads back as 340.
        Assert.Equal(340f, Piece("ArmL").LocalAngles.Z, 0.01f);
        // The colour line sets red, green and blue only, so the resting alpha remains for fade to
        // halve.
        Assert.Equal(new Color(1f, 0f, 0f, restColor.A / 2f), sprite.Color);
        Assert.True(Piece("Back").SceneObject.ActiveSelf);

        Animator.Play("Rest");
        Step();

        Assert.Equal(
            (new Vector3(0f, 1f, 0f), new Vector2(2f)),
            (Piece("Body").LocalPosition, Piece("Body").LocalScale.XY)
        );
        Assert.Equal(10f, Piece("ArmL").LocalAngles.Z, 0.01f);
        Assert.Equal(restColor, sprite.Color);
        Assert.False(Piece("Back").SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Clips that drive one value share its channel, whichever clip bound it first, and a piece's axes of rotation turn
    /// it together; a colour's lanes and a member's are each a value of their own.
    /// </summary>
    [Fact]
    public void ClipsThatDriveOneValueShareItAndItsAxesTurnTogether()
    {
        // Both states drive the same arm, sprite and Level, but A binds rotationY and alpha while
        // B binds rotationX and color, so the switch must also release what only A drove.
        Build(
            """
            states: {
              A: { tracks: { ArmL.rotation: 30, ArmL.rotationY: 20, Body.alpha: 0.25, CallLog.Level: 2 } },
              B: { tracks: { ArmL.rotationX: 10, ArmL.rotation: 5, Body.color: "#f00", CallLog.Level: 4 } } }
            """
        );
        var sprite = Piece("Body").Require<SpriteRenderer>();
        Color rest = sprite.Color;
        Step(2);
        // Rotation without an axis letter is the turn about Z and adds to the resting 10, giving
        // 40.
        Assert.Equal(new Vector3(0f, 20f, 40f), Piece("ArmL").LocalAngles, new AnglesAlike());
        Assert.Equal((rest.WithAlpha(0.25f), 2f), (sprite.Color, Log.Level));

        Animator.Play("B");
        Step(2);
        Assert.Equal(new Vector3(10f, 0f, 15f), Piece("ArmL").LocalAngles, new AnglesAlike());
        // B has no alpha line, so alpha is back at rest instead of staying at 0.25.
        Assert.Equal((new Color(1f, 0f, 0f, rest.A), 4f), (sprite.Color, Log.Level));
    }

    /// <summary>
    /// Compares angles within a hundredth of a degree, number by number without wrapping, so 350
    /// and -10 count as different.
    /// </summary>
    private sealed class AnglesAlike : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 0.01f;

        /// <summary>
        /// Nearness gives no usable hash, and one constant keeps the rule that equal values have
        /// equal hashes.
        /// </summary>
        public int GetHashCode(Vector3 angles) => 0;
    }

    [Fact]
    public void CodeMayMoveAndFlipAnAnimatedObjectWithoutDrift()
    {
        Build("states: { A: { tracks: { y: 1, scaleX: 2 } } }");
        Step(2);
        // Code overwrites the animated height; 10 becomes the new base and the clip's 1 goes on
        // top, giving 11 however many steps follow.
        Figure.Transform.LocalPosition = new Vector3(0f, 10f, 0f);
        // This flips the scale as played, 2 to -2. The clip must keep the sign without doubling
        // the value again to -4.
        Figure.Transform.LocalScale *= new Vector3(-1f, 1f, 1f);
        Step(5);
        Assert.Equal((11f, -2f), (Figure.Transform.LocalPosition.Y, Figure.Transform.LocalScale.X));
    }

    /// <summary>A clip that scales both axes keeps a flip that code made meanwhile, on that axis alone.</summary>
    [Fact]
    public void CodeMayFlipAFigureWhileItsWholeScalePlays()
    {
        Build("states: { Rest: {}, A: { tracks: { scale: 3 } } }");
        Animator.Play("A");
        Step(2);
        Figure.Transform.LocalScale *= new Vector3(-1f, 1f, 1f);
        Step(2);
        Assert.Equal(new Vector2(-3f, 3f), Figure.Transform.LocalScale.XY);

        Animator.Play("Rest");
        Step();
        // The flip outlives the clip: letting go of scale 3 returns to size 1 with X still
        // negative.
        Assert.Equal(new Vector2(-1f, 1f), Figure.Transform.LocalScale.XY);
    }

    /// <summary>
    /// At 0.25 wave has turned ArmL by 10, and its event falls at 0.2. Mirroring moves the turn to
    /// ArmR with its sign changed, 350 - 10 = 340. Reversed, the clip reads its point 0.75, so ArmL
    /// is at 40 and the event is still ahead. Stretched to 4, time 0.5 is an eighth, or 5 degrees,
    /// and the event waits until 0.8. In the last case the group repeats every 1, as three events
    /// show, yet the longer looping clip runs on across laps: 2.25 turns ArmR to 352, where a
    /// restart would show 350.
    /// </summary>
    [Theory]
    [InlineData("wave", 0.25f, "20 350", "a")]
    [InlineData("wave", 1.5f, "50 350", "a")]
    [InlineData("{ clip: wave, loop: true }", 1.25f, "20 350", "a a")]
    [InlineData("{ extends: wave, tracks: { ArmR.rotation: 5 } }", 0.25f, "20 355", "a")]
    [InlineData("{ clip: wave, mirror: true }", 0.25f, "10 340", "a")]
    [InlineData("{ clip: wave, reverse: true }", 0.25f, "40 350", "")]
    [InlineData("{ clip: wave, length: 4 }", 0.5f, "15 350", "")]
    [InlineData("{ clip: wave, strength: 2 }", 0.25f, "30 350", "a")]
    [InlineData("[wave, wave]", 0.25f, "30 350", "a a")]
    [InlineData("{ sequence: [wave, { clip: wave, mirror: true }] }", 1.25f, "10 340", "a a")]
    [InlineData(
        "{ clip: [wave, { length: 8, loop: true, tracks: { ArmR.rotation: linear 0 8 } }], loop: true }",
        2.25f,
        "20 352",
        "a a a"
    )]
    public void ClipsAreMadeFromOthers(string state, float time, string arms, string events)
    {
        Build(
            $"states: {{ A: {state} }}",
            "- { AnimationClip: wave, tracks: { ArmL.rotation: linear 0 40 }, events: [Say(a)@20%] }"
        );
        Animator.Step(time);
        Assert.Equal(arms, $"{Piece("ArmL").LocalAngles.Z:0} {Piece("ArmR").LocalAngles.Z:0}");
        Assert.Equal(events, Log.Take());
    }

    /// <summary>
    /// Without events, and with its length written out; a quarter of it turns ArmL from 10 to 20.
    /// </summary>
    private const string Wave = "- { AnimationClip: wave, length: 1, tracks: { ArmL.rotation: linear 0 40 } }";

    /// <summary>A figure keeps each clip as it bound it, and a clip mirrored or scaled by another is bound apart.</summary>
    [Theory]
    [InlineData("{ clip: wave, mirror: true }", "10 340")]
    [InlineData("{ clip: wave, strength: 2 }", "30 350")]
    [InlineData("{ sequence: [wave, { clip: wave, mirror: true }] }", "10 340")]
    [InlineData("[wave, { clip: wave, mirror: true }]", "20 340")]
    public void AClipThatAFigureHasPlayedIsBoundAgainInAnotherStyle(string state, string arms)
    {
        // Plain comes first, so the figure binds wave unaltered before A asks for it mirrored or
        // strengthened. Reusing that binding would leave ArmR at 350 or ArmL at 20.
        Build($"states: {{ Plain: wave, A: {state} }}", Wave);
        Animator.Step(0.25f);
        Assert.Equal("20 350", $"{Piece("ArmL").LocalAngles.Z:0} {Piece("ArmR").LocalAngles.Z:0}");

        Animator.Play("A");
        // A sequence plays the plain wave for its first 1, so it takes 1.25 to stand a quarter
        // into the mirrored one.
        Animator.Step(state.Contains("sequence") ? 1.25f : 0.25f);
        Assert.Equal(arms, $"{Piece("ArmL").LocalAngles.Z:0} {Piece("ArmR").LocalAngles.Z:0}");
    }

    /// <summary>
    /// A state readied ahead has its clip bound then, and its play takes that binding; until it plays the figure shows
    /// what it showed. A state the controller lacks is passed over.
    /// </summary>
    [Fact]
    public void AStatePreparedAheadIsBoundThenAndShowsOnlyOnceItPlays()
    {
        Build("states: { Rest: {}, A: [wave, { tracks: { Body.y: 0.5 } }] }", Wave);
        Step();
        var pose = Pose.Of(Figure);
        var clip = Animator.Controller!.Graphs[0].Find(Animator.Hash("A"))!.Cases[0].Clip;
        // A step in Rest has not bound A, so the binding found further down can only come from
        // Prepare.
        Assert.Null(pose.FindBound(clip, ClipStyle.Plain));
        Assert.False(Animator.IsPrepared("A"));

        Animator.Prepare("A");
        Animator.Prepare("Missing");
        var bound = pose.FindBound(clip, ClipStyle.Plain);
        Assert.NotNull(bound);
        Assert.True(Animator.IsPrepared("A"));
        // Steps after preparing, to show that a bound clip which is not playing leaves Body at 1
        // and ArmL at 10.
        Step();
        Assert.Equal((1f, 10f), (Piece("Body").LocalPosition.Y, MathF.Round(Piece("ArmL").LocalAngles.Z)));

        Animator.Play("A");
        Animator.Step(0.25f);
        Assert.Same(bound, pose.FindBound(clip, ClipStyle.Plain));
        Assert.Equal((1.5f, 20f), (Piece("Body").LocalPosition.Y, MathF.Round(Piece("ArmL").LocalAngles.Z)));
        // Preparing the missing state must not have reported a problem either.
        Assert.Empty(TakeProblems());
    }

    [Fact]
    public void SpritesStepThroughTheirFrames()
    {
        Content(
            """<svg xmlns="http://www.w3.org/2000/svg"><g id="a"><circle r="4"/></g><g id="b"><circle r="8"/></g></svg>""",
            "frames.svg"
        );
        Build("states: { A: { length: 3, tracks: { Body.sprite: frames.svg#a b none } } }");
        // The null stands for none, which clears the sprite.
        foreach (Sprite? frame in new[] { Sprite.Get("frames.svg#a"), Sprite.Get("frames.svg#b"), null })
        {
            // Each of the three frames lasts 1, and the steps land at 0.9, 1.8 and 2.7, one inside
            // each.
            Animator.Step(0.9f);
            Assert.Same(frame, Piece("Body").Require<SpriteRenderer>().Sprite);
        }
    }

    [Fact]
    public void FiguresThatNumberASpritesChoicesApartEachShowTheirOwn()
    {
        Content(
            """<svg xmlns="http://www.w3.org/2000/svg"><g id="a"><circle r="4"/></g><g id="b"><circle r="8"/></g></svg>""",
            "frames.svg"
        );
        Build(
            """
            states: {
              A: { length: 3, tracks: { Body.sprite: frames.svg#a b none } },
              B: { length: 2, tracks: { Body.sprite: frames.svg#b a } } }
            """
        );

        // The first figure met b before a, so its channel numbers them the other way round.
        Animator.Play("B");
        // A step of zero makes B's clip take hold without moving time on, before the second figure
        // exists.
        Animator.Step(0f);
        var second = Assets.Require<SceneObject>("figure").Spawn();
        foreach (var figure in new[] { Figure, second })
            figure.Require<Animator>().Play("A");

        foreach (Sprite? frame in new[] { Sprite.Get("frames.svg#a"), Sprite.Get("frames.svg#b"), null })
        {
            foreach (var figure in new[] { Figure, second })
            {
                // The first step is 0.5 and the later ones 1, so both figures are read at 0.5, 1.5
                // and 2.5, the middle of each frame.
                figure.Require<Animator>().Step(frame == Sprite.Get("frames.svg#a") ? 0.5f : 1f);
                Assert.Same(frame, figure.Transform.FindDescendant("Body")!.Require<SpriteRenderer>().Sprite);
            }
        }
    }

    [Fact]
    public void AFigureWarnsOnceOfALineThatFindsNothingAndNamesItsClip()
    {
        // Three steps with two unmatched lines must yield two problems, not six, and the good line
        // beside them must still play.
        Build("states: { A: { tracks: { Tail.y: 1, Front/Tail.y: 1, Body.y: 0.5 } } }");
        Step(3);

        string[] problems = TakeProblems();
        Assert.Equal(2, problems.Length);
        // The clip is written inside the state and has no name of its own, so it goes by the
        // state's.
        Assert.All(problems, problem => Assert.StartsWith("Clip A: ", problem));
        Assert.Contains("no piece Tail", problems[0]);
        Assert.Contains("no piece Front/Tail", problems[1]);
        Assert.Equal(1.5f, Piece("Body").LocalPosition.Y);
    }

    /// <summary>
    /// A null expectation means no problem at all: a question mark after a piece, or optional on
    /// the clip, permits a missing piece. In the out of order case the clip ends at 1, where the
    /// last key falls, but the middle key is placed at 2.
    /// </summary>
    [Theory]
    [InlineData("{ tracks: { Tail.y: 1 } }", "no piece Tail")]
    [InlineData("{ tracks: { Body.wobble: 1 } }", "Body.wobble")]
    [InlineData("{ tracks: { CallLog.Depth: 1 } }", "CallLog.Depth")]
    [InlineData("{ tracks: { Body.y: 0 outBakc 1 } }", "outBakc")]
    [InlineData("{ length: 1, tracks: { Body.y: 0 1@2 0 } }", "out of order")]
    [InlineData("{ events: [Shout@0] }", "Shout")]
    [InlineData("{ next: Nowhere }", "no state Nowhere")]
    [InlineData("{ when: Hit }", "no parameter Hit")]
    [InlineData("{ tracks: { Tail?.y: 1 } }", null)]
    [InlineData("{ optional: true, tracks: { Tail.y: 1 } }", null)]
    public void CheckReportsMistakes(string state, string? expected)
    {
        Build($"states: {{ A: {state} }}");
        ContentCheck.Run();
        string[] problems = TakeProblems();
        // With no problems the check below has nothing to visit, so the null expectation is never
        // used there.
        Assert.Equal(expected is null, problems.Length == 0);
        Assert.All(problems, problem => Assert.Contains(expected!, problem));
    }
}
