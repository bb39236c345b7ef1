/*
 * Loads short YAML texts into live objects and checks the values, the copies made by Spawn, and
 * the problems reported. Content must run before Assets.Require, which looks a template or asset
 * up by name. The private types at the end are what the YAML names: its keys match their members,
 * so renaming one means changing the texts as well. Direct access to members is built in the
 * background, so tests that depend on it wait for HasDirectAccess, for ten seconds at most.
 */
using System.Runtime.CompilerServices;
using Tillwick.Engine.Content.Loading;

namespace Tillwick.Engine.Tests.Content;

public sealed class ContentTests : StageTest
{
    /// <summary>
    /// The last entry makes two templates, lamp_big with 100 watts and lamp_small, which gives none
    /// and so keeps lamp's 60. The watts pass from lamp into the nested bulb, whose own default of
    /// 40 is thereby overridden.
    /// </summary>
    private const string Lamps = """
        - template: bulb
          with: { watts: 40 }
          components:
            TestLamp: { Watts: $watts, Notes: [glass], Socket: . }
            TestLamp#2: { Socket: . }
        - template: lamp
          children:
            Bulb: { extends: bulb, with: { watts: $watts } }
          with: { watts: 60 }
          components:
            TestLamp:
              Socket: ./Bulb
              Switched: [{ on: /Bulb, call: Watts }, { on: ./Bulb, call: SetActive, with: false }]
        - template: lamp_$size
          extends: lamp
          each: [{ size: big, watts: 100 }, { size: small }]
          children:
            Bulb:
              components:
                TestLamp: { Notes+: [$name] }
                TestLamp#2: remove
        """;

    [Theory]
    [InlineData("lamp_big", 100)]
    [InlineData("lamp_small", 60)]
    public void Overrides_and_variables_reach_into_nested_templates(string name, int watts)
    {
        Content(Lamps);

        // Single also proves that the remove took the bulb's second TestLamp away.
        var bulb = Assert.Single(Assets.Require<TestLamp>(name).Socket.GetAll<TestLamp>());

        Assert.Equal(watts, bulb.Watts);
        // The + in the key adds to the inherited glass instead of replacing it, and $name is the
        // name of the finished template, not of the Bulb.
        Assert.Equal(["glass", name], bulb.Notes);
    }

    [Fact]
    public void A_copy_takes_the_templates_present_values_and_points_into_itself()
    {
        Content(Lamps);
        var template = Assets.Require<TestLamp>("lamp");
        // Changed after loading, so the copy must take 7 from the live template and not the
        // authored 60.
        template.Watts = 7;

        var copy = template.Spawn();
        copy.Notes.Add("mine");
        // The first call has no value of its own and passes on the 25; the second passes its fixed
        // false. Both must reach the copy's bulb, so the template's keeps 60 watts and stays
        // active.
        copy.Switched.Invoke(25);

        Assert.Equal(("lamp(Clone)", 7), (copy.Name, copy.Watts));
        Assert.Equal((25, false), (copy.Socket.Require<TestLamp>().Watts, copy.Socket.ActiveSelf));
        Assert.Equal((60, true), (template.Socket.Require<TestLamp>().Watts, template.Socket.ActiveSelf));
        Assert.Empty(template.Notes);
    }

    [Fact]
    public void Copies_made_through_direct_access_match_those_made_through_reflection()
    {
        Content(Lamps);
        var template = Assets.Require<TestLamp>("lamp");
        (template.Watts, template.Glow, template.Shade) = (9, 0.5f, new TestShade(2f, "linen"));
        // Sets a private authored field, so that copying is tried on a member without a setter
        // too.
        template.Place(new Vector2(1f, 2f));

        // Spawning once sets off the building of direct access; the second copy waits until every
        // member has it.
        var first = template.Spawn();
        var members = AuthoredMember.Of(typeof(TestLamp)).Values;
        Assert.True(SpinWait.SpinUntil(() => members.All(member => member.HasDirectAccess), TimeSpan.FromSeconds(10)));
        var second = template.Spawn();

        foreach (var copy in new[] { first, second })
        {
            Assert.Equal((9, 0.5f, new TestShade(2f, "linen")), (copy.Watts, copy.Glow, copy.Shade));
            Assert.Equal(new Vector2(1f, 2f), copy.Offset);
            // This Append yields a new sequence and leaves the list alone, so the line asserts
            // that Notes is empty in both copies.
            Assert.Equal(["mine"], copy.Notes.Append("mine"));
            Assert.NotSame(template.Notes, copy.Notes);
            Assert.Same(copy.Socket, copy.Transform.Find("Bulb")!.SceneObject);
        }
    }

