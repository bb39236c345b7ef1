namespace Tillwick.Engine.Tests.Animation;

/// <summary>
/// A crowd's animators step from a compact record of each while their layers only run on. Whatever changes what the
/// record was made from must hand it back first, or the figure would go on from stale times, rates or weights.
/// </summary>
public sealed class AnimatorRecordTests : FigureTest
{
    // A layer that runs on at a rate set by a parameter, one that runs on alone and sends events, one that sits quiet
    // until poked, and one whose exit times keep it busy: every kind of layer that a step meets.
    private const string Dancer = """
        parameters: { Moving: bool, Pace: 1, Poke: trigger },
        states: {
          Idle: { loop: true, length: 1.3, speedBy: Pace, to: { Walk: Moving }, tracks: { Body.rotation: sin 10 } },
          Walk: { loop: true, length: 0.7, to: { Idle: not Moving }, tracks: { Body.x: sin 0.3 } } },
        layers: {
          Wave: { states: { Up: { loop: true, length: 0.9, events: [Say(up)@0, Say(down)@50%], tracks: { ArmL.rotation: sin 20 } } } },
          Hop: { states: { Rest: {}, Hop: { when: Poke, length: 0.4, next: Rest, tracks: { ArmR.y: hop 0.2 } } } },
          Tick: { states: {
            Tick: { length: 0.5, next: Tock, tracks: { ArmR.rotation: 5 } },
            Tock: { length: 0.5, next: Tick, tracks: { ArmR.rotation: -5 } } } } }
        """;

    private const string Other = """
        - AnimatorController: other
          parameters: { Moving: bool }
          states: { Sway: { loop: true, length: 1.1, tracks: { Body.rotation: sin 4 } } }
        """;

    public static TheoryData<string> Changes =>
        [
            "nothing",
            "moving",
            "pace",
            "poke",
            "play",
            "speed",
            "unscaled",
            "weight",
            "step",
            "rebind",
            "controller",
            "disable",
            "deactivate",
            "gap",
            "read",
        ];

    /// <summary>
    /// One twin steps from its record throughout; the other hands its record back before every frame, and so steps from
    /// its own fields. A change to both between runs must leave them showing exactly the same, and the events of both
    /// must arrive on the same frames.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangeLeavesTheRecordAsTheFieldsWouldBe(string change)
    {
        Build(Dancer, Other);
        SceneObject earlier = Figure;
        var (recorded, fielded) = (Spawn(), Spawn());
        var heard = Run(recorded, fielded, 40);
        Assert.True(recorded.Require<Animator>().IsRecorded);

        Change(recorded, change, earlier);
        Change(fielded, change, earlier);
        heard.AddRange(Run(recorded, fielded, 40));

        Assert.Equal(Shown(fielded), Shown(recorded));
        Assert.Equal(heard.Select(pair => pair.Fielded), heard.Select(pair => pair.Recorded));
        Assert.Contains(heard, pair => pair.Recorded.Contains("down"));
    }

    private static SceneObject Spawn() => Assets.Require<SceneObject>("figure").Spawn();

    // What each twin heard in each frame.
    private static List<(string Recorded, string Fielded)> Run(SceneObject recorded, SceneObject fielded, int frames)
    {
        var heard = new List<(string, string)>();
        for (int i = 0; i < frames; i++)
        {
            fielded.Require<Animator>().ForgetRecord();
            Step(1, 0.05f);
            heard.Add((recorded.Require<CallLog>().Take(), fielded.Require<CallLog>().Take()));
        }

        return heard;
    }

    private static void Change(SceneObject figure, string change, SceneObject earlier)
    {
        var animator = figure.Require<Animator>();
        switch (change)
        {
            case "moving":
                animator.SetBool("Moving", true);
                break;
            case "pace":
                animator.SetFloat("Pace", 1.7f);
                break;
            case "poke":
                animator.SetTrigger("Poke");
                break;
            case "play":
                animator.Play("Up", normalizedTime: 0.3f);
                break;
            case "speed":
                animator.Speed = 1.5f;
                break;
            case "unscaled":
                animator.UpdateMode = AnimatorUpdateMode.Unscaled;
                break;
            case "weight":
                animator.SetLayerWeight("Wave", 0.4f);
                break;
            case "step":
                animator.Step(0.25f);
                break;
            case "rebind":
                animator.Rebind();
                break;
            case "controller":
                animator.Controller = Assets.Require<AnimatorController>("other");
                break;
            case "disable":
                animator.Enabled = false;
                Step(1, 0.05f);
                animator.Enabled = true;
                break;
            case "deactivate":
                figure.SetActive(false);
                figure.SetActive(true);
                break;
            case "gap":
                // Every animator after it moves to a new place in the step.
                if (earlier.IsAlive)
                    earlier.DestroyNow();
                break;
            case "read":
                animator.CurrentState(1);
                break;
        }
    }

    // What each layer is at, and where the pieces are, to the last bit.
    private static string Shown(SceneObject figure)
    {
        var animator = figure.Require<Animator>();
        var shown = new List<string>();
        for (int layer = 0; layer < animator.LayerCount; layer++)
        {
            AnimatorStateInfo state = animator.CurrentState(layer);
            shown.Add($"{state.Name} {BitConverter.SingleToInt32Bits(state.NormalizedTime)}");
        }

        foreach (string piece in (string[])["Front/Body", "Front/Body/ArmL", "Front/Body/ArmR"])
        {
            Transform transform = figure.Transform.Find(piece)!;
            shown.Add($"{piece} {transform.LocalPosition} {transform.LocalRotation}");
        }

        return string.Join("; ", shown);
    }
}
