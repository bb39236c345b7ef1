/*
 * Runs 3D physics in a small room and checks where bodies rest, which contacts are reported, what
 * queries find and how joints behave. The constructor loads the room, steps once and keeps the
 * box's body and contact log for the tests to share. A test then changes the scene, calls Step to
 * let the simulation run, and compares positions or the log's ordered events with numbers worked
 * out from the shapes. One test uses 2D bodies and joints instead.
 */
using World3D = Tillwick.Engine.Physics3D.Physics3D;

namespace Tillwick.Engine.Tests.Physics;

public sealed class Physics3DTests : StageTest
{
    private readonly Body3D m_Box;
    private readonly ContactLog3D m_Log;

    /// <summary>
    /// xUnit makes a new instance for each test case, so the room and the log start afresh. After
    /// this one step the box is still close to y 4.
    /// </summary>
    public Physics3DTests()
    {
        // Numbers the tests lean on follow from here: the floor's top is at 0, the shelf's at 2 +
        // 0.1 = 2.1, and the zone spans 5 to 7 in x and 0 to 2 in y. The shelf has a layer of its
        // own, while the floor, zone and box stay on Default.
        Content(
            """
            - LayerTable: layers
              Names: [Shelves, IgnoreStatic, Ghost]
            - CollisionRules: rules
              Ignore: { IgnoreStatic: [Shelves], Ghost: [Default] }
            - scene: Room
              children:
                Floor: { position: [0, -0.5, 0], components: { BoxCollider3D: { Size: [20, 1, 20] } } }
                Shelf:
                  position: [0, 2, 0]
                  layer: Shelves
                  components: { BoxCollider3D: { Size: [4, 0.2, 4] } }
                Zone:
                  position: [6, 1, 0]
                  components: { BoxCollider3D: { IsTrigger: true, Size: 2 } }
                Box:
                  position: [0, 4, 0]
                  components: { Body3D: , BoxCollider3D: , ContactLog3D: }
            """
        );
        Stage.Load("Room");
        Step();
        m_Box = Stage.Find<Body3D>()!;
        m_Log = m_Box.Require<ContactLog3D>();
    }

    [Fact]
    public void A_box_falls_onto_a_shelf_and_rests_there_through_its_sleep()
    {
        Step(240);

        // The shelf's top at 2.1 plus half the unit box gives 2.6. The lone bump also shows that
        // falling asleep ends no contact, as that would add a part entry.
        Assert.Equal(2.6f, m_Box.Position.Y, 0.03f);
        Assert.Equal(0f, m_Box.Position.X, 0.01f);
        Assert.True(m_Box.IsSleeping);
        Assert.Equal(["bump Shelf"], m_Log.Seen);
    }

    [Fact]
    public void A_landing_tells_how_fast_the_box_came_down_not_how_it_moves_once_stopped()
    {
        Step(240);

        // From 4 to the shelf's top at 2.1, less its half height: 1.4 units of free fall.
        float fall = MathF.Sqrt(2f * 9.81f * 1.4f);
        var speed = m_Log.FirstBumpSpeed!.Value;
        // The fall speed is about 5.24, so the range is 4.45 to 5.77. It is positive though the
        // box moves down, because the relative velocity is the shelf's as seen from the box.
        Assert.InRange(speed.Y, fall * 0.85f, fall * 1.1f);
        Assert.Equal(0f, speed.X, 0.01f);
    }

    [Fact]
    public void A_layer_that_ignores_shelves_falls_through_them_to_the_floor()
    {
        m_Box.SceneObject.Layer = Layer.Named("IgnoreStatic");
        Step(150);

        Assert.Equal(0.5f, m_Box.Position.Y, 0.03f);
        Assert.Equal(["bump Floor"], m_Log.Seen);
    }