    [Fact]
    public void A_template_prepared_ahead_has_direct_access_down_to_its_records_before_its_first_copy()
    {
        Content(
            """
            - template: lantern
              components:
                TestLantern: { Wicks: [{ Length: 3 }, { Length: 5 }] }
              children:
                Hood: { components: { TestLantern: { Wicks: [{ Length: 8 }] } } }
            """
        );
        var template = Assets.Require<TestLantern>("lantern");

        // Takes the place of the first copy: preparation alone must start the work, for the
        // child's component and the records in the lists as well.
        template.SceneObject.PrepareSpawn();
        var members = AuthoredMember.Of(typeof(TestLantern)).Values.Concat(AuthoredMember.Of(typeof(TestWick)).Values);
        Assert.True(SpinWait.SpinUntil(() => members.All(member => member.HasDirectAccess), TimeSpan.FromSeconds(10)));
        var copy = template.Spawn();

        Assert.Equal([3, 5], copy.Wicks.Select(wick => wick.Length));
        Assert.NotSame(template.Wicks[0], copy.Wicks[0]);
        Assert.Equal(8, Assert.Single(copy.Transform.Find("Hood")!.SceneObject.Require<TestLantern>().Wicks).Length);
    }

    [Fact]
    public void Copied_arrays_are_the_copys_own_with_plain_values_kept_and_references_turned_towards_its_tree()
    {
        Content(Lamps);
        var template = Assets.Require<TestLamp>("lamp");
        template.Tints = [Color.White, new Color(0.2f, 0.4f, 0.6f, 0.8f)];
        template.Shades = [new TestShade(1f, "silk")];
        template.Wired = [template.Socket, template.SceneObject];

        var copy = template.Spawn();

        Assert.Equal(template.Tints, copy.Tints);
        Assert.Equal(template.Shades, copy.Shades);
        Assert.NotSame(template.Tints, copy.Tints);
        Assert.NotSame(template.Shades, copy.Shades);
        // Both references point inside the copied tree, so they turn to the matching objects of
        // the copy; the template's own array must stay as it was.
        Assert.Equal([copy.Socket, copy.SceneObject], copy.Wired);
        Assert.Same(template.Socket, template.Wired[0]);
    }

    [Fact]
    public void A_prepared_member_hands_a_plain_value_to_a_copy_without_garbage()
    {
        Content(Lamps);
        // A bare component, not a spawned copy, so that only the member under test can have
        // brought the 9 over.
        var (template, copy) = (Assets.Require<TestLamp>("lamp"), new SceneObject("copy").Add<TestLamp>());
        template.Watts = 9;
        // Made before the measurement, as creating the delegate allocates; the first Prepare is
        // left out of it for the same reason.
        Func<Type, bool> isAsIs = static _ => true;
        var watts = AuthoredMember.Of(typeof(TestLamp))["Watts"];
        watts.Prepare(isAsIs);
        Assert.True(SpinWait.SpinUntil(() => watts.HasDirectAccess, TimeSpan.FromSeconds(10)));

        // Asked again for every member of every copy: a field's worth of effects is spawned in one frame.
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        watts.Prepare(isAsIs);
        var copied = watts.TryCopyAsIs(template, copy);

        // The second reading is taken while the arguments are evaluated, before the assertion can
        // allocate anything itself.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - bytes);
        Assert.Equal((true, 9), (copied, copy.Watts));
    }

    [Fact]
    public void A_reference_out_of_the_copied_tree_is_kept_whatever_was_copied_before()
    {
        Content(Lamps);
        var lamp = Assets.Require<TestLamp>("lamp");
        var earlier = lamp.Spawn();
        var holder = new SceneObject("holder").Add<TestLamp>();
        // The lamp's bulb lies outside the holder's tree. The earlier copy paired that bulb with
        // its own, and such a pairing must not carry over into this copy.
        holder.Socket = lamp.Socket;

        var copy = holder.Spawn();

        Assert.Same(lamp.Socket, copy.Socket);
        Assert.NotSame(earlier.Socket, copy.Socket);
        Assert.Same(earlier.Socket, earlier.Transform.Find("Bulb")!.SceneObject);
    }

    [Fact]
    public void Assets_refer_to_each_other_in_circles_by_pattern_and_in_place()
    {
        Content(
            """
            - TestShelf: base
              abstract: true
              Label: shelf $n
            - TestShelf: a
              Others: [b, "*", { extends: base, with: { n: 3 } }]
            - TestShelf: b
              Others: a
            """
        );

        var a = Assets.Require<TestShelf>("a");

        // The pattern adds only a, since base is abstract and b is already listed. The shelf
        // written in place has an empty name.
        Assert.Equal(["b", "a", ""], a.Others.Select(other => other.Name));
        // The circle closes on the same instance: a leads to b, whose single value becomes an
        // array of one that leads back to a.
        Assert.Same(a, a.Others[0].Others[0]);
        Assert.Equal("shelf 3", a.Others[2].Label);
    }

