/*
 * Runs 2D physics in a small yard and checks how a ball moves against solids, which contacts are
 * reported and what queries find. The constructor loads the yard, steps once and keeps the ball's
 * body, collider and log for the tests to share. A test moves or alters objects, lets Step or
 * Drive run the simulation, and compares positions or the log with numbers taken from the shapes.
 * The query tests leave out the step after a move, since the query itself must see it.
 */
namespace Tillwick.Engine.Tests.Physics;

public sealed class PhysicsTests : StageTest
{
    private readonly Body2D m_Body;
    private readonly CircleCollider2D m_Ball;
    private readonly ContactLog m_Log;

    public PhysicsTests()
    {
        // The ball has radius 0.5 and the pond spans -1 to 1 in x and 4 to 6 in y. The rock's left
        // side is at x 3, and its right side dents inwards from x 5 to x 4 at y 0.
        Content(
            """
            - LayerTable: layers
              Names: [Air, Wings]
            - CollisionRules: rules
              Ignore: { Air: [Default] }
              PassOver: { Wings: [Default] }
            - scene: Yard
              children:
                Ball: { components: { Body2D: , CircleCollider2D: , ContactLog: } }
                Pond: { position: [0, 5], components: { BoxCollider2D: { IsTrigger: true, Size: 2 } } }
                Rock:
                  position: [3, 0]
                  components: { PolygonCollider2D: { Points: [[0, -9], [2, -9], [1, 0], [2, 9], [0, 9]] } }
            """
        );
        Stage.Load("Yard");
        Step();
        m_Body = Stage.Find<Body2D>()!;
        m_Ball = m_Body.Require<CircleCollider2D>();
        m_Log = m_Body.Require<ContactLog>();
    }

    [Fact]
    public void A_body_slides_along_a_solid_and_passes_it_on_an_ignored_layer()
    {
        // The rock stops the ball at 3 - 0.5 = 2.5 while the downward speed still carries it to y
        // -1. On Air, which ignores Default, the next drive covers its full 5 units, to 7.5.
        Drive(new Vector2(5f, -1f));
        Assert.Equal(2.5f, m_Body.Position.X, 0.05f);
        Assert.Equal(-1f, m_Body.Position.Y, 0.05f);

        m_Body.SceneObject.Layer = Layer.Named("Air");
        Drive(new Vector2(5f, 0f));
        Assert.Equal(7.5f, m_Body.Position.X, 0.1f);
        Assert.Equal(["bump Rock", "part Rock"], m_Log.Seen);
    }

    [Fact]
    public void A_body_that_passes_over_solids_still_meets_triggers()
    {
        // Wings passes over Default, so the drives to x 8 and back to (0, 5) cross the rock
        // without a bump. The pond is on Default too, yet must still be entered.
        m_Body.SceneObject.Layer = Layer.Named("Wings");
        Drive(new Vector2(8f, 0f));
        Drive(new Vector2(-8f, 5f));
        Assert.Equal(["enter Pond"], m_Log.Seen);
    }

