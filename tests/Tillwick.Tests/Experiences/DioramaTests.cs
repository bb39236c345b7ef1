using Tillwick.Experiences.Diorama;
using Tillwick.Experiences.Diorama.Collision;
using Tillwick.Experiences.Diorama.Dragging;
using Tillwick.Experiences.Diorama.Props;
using Tillwick.Tests.Library;

namespace Tillwick.Tests.Experiences;

public sealed class DioramaTests : LibraryTest
{
    public static TheoryData<float, float, bool> Sweeps =>
        new()
        {
            // A receiver of radius 2 at the origin, a detector crossing along x in one frame.
            { -5f, 5f, true }, // both ends within three radii, the nearest point within one
            { -10f, 10f, false }, // both ends beyond three radii: the crossing is missed, as it should be
            { -5f, -3f, false }, // near, but the move stops short of the radius
            { -1f, 0.5f, true }, // inside all along
            { -3f, -1.5f, true }, // ends inside
        };

    [Theory]
    [MemberData(nameof(Sweeps))]
    public void AMoveTouchesAReceiverAlongItsWholeSegment(float fromX, float toX, bool touches)
    {
        var (manager, receiver, detector) = Collisions(radius: 2f);
        int hits = 0;
        receiver.onCollide += (_, _) => hits++;
        manager.Translation(detector, new Vector3(fromX, 0f, 0f), new Vector3(toX, 0f, 0f));
        Assert.Equal(touches, hits == 1);
    }

    [Fact]
    public void EnteringTouchesAndBeginsAtOnceMovingInsideTouchesOnlyAndAMoveOutsideEnds()
    {
        var (manager, receiver, detector) = Collisions(radius: 2f);
        var heard = new List<string>();
        receiver.onCollide += (_, _) => heard.Add("touch");
        receiver.onCollideEnter += (_, _) => heard.Add("begin");
        receiver.onCollideEnds += (_, _) => heard.Add("end");

        manager.Translation(detector, new Vector3(-4f, 0f, 0f), new Vector3(-1f, 0f, 0f));
        manager.Translation(detector, new Vector3(-1f, 0f, 0f), new Vector3(1f, 0f, 0f));
        manager.Translation(detector, new Vector3(2.5f, 0f, 0f), new Vector3(4f, 0f, 1f));

        Assert.Equal(["touch", "begin", "touch", "end"], heard);
    }

    [Fact]
    public void AReceiverIsListedOnceAndADetectorNeverTouchesItsOwnObject()
    {
        var (manager, receiver, _) = Collisions(radius: 2f);
        manager.RegisterReceiver(receiver);
        manager.RegisterReceiver(receiver);
        Assert.Single(manager.receivers, receiver);

        var own = receiver.SceneObject.Add<LogicalCollisionDetector>();
        int hits = 0;
        receiver.onCollide += (_, _) => hits++;
        manager.Translation(own, new Vector3(-1f, 0f, 0f), new Vector3(1f, 0f, 0f));
        Assert.Equal(0, hits);
    }

    [Theory]
    [InlineData(1.25f, 1.2f)] // 12.5 steps rounds to the even 12
    [InlineData(1.35f, 1.4f)] // 13.5 rounds to the even 14
    [InlineData(-0.04f, 0f)]
    [InlineData(2.07f, 2.1f)]
    public void HeightsAndDepthsSnapToTheGridHalvesToEven(float value, float snapped) =>
        Assert.Equal(snapped, SnapYZPosition.SnapValue(value, 0.1f), 4);

    [Theory]
    // A move of the view along one axis, against a view from 10 to 30 inside a ground from 0 to 40.
    [InlineData(-5f, -5f)]
    [InlineData(-15f, -10f)] // stops exactly at the ground's edge
    [InlineData(8f, 8f)]
    [InlineData(25f, 10f)]
    [InlineData(0f, 0f)]
    public void ThePanStopsAtTheGroundsEdge(float move, float allowed) =>
        Assert.Equal(allowed, FloorDragCamera.Limit(move, 10f, 30f, 0f, 40f));

    [Fact]
    public void AViewAlreadyPastTheEdgeIsPulledBackByTheFirstMoveOutwards() =>
        Assert.Equal(5f, FloorDragCamera.Limit(-1f, -5f, 15f, 0f, 40f));