    /// <summary>
    /// At x 1.5 the box spans 1 to 2, over a shelf reaching from -2 to 2. Scaled to a quarter, the
    /// shelf reaches from -0.5 to 0.5, so the box misses it and lands on the floor at 0.5.
    /// </summary>
    [Theory]
    [InlineData(false, 2.6f)]
    [InlineData(true, 0.5f)]
    public void A_shelf_scaled_after_it_was_built_takes_its_new_size(bool shrink, float restingHeight)
    {
        m_Box.Position = new Vector3(1.5f, 4f, 0f);
        Step();
        if (shrink)
            Stage.Find("Shelf")!.Transform.LocalScale = new Vector3(0.25f, 1f, 1f);
        Step(240);

        Assert.Equal(restingHeight, m_Box.Position.Y, 0.03f);
    }

    [Theory]
    [InlineData("teleport")]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("body off")]
    [InlineData("layer")]
    [InlineData("trigger off")]
    [InlineData("destroy other")]
    public void Every_enter_has_one_exit(string way)
    {
        // Kinematic keeps gravity from moving the box, so the touch lasts until the case ends it.
        // The box spans 5 to 6, within the zone's 5 to 7.
        m_Box.Kind = BodyKind3D.Kinematic;
        m_Box.Position = new Vector3(5.5f, 1f, 0f);
        Step(3);
        Assert.Equal(["enter Zone"], m_Log.Seen);

        Action leave = way switch
        {
            "teleport" => () => m_Box.Position = new Vector3(-20f, 1f, 0f),
            "disable" => () => m_Box.Require<BoxCollider3D>().Enabled = false,
            "deactivate" => () => m_Box.SceneObject.SetActive(false),
            "body off" => () => m_Box.Enabled = false,
            "layer" => () => m_Box.SceneObject.Layer = Layer.Named("Ghost"),
            "trigger off" => () => Stage.Find("Zone")!.Require<BoxCollider3D>().IsTrigger = false,
            _ => Stage.Find("Zone")!.Destroy,
        };
        leave();
        Step(3);

        // Turning the body off leaves the collider enabled and still overlapping the zone, so
        // after the exit it enters once more. The other cases leave nothing to touch as a trigger.
        Assert.Equal(
            way == "body off" ? ["enter Zone", "exit Zone", "enter Zone"] : ["enter Zone", "exit Zone"],
            m_Log.Seen
        );
    }

    [Theory]
    [InlineData("Zone")]
    [InlineData("Box")]
    public void A_squash_in_a_trigger_keeps_the_touch_until_the_shapes_part(string squashed)
    {
        m_Box.Kind = BodyKind3D.Kinematic;
        m_Box.Position = new Vector3(5.2f, 1f, 0f);
        Step(3);

        var squashing = Stage.Find(squashed)!.Transform;
        for (int frame = 1; frame <= 60; frame++)
        {
            // The stretch swings between -0.2 and 0.2. At its narrowest the zone spans 5.2 to 6.8,
            // or the box 4.8 to 5.6, so the two overlap throughout and no exit may be logged.
            float stretch = 0.2f * MathF.Sin(frame * 0.3f);
            squashing.LocalScale = new Vector3(1f + stretch, 1f - stretch, 1f + stretch);
            Step();
        }

        Assert.Equal(["enter Zone"], m_Log.Seen);

        // A tenth of its width leaves the zone from 5.9 to 6.1, clear of the box, which reaches no
        // further than 5.7.
        Stage.Find("Zone")!.Transform.LocalScale = new Vector3(0.1f, 1f, 1f);
        Step(3);

        Assert.Equal(["enter Zone", "exit Zone"], m_Log.Seen);
    }

    [Fact]
    public void A_kinematic_box_pushed_through_a_trigger_enters_and_leaves_it_once()
    {
        m_Box.Kind = BodyKind3D.Kinematic;
        m_Box.Position = new Vector3(2f, 1f, 0f);
        Step();
        for (int frame = 1; frame <= 60; frame++)
        {
            // Each push moves 0.15, so the box meets the zone at x 4.5, leaves it at 7.5 and ends
            // at 2 + 60 * 0.15 = 11.
            m_Box.MovePosition(new Vector3(2f + frame * 0.15f, 1f, 0f));
            Step();
        }

        Assert.Equal(11f, m_Box.Position.X, 0.01f);
        Assert.Equal(["enter Zone", "exit Zone"], m_Log.Seen);

        var turned = Quaternion.Euler(0f, 90f, 0f);
        m_Box.MoveRotation(turned);
        Step(3);
        // A quaternion and its negative are the same rotation, so the absolute value of the dot
        // product is compared with 1.
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(turned, m_Box.Rotation)), 0.001f);
        Assert.Equal(Vector3.Zero, m_Box.AngularVelocity);
    }

    [Fact]
    public void Changes_made_in_a_callback_reach_the_body_after_the_step()
    {
        var bouncer = m_Box.SceneObject.Add(new Bouncer());
        Step(90);

        Assert.True(bouncer.Bounced);
        // The heights are read before and after the velocity change and the removals, within one
        // callback. Equal values show that none of these moved the body on the spot.
        Assert.Equal(bouncer.HeightAtBump, bouncer.HeightAfterCallbacks);
        // A throw at 12 from height 2.6 rises about 144 / 19.62 = 7.3 units, so the velocity set
        // in the callback must outlast the step.
        Assert.True(m_Box.Position.Y > 3f, $"the box should have flown up, and stands at {m_Box.Position.Y}");
        Assert.Null(Stage.Find("Zone"));
    }

    [Fact]
    public void Queries_take_masks_and_triggers_and_see_a_move_made_in_the_same_frame()
    {
        // The box's top is near 4.5, so a ray from y 10 meets it after 5.5, and the later cast
        // limited to 5 falls short.
        var down = new Ray(new Vector3(0f, 10f, 0f), -Vector3.UnitY);
        Assert.True(World3D.Raycast(down, out var hit));
        Assert.Equal("Box", hit.Collider.Name);
        Assert.Same(m_Box, hit.Body);
        Assert.Equal(5.5f, hit.Distance, 0.01f);
        Assert.Equal(Vector3.UnitY, hit.Normal);

        Assert.True(World3D.Raycast(down, out hit, mask: Layer.Named("Default")));
        Assert.Equal("Box", hit.Collider.Name);
        Assert.True(World3D.Raycast(down, out hit, mask: ~(LayerMask)Layer.Default));
        Assert.Equal("Shelf", hit.Collider.Name);
        Assert.False(World3D.Raycast(down, out _, maxDistance: 5f));

        var hits = new List<RaycastHit3D>();
        Assert.Equal(3, World3D.RaycastAll(down, hits));
        Assert.Equal(["Box", "Shelf", "Floor"], hits.Select(h => h.Collider.Name));

        var zone = Stage.Find("Zone")!;
        // No Step follows this move, so the queries themselves must take in the zone's new place,
        // y 7 to 9, above the box. A ray passes through triggers unless asked to hit them, so the
        // second cast finds the box beneath.
        zone.Transform.Position = new Vector3(0f, 8f, 0f);
        Assert.True(World3D.Raycast(down, out hit, hitTriggers: true));
        Assert.Equal("Zone", hit.Collider.Name);
        Assert.True(World3D.Raycast(down, out hit));
        Assert.Equal("Box", hit.Collider.Name);

        var found = new List<Collider3D>();
        // The sphere spans y 1.8 to 4.2, reaching the shelf's top at 2.1 and the box's underside
        // at 3.5, but not the zone. Names are sorted so that the order found doesn't matter.
        Assert.Equal(2, World3D.OverlapSphere(new Vector3(0f, 3f, 0f), 1.2f, found, hitTriggers: true));
        Assert.Equal(["Box", "Shelf"], found.Select(c => c.Name).Order());
        found.Clear();
        Assert.Equal(
            1,
            World3D.OverlapBox(
                new Vector3(0f, 8f, 0f),
                Vector3.One * 0.2f,
                Quaternion.Identity,
                found,
                hitTriggers: true
            )
        );
        Assert.Equal(0, World3D.OverlapBox(new Vector3(0f, 8f, 0f), Vector3.One * 0.2f, Quaternion.Identity, found));

        // The distance is travelled by the sphere's centre: it stops at x -1, one radius short of
        // the box's side at -0.5, which is 4 from its start.
        Assert.True(World3D.SphereCast(new Ray(new Vector3(-5f, 4f, 0f), Vector3.UnitX), 0.5f, out hit));
        Assert.Equal("Box", hit.Collider.Name);
        Assert.Equal(4f, hit.Distance, 0.02f);
        Assert.True(m_Box.Require<BoxCollider3D>().Contains(new Vector3(0.4f, 4.4f, -0.4f)));
    }

    [Fact]
    public void Joints_hold_their_bodies_as_they_swing()
    {
        var lid = Spawn("Lid", new Vector3(0f, 8f, 3f), new Vector3(2f, 0.2f, 2f));
        // With no connected body the hinge holds to a fixed point in the world, here the lid's
        // edge one unit from its centre, at (0, 8, 2).
        var hinge = lid.SceneObject.Add(new HingeJoint3D { Anchor = new Vector3(0f, 0f, -1f), Axis = Vector3.UnitX });
        var bob = Spawn("Bob", new Vector3(8f, 8f, 0f), new Vector3(0.4f));
        // No length is given, so the joint must keep the one it starts with: 2 apart in y and 2 in
        // z make √8, about 2.83.
        bob.SceneObject.Add(new DistanceJoint3D { ConnectedAnchor = new Vector3(8f, 10f, 2f) });
        var pair = Spawn("Pair", new Vector3(-8f, 8f, 0f), new Vector3(0.5f));
        var weld = pair.SceneObject.Add(
            new FixedJoint3D { ConnectedBody = Spawn("Mate", new Vector3(-7f, 8.5f, 0f), new Vector3(0.5f)) }
        );
        Step();
        Assert.True(hinge.IsHolding && weld.IsHolding);

        var (lowest, lowestLid) = (float.MaxValue, float.MaxValue);
        for (int frame = 0; frame < 120; frame++)
        {
            Step();
            lowest = MathF.Min(lowest, bob.Position.Y);
            lowestLid = MathF.Min(lowestLid, lid.Position.Y);
            var pin = Vector3.Transform(hinge.Anchor, lid.Transform.LocalToWorld);
            Assert.True(Vector3.Distance(pin, new Vector3(0f, 8f, 2f)) < 0.05f, $"the hinge slipped to {pin}");
            Assert.Equal(1f, Vector3.Dot(lid.Transform.Right, Vector3.UnitX), 0.01f);
            Assert.Equal(MathF.Sqrt(8f), Vector3.Distance(bob.Position, new Vector3(8f, 10f, 2f)), 0.05f);
            var mate = weld.ConnectedBody!;
            Assert.Equal(new Vector3(1f, 0.5f, 0f).Length(), Vector3.Distance(pair.Position, mate.Position), 0.05f);
        }

        // The lid's centre swings on an arm of 1 about a pin at height 8, so its lowest point is
        // 7. The bob can sink to 10 - 2.83 = 7.17 at most.
        Assert.Equal(7f, lowestLid, 0.05f);
        Assert.True(lowest < 7.5f, "the bob should have swung");
        Assert.True(pair.Position.Y < 7f, "the welded pair should have fallen");
    }

    [Fact]
    public void A_hinge_keeps_within_its_limits_and_its_motor_turns_it()
    {
        // The door starts level and is hinged at one edge, so gravity turns it until the positive
        // limit stops it.
        var door = Spawn("Door", new Vector3(0f, 8f, 3f), new Vector3(2f, 0.2f, 2f));
        var hinge = door.SceneObject.Add(
            new HingeJoint3D
            {
                Anchor = new Vector3(0f, 0f, -1f),
                UseLimits = true,
                Limits = new Vector2(-30f, 30f),
            }
        );
        var wheel = Spawn("Wheel", new Vector3(8f, 8f, 0f), new Vector3(1f));
        wheel.UseGravity = false;
        var axle = wheel.SceneObject.Add(
            new HingeJoint3D
            {
                Axis = Vector3.UnitZ,
                UseMotor = true,
                Motor = new JointMotor3D(90f, 100f),
            }
        );
        Step(120);

        Assert.InRange(hinge.Angle, -31f, 31f);
        Assert.True(hinge.Angle > 25f, $"the door hangs at {hinge.Angle}");
        // The motor's speed is in degrees per second and the angular velocity in radians, hence
        // the conversion.
        Assert.Equal(90f, wheel.AngularVelocity.Z * Scalar.RadiansToDegrees, 1f);

        // The door is held near 30 by now; wider limits must let it fall on to about 60.
        hinge.Limits = new Vector2(-60f, 60f);
        Step(120);
        Assert.InRange(hinge.Angle, 50f, 61f);
    }

    [Fact]
    public void A_configurable_joint_holds_its_point_and_its_drive_turns_the_body_to_a_pose_or_a_spin()
    {
        var eraser = Spawn("Eraser", new Vector3(0f, 8f, 0f), new Vector3(2f, 1f, 0.5f));
        eraser.UseGravity = false;
        // With no connected body, the anchor in the middle of the eraser's top is pinned in the
        // world at (0, 8.5, 0), and the body turns about that point.
        var joint = eraser.SceneObject.Add(
            new ConfigurableJoint3D
            {
                Anchor = new Vector3(0f, 0.5f, 0f),
                TargetRotation = Quaternion.Euler(0f, 0f, 90f),
                RotationDrive = new JointDrive3D(100_000_000f, 0f),
            }
        );
        Step(30);
        Assert.True(joint.IsHolding);
        Assert.Equal(90f, eraser.Rotation.Angles.Z, 1f);

        // A gentle spring with a damper settles there too, however far the body was turned away.
        eraser.Rotation = Quaternion.Identity;
        joint.RotationDrive = new JointDrive3D(500f, 10f);
        joint.TargetRotation = Quaternion.Euler(90f, 0f, 0f);
        Step(240);
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(eraser.Rotation, Quaternion.Euler(90f, 0f, 0f))), 0.01f);

        // With no spring, the damper brings the spin to the target speed; the socket keeps its point meanwhile.
        joint.RotationDrive = new JointDrive3D(0f, 10f);
        joint.TargetAngularVelocity = new Vector3(0f, 0f, 3f);
        Step(120);
        Assert.Equal(3f, eraser.AngularVelocity.Z, 0.1f);
        var pin = Vector3.Transform(joint.Anchor, eraser.Transform.LocalToWorld);
        Assert.True(Vector3.Distance(pin, new Vector3(0f, 8.5f, 0f)) < 0.05f, $"the socket slipped to {pin}");

        // A drive capped by its force only gets part of the way in a step.
        joint.RotationDrive = new JointDrive3D(0f, 10f, MaxForce: 6f);
        joint.TargetAngularVelocity = Vector3.Zero;
        Step();
        // The spin was about 3 and its target is 0, yet the cap lets this step take off no more
        // than about 0.2.
        Assert.InRange(eraser.AngularVelocity.Z, 2.8f, 2.95f);
    }

    [Fact]
    public void A_spring_draws_its_body_to_a_point_that_moves()
    {
        var toy = Spawn("Toy", new Vector3(0f, 8f, 0f), new Vector3(0.5f));
        // Weight would make the spring settle below its anchor instead of on it.
        toy.UseGravity = false;
        var spring = toy.SceneObject.Add(
            new SpringJoint3D
            {
                ConnectedAnchor = new Vector3(3f, 8f, 0f),
                Spring = 40f,
                Damper = 12f,
            }
        );
        Step(180);
        Assert.True(
            Vector3.Distance(toy.Position, new Vector3(3f, 8f, 0f)) < 0.05f,
            $"the toy stands at {toy.Position}"
        );

        spring.ConnectedAnchor = new Vector3(3f, 8f, 3f);
        Step(180);
        Assert.True(
            Vector3.Distance(toy.Position, new Vector3(3f, 8f, 3f)) < 0.05f,
            $"the toy stands at {toy.Position}"
        );
    }

    [Fact]
    public void Two_dimensional_joints_hold_a_rope_of_links_as_it_falls_and_swings()
    {
        var top = new SceneObject("Top");
        var previous = top.Add(new Body2D { Kind = BodyKind.Static });
        top.Add(new CircleCollider2D { Radius = 0.1f });
        var links = new List<Body2D>();
        for (int i = 1; i <= 4; i++)
        {
            var link = new SceneObject($"Link {i}");
            link.Transform.Position = new Vector3(0.5f * i, 0f, 0f);
            var body = link.Add(new Body2D { FreezeRotation = false, GravityScale = 1f });
            link.Add(new CircleCollider2D { Radius = 0.1f });
            // The pin lies halfway to the previous body: for link 2, at x 1, it is at 0.75, which
            // is 0.25 to the right of link 1. The hinge must be made before previous moves on to
            // this link, or it would join the link to itself.
            link.Add(new HingeJoint2D { ConnectedBody = previous, Anchor = new Vector2(-0.25f, 0f) });
            links.Add(previous = body);
        }

        var weight = new SceneObject("Weight");
        weight.Transform.Position = new Vector3(2f, -1f, 0f);
        var weightBody = weight.Add(new Body2D { GravityScale = 1f });
        weight.Add(new CircleCollider2D { Radius = 0.2f });
        // The loop leaves previous at the last link, (2, 0), straight above the weight at (2, -1),
        // so the rod must keep a length of 1.
        var rod = weight.Add(new DistanceJoint2D { ConnectedBody = previous });
        Step();

        float lowest = 0f;
        for (int frame = 0; frame < 120; frame++)
        {
            Step();
            for (int i = 1; i < links.Count; i++)
            {
                var pin = Vector2.Transform(new Vector2(-0.25f, 0f), links[i].Transform.LocalToWorld);
                var held = Vector2.Transform(new Vector2(0.25f, 0f), links[i - 1].Transform.LocalToWorld);
                Assert.True(Vector2.Distance(pin, held) < 0.05f, $"link {i + 1} slipped {Vector2.Distance(pin, held)}");
            }

            Assert.Equal(1f, Vector2.Distance(weightBody.Position, previous.Position), 0.05f);
            lowest = MathF.Min(lowest, previous.Position.Y);
        }

        Assert.True(lowest < -1.5f, $"the rope's end should have swung down, and went no lower than {lowest}");
        Assert.True(rod.IsHolding);
        previous.SceneObject.Destroy();
        Step();
        Assert.False(rod.IsHolding);
    }

    [Fact]
    public void A_tumbling_heap_lands_the_same_way_on_every_run()
    {
        static Vector3[] Tumble()
        {
            // Both runs begin from the same reset and seed, so the second doesn't build on the
            // first. Their positions are then compared without any tolerance.
            GameLoop.Reset(seed: 1);
            var floor = new SceneObject("Floor");
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floor.Add(new BoxCollider3D { Size = new Vector3(20f, 1f, 20f) });
            var bodies = new List<Body3D>();
            for (int i = 0; i < 27; i++)
            {
                // Whole-number division lays out three layers of three by three: i = 14 gives x 2
                // * 1.1, y 1 + 1 * 1.2 and z 1 * 1.1.
                var box = Spawn(
                    $"Box {i}",
                    new Vector3(i % 3 * 1.1f, 1f + i / 9 * 1.2f, i / 3 % 3 * 1.1f),
                    Vector3.One
                );
                box.Rotation = Quaternion.Euler(i * 13f, i * 7f, 0f);
                bodies.Add(box);
            }

            Step(150);
            return [.. bodies.Select(body => body.Position)];
        }

        var first = Tumble();
        Assert.Equal(first, Tumble());
        // The lowest boxes start at y 1, so a box below that shows that the heap did fall.
        Assert.Contains(first, position => position.Y < 1f);
    }

    /// <summary>Each kind of collider, dropped onto a ground of triangles, comes to rest where its shape says.</summary>
    [Theory]
    [InlineData("box", 0.5f)]
    [InlineData("sphere", 0.5f)]
    [InlineData("lying capsule", 0.25f)]
    [InlineData("hull off its centre", 0f)]
    public void Each_shape_rests_on_a_ground_of_triangles_where_its_size_says(string shape, float height)
    {
        var ground = new SceneObject("Ground");
        // The room's floor ends at x 10, so out here the mesh is what stops the toy.
        ground.Transform.Position = new Vector3(40f, 0f, 0f);
        ground.Add(new MeshCollider3D { Mesh = Square(10f) });
        var toy = new SceneObject("Toy");
        toy.Transform.Position = new Vector3(40f, 2f, 0f);
        var body = toy.Add(new Body3D());
        toy.Add<Collider3D>(
            shape switch
            {
                "box" => new BoxCollider3D(),
                "sphere" => new SphereCollider3D(),
                "lying capsule" => new CapsuleCollider3D
                {
                    Radius = 0.25f,
                    Height = 2f,
                    Axis = CapsuleAxis.X,
                },
                _ => new ConvexCollider3D { Mesh = Cube() },
            }
        );
        Step(180);

        // The position is that of the object's origin, not the middle of its shape. The cube has a
        // corner there and so rests at 0, while the lying capsule rests at its radius.
        Assert.Equal(height, body.Position.Y, 0.03f);
        Assert.Equal(40f, body.Position.X, 0.05f);
    }

    /// <summary>
    /// Size is half a side, so 10 gives a square of 20 by 20. Both triangles wind so that their
    /// right-hand normal points up, towards what lands on them.
    /// </summary>
    private static Mesh Square(float size) =>
        new()
        {
            Positions = [new(-size, 0f, -size), new(-size, 0f, size), new(size, 0f, size), new(size, 0f, -size)],
            Parts =
            [
                [0, 1, 2, 0, 2, 3],
            ],
        };

    /// <summary>A unit cube with a corner at the origin.</summary>
    private static Mesh Cube()
    {
        var corners = new Vector3[8];
        // The index's three bits pick x, y and z, so corner 5 is (1, 0, 1).
        for (int i = 0; i < 8; i++)
            corners[i] = new Vector3(i & 1, (i >> 1) & 1, (i >> 2) & 1);
        return new Mesh
        {
            Positions = corners,
            Parts =
            [
                [0, 1, 2],
            ],
        };
    }

    /// <summary>
    /// The size goes to the collider and the transform's scale is left alone, so joint anchors in
    /// the body's space are plain world distances.
    /// </summary>
    private static Body3D Spawn(string name, Vector3 position, Vector3 size)
    {
        var thing = new SceneObject(name);
        thing.Transform.Position = position;
        var body = thing.Add(new Body3D());
        thing.Add(new BoxCollider3D { Size = size });
        return body;
    }

    /// <summary>
    /// Writes contacts down in the order they are reported, so a missing, repeated or extra event
    /// makes a different list.
    /// </summary>
    private sealed class ContactLog3D : Component
    {
        public List<string> Seen { get; } = [];

        public Vector3? FirstBumpSpeed { get; private set; }

        protected override void OnTriggerEnter(Collider3D other) => Seen.Add($"enter {other.Name}");

        protected override void OnTriggerExit(Collider3D other) => Seen.Add($"exit {other.Name}");

        protected override void OnCollisionEnter(Collision3D collision)
        {
            Seen.Add($"bump {collision.Other.Name}");
            FirstBumpSpeed ??= collision.RelativeVelocity;
        }

        protected override void OnCollisionExit(Collision3D collision) => Seen.Add($"part {collision.Other.Name}");
    }

    /// <summary>On its first bump throws its body up, takes away the shelf and the zone, and notes where it stood.</summary>
    private sealed class Bouncer : Component
    {
        public bool Bounced { get; private set; }

        public float HeightAtBump { get; private set; }

        /// <summary>
        /// Starts as NaN so that it can't equal HeightAtBump, which starts at 0, if the callback
        /// never reaches its end.
        /// </summary>
        public float HeightAfterCallbacks { get; private set; } = float.NaN;

        protected override void OnCollisionEnter(Collision3D collision)
        {
            // On a second bump the zone would already be gone, and looking it up would give null.
            if (Bounced)
                return;

            Bounced = true;
            var body = Require<Body3D>();
            HeightAtBump = body.Position.Y;
            body.Velocity = new Vector3(0f, 12f, 0f);
            collision.Other.SceneObject.DestroyNow();
            Stage.Find("Zone")!.DestroyNow();
            HeightAfterCallbacks = body.Position.Y;
            Assert.Equal(new Vector3(0f, 12f, 0f), body.Velocity);
        }
    }
}