    [Fact]
    public void Plain_properties_are_set_through_their_fields_and_others_through_their_setters()
    {
        Content(
            """
            - TestDial: a
              Turns: 3
              Level: 7
              Label: Oven
            - TestDial: b
              Turns: 5
              Level: -2
            """
        );

        var (a, b) = (Assets.Require<TestDial>("a"), Assets.Require<TestDial>("b"));

        // Level 7 is clamped to 1 and Oven is lowered, which shows that the setters ran; for b, -2
        // becomes 0 and the missing Label keeps its default.
        Assert.Equal((3, 1f, "oven"), (a.Turns, a.Level, a.Label));
        Assert.Equal((5, 0f, ""), (b.Turns, b.Level, b.Label));
    }

    /// <summary>
    /// The first value becomes the second line of the file, and the second is a part of the message
    /// to expect. An empty one matches any message, so the last case checks only the position and
    /// that there is a single report.
    /// </summary>
    [Theory]
    [InlineData("components: { TestLamb: }", "unknown Component 'TestLamb'; nearest is 'TestLamp'")]
    [InlineData("components: { TestLamp: { Socket: ., Wats: 1 } }", "'Wats'; nearest is 'Watts'")]
    [InlineData("components: { TestLamp: { Socket: ., Watts: many } }", "'many' is not a valid Int32")]
    [InlineData("components: { TestLamp: { Socket: ./Nowhere } }", "'Nowhere'")]
    [InlineData("components: { TestLamp: }", "TestLamp.Socket must be set")]
    [InlineData("tag: $colour", "unknown variable 'colour'")]
    [InlineData("extends: thing", "extends itself")]
    [InlineData("children: { Again: { extends: thing } }", "contains itself")]
    [InlineData("tag: a: b", "")]
    public void A_mistake_is_reported_once_with_its_file_and_line(string line, string problem)
    {
        Content($"- template: thing\n  {line}");

        ContentCheck.Run();

        string reported = Assert.Single(TakeProblems());
        // Either line is accepted, because a mistake may be placed at the template itself or at
        // the text below it.
        Assert.Matches(@"^test\.yaml:[12]: ", reported);
        Assert.Contains(problem, reported);
    }

    [Fact]
    public void An_asset_written_in_place_in_a_played_scene_ends_with_the_scene()
    {
        Content(
            """
            - scene: Field
              children:
                Swing: { components: { Animator: { Controller: { states: { Sway: { length: 1 } } } } } }
            - scene: Yard
            """
        );
        var left = ControllerPlayedIn("Field");

        Stage.Load("Yard");
        Step();
        // The second collection takes what was only being kept for a finalizer during the first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(left.IsAlive);
    }

    /// <summary>
    /// Kept out of line so that no local or temporary of the caller holds the controller when the
    /// collector runs. Inlined, it could stay alive and fail the test.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference ControllerPlayedIn(string scene)
    {
        Stage.Load(scene);
        Step();
        return new WeakReference(Stage.Find<Animator>()!.Controller);
    }

    private sealed class TestLamp : Component
    {
        /// <summary>
        /// A reference without a default: a TestLamp written in content without it is reported as
        /// one that must be set, which is why even the plain bulb points it at itself.
        /// </summary>
        [Authored]
        public SceneObject Socket { get; set; }

        [Authored]
        public int Watts { get; set; }

        [Authored]
        public List<string> Notes { get; set; } = [];

        [Authored]
        public WiredEvent<int> Switched { get; set; } = new();

        [Authored]
        public float? Glow { get; set; }

        [Authored]
        public TestShade Shade { get; set; }

        [Authored]
        public Color[] Tints { get; set; } = [];

        [Authored]
        public TestShade[] Shades { get; set; } = [];

        [Authored]
        public SceneObject[] Wired { get; set; } = [];

        /// <summary>
        /// Authored on the field itself; Place and Offset are there to write and read it from a
        /// test.
        /// </summary>
        [Authored]
        private Vector2 m_Offset;

        public Vector2 Offset => m_Offset;

        public void Place(Vector2 offset) => m_Offset = offset;
    }

    /// <summary>
    /// Compares by value, so equality shows that both the number and the text were copied.
    /// </summary>
    private record struct TestShade(float Width, string Cloth);

    private sealed class TestLantern : Component
    {
        [Authored]
        public List<TestWick> Wicks { get; set; } = [];
    }

    /// <summary>
    /// A plain class held in a list: Length is filled from content without an Authored mark, and a
    /// copy gets wicks of its own.
    /// </summary>
    private sealed class TestWick
    {
        public int Length { get; set; }
    }

    private sealed class TestDial : DataAsset
    {
        [Authored]
        public int Turns { get; private set; }

        [Authored]
        public float Level
        {
            get;
            // A value written past this setter would stay out of range, which is how the test can
            // tell which way it was set.
            set => field = Math.Clamp(value, 0f, 1f);
        }

        [Authored]
        public string Label
        {
            get;
            // Private, yet loading must still call it, as it changes the value.
            private set => field = value.ToLowerInvariant();
        } = "";
    }

    private sealed class TestShelf : DataAsset
    {
        [Authored]
        public string Label { get; set; } = "";

        [Authored]
        public TestShelf[] Others { get; set; } = [];
    }
}