    [Theory]
    [InlineData("teleport")]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("layer")]
    [InlineData("destroy other")]
    public void Every_enter_has_one_exit(string way)
    {
        m_Body.Position = new Vector2(0f, 5f);
        Step(3);
        // The ball is already in the pond when it becomes a trigger itself, and the switch must
        // add neither an exit nor a second enter.
        m_Ball.IsTrigger = true;
        Step(3);

        Action leave = way switch
        {
            "teleport" => () => m_Body.Position = new Vector2(-20f, 0f),
            "disable" => () => m_Ball.Enabled = false,
            "deactivate" => () => m_Body.SceneObject.SetActive(false),
            "layer" => () => m_Body.SceneObject.Layer = Layer.Named("Air"),
            _ => Stage.Find("Pond")!.Destroy,
        };
        leave();
        Step(3);

        Assert.Equal(["enter Pond", "exit Pond"], m_Log.Seen);
    }

    [Fact]
    public void Two_triggers_that_move_together_touch_until_they_part()
    {
        var pond = Stage.Find("Pond")!;
        var pondLog = pond.Add(new ContactLog());
        m_Body.Position = new Vector2(0f, 4.5f);
        m_Ball.IsTrigger = true;
        for (int frame = 1; frame <= 20; frame++)
        {
            // Both move by the same 0.1 before each step, so they overlap throughout, and either
            // log may hold one enter until the pond is sent away.
            m_Body.Position = new Vector2(frame * 0.1f, 4.5f);
            pond.Transform.Position = new Vector3(frame * 0.1f, 5f, 0f);
            Step();
        }

        pond.Transform.Position = new Vector3(30f, 5f, 0f);
        Step(2);

        Assert.Equal(["enter Pond", "exit Pond"], m_Log.Seen);
        Assert.Equal(["enter Ball", "exit Ball"], pondLog.Seen);
    }

    [Fact]
    public void Queries_see_a_move_made_in_the_same_frame()
    {
        var found = new Collider2D[4];
        Stage.Find("Pond")!.Transform.Position = new Vector3(-100f, 40f, 0f);

        // The pond now starts at x -101 and the circle reaches -100.9. Overlaps find triggers
        // unless told not to.
        Assert.Equal(1, Physics2D.OverlapCircle(new Vector2(-101.4f, 40f), 0.5f, found));
        Assert.Equal(0, Physics2D.OverlapCircle(new Vector2(-101.4f, 40f), 0.5f, found, hitTriggers: false));
        // This point lies in the dent of the rock's right side, between its corners but outside
        // its outline.
        Assert.Equal(0, Physics2D.OverlapPoint(new Vector2(4.5f, 0f), found));

        // The circle's centre stops one radius short of the rock's side: 3 - 0.25 = 2.75.
        var hit = Physics2D.CastCircle(new Vector2(0f, 2f), 0.25f, Vector2.UnitX, 10f)!.Value;
        Assert.Equal("Rock", hit.Collider.Name);
        Assert.Equal(2.75f, hit.Distance, 0.001f);
        Assert.Equal(3f, hit.Point.X, 0.001f);
    }

    [Fact]
    public void A_collider_follows_moves_once_a_renderer_watching_before_it_has_gone()
    {
        var post = new SceneObject("Post");
        var sprite = post.Add(new SpriteRenderer { Sprite = Sprite.FromTexture(Texture.White) });
        post.Add(new BoxCollider2D { Size = Vector2.One });
        Step();

        // The sprite was added ahead of the collider on the same object; turning it off must not
        // keep the collider from following the move.
        sprite.Enabled = false;
        post.Transform.Position = new Vector3(-50f, 0f, 0f);
        Assert.Equal(1, Physics2D.OverlapPoint(new Vector2(-50f, 0f), new Collider2D[1]));
    }

    /// <summary>
    /// Triggers hop about a lattice that never puts two exactly at touching distance, across the search cells' edges, a
    /// whole wrap of cells away, and out of the world and back; what they hear must be what overlaps.
    /// </summary>
    [Fact]
    public void Moving_triggers_hear_of_exactly_the_pairs_that_overlap()
    {
        const int count = 24;
        const float radius = 0.3f;
        // A fixed seed repeats the same moves on every run.
        var random = new Random(7);
        var triggers = new (SceneObject Object, ContactLog Log)[count];
        for (int i = 0; i < count; i++)
        {
            var thing = new SceneObject($"T{i}");
            thing.Transform.Position = new Vector3(40f + i, 30f, 0f);
            thing.Add(new CircleCollider2D { Radius = radius, IsTrigger = true });
            triggers[i] = (thing, thing.Add(new ContactLog()));
        }

        for (int frame = 0; frame < 300; frame++)
        {
            foreach (var (thing, _) in triggers)
            {
                int roll = random.Next(10);
                if (roll == 0)
                    thing.SetActive(!thing.ActiveSelf);
                else if (roll < 6)
                {
                    // Places lie 0.25 apart and two triggers touch at 0.6, which is 2.4 steps. Its
                    // square, 5.76, is no whole number, as the square of a lattice distance must
                    // be, so no pair is ever exactly at the edge.
                    var place = new Vector2(40f, 40f) + new Vector2(random.Next(-12, 12), random.Next(-12, 12)) * 0.25f;
                    thing.Transform.Position = (random.Next(8) == 0 ? place + new Vector2(128f, -128f) : place).XY0;
                }
            }

            Step();
            foreach (var (thing, log) in triggers)
            {
                // The expected names come from plain distances, apart from the engine's own
                // search. For an inactive trigger the list is empty, so its log must have heard
                // the exits as well.
                var overlapping = triggers
                    .Where(other =>
                        other.Object != thing
                        && thing.IsActive
                        && other.Object.IsActive
                        && Vector2.Distance(thing.Transform.Position2D, other.Object.Transform.Position2D) < 2f * radius
                    )
                    .Select(other => other.Object.Name)
                    .Order();
                Assert.Equal(overlapping, log.Inside.Order());
            }
        }
    }

    /// <summary>
    /// Points outside go to the nearest side or corner, such as (6, -10) to the rock's corner at
    /// (5, -9); points inside come back unchanged.
    /// </summary>
    [Theory]
    [InlineData("Rock", 1f, 0f, 3f, 0f)]
    [InlineData("Rock", 3.5f, 0.2f, 3.5f, 0.2f)]
    [InlineData("Rock", 6f, -10f, 5f, -9f)]
    [InlineData("Pond", 3f, 8f, 1f, 6f)]
    [InlineData("Pond", 0.5f, 5f, 0.5f, 5f)]
    [InlineData("Ball", 0f, -3f, 0f, -0.5f)]
    public void The_closest_point_lies_on_the_whole_outline_or_is_the_point_inside(
        string name,
        float x,
        float y,
        float closestX,
        float closestY
    )
    {
        var closest = Stage.Find(name)!.Require<Collider2D>().ClosestPoint(new Vector2(x, y));
        Assert.Equal(0f, Vector2.Distance(new Vector2(closestX, closestY), closest), 0.001f);
    }

    /// <summary>Each case: the ball's material, given before it falls or once it is falling, and whether it bounces.</summary>
    [Theory]
    [InlineData(0f, false, false)]
    [InlineData(0.8f, false, true)]
    [InlineData(0.8f, true, true)]
    public void A_falling_body_bounces_off_a_floor_only_with_a_bouncy_material(
        float bounciness,
        bool late,
        bool bounces
    )
    {
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0f, -3f, 0f);
        floor.Add(new BoxCollider2D { Size = new Vector2(8f, 1f) });
        var material = new PhysicsMaterial2D { Bounciness = bounciness };
        if (!late)
            m_Body.Material = material;
        m_Body.GravityScale = 1f;
        Step(10);
        // In the late case the ball gets its material here, already falling; otherwise this sets
        // the same one again.
        m_Body.Material = material;
        float lowest = m_Body.Position.Y;
        bool rose = false;
        for (int frame = 0; frame < 90; frame++)
        {
            Step();
            // The ball starts at rest and falls, so a clear upward speed can only come from a
            // bounce, and one such frame is enough.
            rose |= m_Body.Velocity.Y > 1f;
            lowest = MathF.Min(lowest, m_Body.Position.Y);
        }
        Assert.True(lowest > -2.6f, "the ball to stop on the floor, not pass it");
        Assert.Equal(bounces, rose);
    }

    /// <summary>
    /// Sets the velocity anew before each step, so a solid that slows the body doesn't end the
    /// push. Sixty steps make one second: a speed of 5 covers 5 units when nothing is in the way.
    /// </summary>
    private void Drive(Vector2 velocity)
    {
        for (int frame = 0; frame < 60; frame++)
        {
            m_Body.Velocity = velocity;
            Step();
        }
    }

    private sealed class ContactLog : Component
    {
        public List<string> Seen { get; } = [];

        /// <summary>Who has entered and not yet left.</summary>
        public HashSet<string> Inside { get; } = [];

        protected override void OnTriggerEnter(Collider2D other)
        {
            Seen.Add($"enter {other.Name}");
            // Add gives false for a name already inside, which catches a second enter without an
            // exit; Remove does the same for a stray exit. Objects therefore need distinct names.
            Assert.True(Inside.Add(other.Name));
        }

        protected override void OnTriggerExit(Collider2D other)
        {
            Seen.Add($"exit {other.Name}");
            Assert.True(Inside.Remove(other.Name));
        }

        protected override void OnCollisionEnter(Collision2D collision) => Seen.Add($"bump {collision.Other.Name}");

        protected override void OnCollisionExit(Collision2D collision) => Seen.Add($"part {collision.Other.Name}");
    }
}