    public static TheoryData<Vector3, Vector3> Kicks =>
        new()
        {
            { new Vector3(1f, 0f, 0f), new Vector3(5f, 0f, 0f) }, // a slow nudge still kicks at 5
            { new Vector3(0f, 0f, 12f), new Vector3(0f, 0f, 12f) },
            { new Vector3(30f, 0f, 40f), new Vector3(12f, 0f, 16f) }, // a hard one is capped at 20
            { Vector3.Zero, Vector3.Zero },
        };

    [Theory]
    [MemberData(nameof(Kicks))]
    public void TheBallsKickLiesBetweenTheLeastAndTheMostSpeed(Vector3 velocity, Vector3 kick)
    {
        var result = DioramaBall.KickVelocity(velocity, 5f, 20f);
        Assert.Equal(kick.X, result.X, 3);
        Assert.Equal(kick.Z, result.Z, 3);
    }

    [Theory]
    [InlineData(55f, 0.1f, 1f)] // near the right limit: always towards +x
    [InlineData(-55f, 0.1f, 1f)] // near the left one too, as the absolute values are compared
    [InlineData(0f, 0.7f, 1f)]
    [InlineData(0f, 0.2f, -1f)]
    public void AnItemFallsAsideTowardsPlusXNearEitherLimit(float x, float draw, float sign) =>
        Assert.Equal(sign, DioramaEquipableItem.DropSign(x, -60f, 60f, 15f, draw));

    public static TheoryData<Vector3, Vector3, Vector3> Flights =>
        new()
        {
            { Vector3.Zero, new Vector3(-1f, 0f, 0f), new Vector3(12f, 0f, 0f) }, // straight away, a run's length
            { Vector3.Zero, new Vector3(0f, 0f, 3f), new Vector3(0f, 0f, -12f) },
            // Near x = 60 the run turns back in x and takes a full step in z.
            { new Vector3(55f, 0f, 0f), new Vector3(54f, 0f, 0f), new Vector3(43f, 0f, 12f) },
        };

    [Theory]
    [MemberData(nameof(Flights))]
    public void AnAnimalFleesARunsLengthAwayAndTurnsBackAtTheLimits(Vector3 own, Vector3 from, Vector3 target)
    {
        var limits = new Vector2(-60f, 60f);
        var result = DioramaAnimal.FleeTarget(own, from, 12f, limits, limits);
        Assert.Equal(target.X, result.X, 3);
        Assert.Equal(target.Z, result.Z, 3);
    }

    [Fact]
    public void AnAnimalAlreadyAtItsTargetHasArrivedAndStopsRunning()
    {
        // Within 0.1 of its target it arrives at once; before, it ran on the spot for ever, and hid from no one.
        var animal = new SceneObject("Bunny").Add<DioramaAnimal>();
        animal.Transform.Position = new Vector3(3f, 0f, 4f);
        animal.targetPosition = new Vector3(3.05f, 0f, 4f);
        bool arrived = false;
        animal.RunToTarget(() => arrived = true);
        Assert.True(arrived);
        Assert.Equal(new Vector3(3f, 0f, 4f), animal.Transform.Position);
    }

    [Fact]
    public void TenBoxesFillTheCentreFirstInPairsAndLeaveOneQuadrantEmpty()
    {
        var order = FamilyDioramaGame.ShuffledQuadrants(3, 3);
        Assert.Equal(new FamilyDioramaGame.Quadrant(0, 0), order[0]);
        Assert.Equal(9, order.Distinct().Count());

        var boxes = FamilyDioramaGame.BoxQuadrants(order, 3, 3, 10);
        Assert.Equal(10, boxes.Count);
        Assert.Equal([order[0], order[0]], boxes[..2]);
        for (int pair = 1; pair < 4; pair++)
            Assert.Equal([order[pair], order[pair]], boxes[(2 * pair)..(2 * pair + 2)]);
        Assert.Equal([order[4], order[5]], boxes[8..]);
        Assert.DoesNotContain(order[8], boxes);
    }

    [Fact]
    public void WithOneQuadrantLeftItTakesEveryRemainingBox()
    {
        var boxes = FamilyDioramaGame.BoxQuadrants([new(0, 0)], 1, 1, 4);
        Assert.Equal(4, boxes.Count);
        Assert.All(boxes, quadrant => Assert.Equal(new FamilyDioramaGame.Quadrant(0, 0), quadrant));
    }

    [Theory]
    [InlineData(61.5f, 2f, true)] // past the far side, heading on: gone
    [InlineData(59f, 2f, false)]
    [InlineData(-60f, 2f, false)] // just set off from the near side
    [InlineData(-61.5f, -2f, true)]
    [InlineData(60f, -2f, false)]
    public void ABirdIsRemovedOnceItHasFlownPastTheFarLimit(float x, float speed, bool gone) =>
        Assert.Equal(gone, DioramaBirdMover.HasLeft(x, speed, new Vector2(-60f, 60f)));

    [Fact]
    public void ATapWhileTheAvatarCrawlsIntoTheTentLeavesItThere()
    {
        // Before, the tap took the tent off half way in: the avatar could not be dragged, and the tent kept it.
        var avatar = new SceneObject("Avatar").Add<DioramaAvatar>();
        var tent = new SceneObject("Tent").Add<DioramaTent>();
        avatar.equiped = tent;
        tent.currentAvatar = avatar;
        tent.avatar = avatar;

        foreach (bool entering in new[] { true, false })
        {
            tent.enteringTent = entering;
            tent.exitingTent = !entering;
            avatar.OnPointerClick(new PointerEvent());
            Assert.Same(tent, avatar.GetEquipableItem());
            Assert.Same(avatar, tent.currentAvatar);
        }
    }

    [Fact]
    public void AnAvatarThatCarriesOneThingCannotPickUpAnother()
    {
        var avatar = new SceneObject("Avatar").Add<DioramaAvatar>();
        var bike = new SceneObject("Bike").Add<DioramaEquipableItem>();
        var can = new SceneObject("Can").Add<DioramaWateringCan>();
        Assert.True(bike.TryEquipToAvatar(avatar));
        Assert.False(can.TryEquipToAvatar(avatar));
        Assert.Null(can.currentAvatar);
        Assert.False(bike.TryEquipToAvatar(new SceneObject("Other").Add<DioramaAvatar>()));

        can.fallingDown = true;
        Assert.False(can.TryEquipToAvatar(new SceneObject("Third").Add<DioramaAvatar>()));
    }

    public static TheoryData<float[], bool> Shakes =>
        new()
        {
            { [0f, 3f, 0f, 3f, 0f], true }, // three reversals of more than 2 units
            { [0f, 3f, 0f, 3f], false }, // two are not yet a shake
            { [0f, 1.5f, 0f, 1.5f, 0f, 1.5f], false }, // gentle swings do not count
            { [0f, 3f, 6f, 3f, 6f, 3f], true },
        };

    [Theory]
    [MemberData(nameof(Shakes))]
    public void ThreeHardSwingsInOneDragChangeTheClothes(float[] xs, bool changed)
    {
        var avatar = new SceneObject("Avatar").Add<DioramaAvatar>();
        avatar.Transform.Position = new Vector3(xs[0], 0f, 0f);
        avatar.DragBegan();
        foreach (float x in xs[1..])
        {
            avatar.Transform.Position = new Vector3(x, 0f, 0f);
            avatar.DuringDrag();
        }
        Assert.Equal(changed, avatar.dropShake);
    }

    [Fact]
    public void OneDragChangesTheClothesOnceAndTheNextDragMayAgain()
    {
        var avatar = new SceneObject("Avatar").Add<DioramaAvatar>();
        avatar.DragBegan();
        foreach (float x in new[] { 3f, 0f, 3f, 0f, 3f, 0f, 3f, 0f })
        {
            avatar.Transform.Position = new Vector3(x, 0f, 0f);
            avatar.DuringDrag();
        }
        Assert.True(avatar.dropShake);
        Assert.Equal(3, avatar.timesShaken);

        avatar.DragBegan();
        Assert.False(avatar.dropShake);
    }

    [Fact]
    public void TappingAnIdleAvatarCyclesItsIdles()
    {
        var avatar = new SceneObject("Avatar").Add<DioramaAvatar>();
        var seen = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            avatar.OnPointerClick(new PointerEvent());
            seen.Add(avatar.currentIdleAnim);
        }
        Assert.Equal([1, 2, 0, 1], seen);

        avatar.interactive = false;
        avatar.OnPointerClick(new PointerEvent());
        Assert.Equal(1, avatar.currentIdleAnim);
    }

    private static (LogicalCollisionManager, LogicalCollisionReceiver, LogicalCollisionDetector) Collisions(
        float radius
    )
    {
        var manager = new SceneObject("Collisions").Add<LogicalCollisionManager>();
        var receiver = new SceneObject("Ball").Add<LogicalCollisionReceiver>();
        receiver.collisionRadio = radius;
        manager.RegisterReceiver(receiver);
        var detector = new SceneObject("Finger").Add<LogicalCollisionDetector>();
        return (manager, receiver, detector);
    }
}
