using Tillwick.Bricks;
using Tillwick.Bricks.Pieces;
using Tillwick.Tests.Farming.Economy;

namespace Tillwick.Tests.Bricks;

/// <summary>
/// Bricks from the toy's own templates, laid on a base: which of them a pull takes along, and how a falling one
/// attaches. The fixture, in cells: a base under y 0; a stack of three pillars at x 2 (A, B, C from the bottom); and
/// a column of two pillars at x 6 (P1, P2) with a wide brick H hanging beside the upper one, held up from below by a
/// pillar Q at x 8 only when asked for.
/// </summary>
/// <remarks>Its collection, like the library's, runs alone: the scene and its physics are not thread-safe.</remarks>
[Collection(nameof(ShippedContent))]
#pragma warning disable CS9113 // the fixture only has to be there
public sealed class BrickAttachmentTests(ShippedContent content) : IDisposable
#pragma warning restore CS9113
{
    private const float Frame = 1f / 60f;

    private readonly List<SceneObject> m_Made = [];

    private Brick Make(string template, float x, float y)
    {
        var original = Assets.Find<ObjectTemplate>(template)!;
        var made = original.Spawn(new Vector3(x, y, 0f));
        m_Made.Add(made);
        var brick = made.Require<Brick>();
        brick.Lay();
        return brick;
    }

    private (Brick A, Brick B, Brick C, Brick P2, Brick H) Build(bool heldFromBelow)
    {
        Make("brick_base", 0f, -1f);
        var a = Make("brick_B_1x2", 2f, 0f);
        var b = Make("brick_B_1x2", 2f, 2f);
        var c = Make("brick_B_1x2", 2f, 4f);
        Make("brick_B_1x2", 6f, 0f);
        var p2 = Make("brick_B_1x2", 6f, 2f);
        var h = Make("brick_B_2x2", 7f, 2f);
        if (heldFromBelow)
            Make("brick_B_1x2", 8f, 0f);
        foreach (var made in m_Made)
            made.Require<Brick>().RefreshTriggers();
        return (a, b, c, p2, h);
    }

    public void Dispose()
    {
        foreach (var made in m_Made)
            if (made.IsAlive)
                made.DestroyNow();
        BricksExperience.GROUP_WEIGHT_BREAKER = 2;
    }

    [Fact]
    public void APullUpTakesTheBrickAndWhatStandsOnItButNotWhatHoldsItUp()
    {
        var (a, b, c, _, _) = Build(heldFromBelow: true);
        Assert.Equal([c], Pull(c, BrickDirection.Up));
        Assert.Equal([b, c], Pull(b, BrickDirection.Up));
        Assert.Equal([a, b, c], Pull(a, BrickDirection.Up));
    }

    public static TheoryData<bool, int, bool> Hanging =>
        new()
        {
            { false, 2, true }, // nothing else holds it: it comes along rather than hang in the air
            { true, 2, false }, // the pillar under it holds it: it stays
            { true, 0, true }, // without the weight breaker a pull takes every neighbour but those behind it
        };

    [Theory]
    [MemberData(nameof(Hanging))]
    public void ABrickBesideThePulledOneComesAlongOnlyWhenNothingElseWouldHoldItUp(
        bool heldFromBelow,
        int weightBreaker,
        bool taken
    )
    {
        BricksExperience.GROUP_WEIGHT_BREAKER = weightBreaker;
        var (_, _, _, p2, h) = Build(heldFromBelow);
        Assert.Equal(taken, Pull(p2, BrickDirection.Up).Contains(h));
    }

    [Fact]
    public void BricksTouchOnlyThroughFacingSidesAndNeverAcrossACorner()
    {
        var (a, b, _, p2, h) = Build(heldFromBelow: false);
        Assert.Equal([BrickDirection.Up, BrickDirection.Down], b.collisionHandler.GetDirectionsAttachedIn());
        Assert.Equal([BrickDirection.Right, BrickDirection.Down], p2.collisionHandler.GetDirectionsAttachedIn());
        Assert.Equal([BrickDirection.Left], h.collisionHandler.GetDirectionsAttachedIn());
        Assert.Equal([a], b.GetOtherBricksInDirection(BrickDirection.Down));
        Assert.True(a.HasSupport());
        Assert.False(b.HasSupport());
    }

    [Fact]
    public void AFallingBrickAttachesOnWholeCellsAtItsFirstTouchAndAnnouncesOneSnap()
    {
        Build(heldFromBelow: false);
        var snaps = new List<(Vector3 At, bool Base)>();
        void Note(Vector3 at, bool onBase) => snaps.Add((at, onBase));
        BrickCollisionHandler.OnSnapOccurs += Note;
        try
        {
            var onStack = Drop(2.3f, 9f);
            var onBase = Drop(10f, 6f);
            for (int i = 0; i < 120 && !(onStack.IsResting && onBase.IsResting); i++)
                GameLoop.Step(Frame);
            Assert.True(onStack.IsResting && onBase.IsResting);
            Assert.Equal(new Vector3(2f, 6f, 0f), onStack.Transform.Position);
            Assert.Equal(new Vector3(10f, 0f, 0f), onBase.Transform.Position);
            Assert.Equal(2, snaps.Count);
            Assert.Single(snaps, snap => snap.Base);
        }
        finally
        {
            BrickCollisionHandler.OnSnapOccurs -= Note;
        }
    }

    /// <summary>Each case: where a pillar is dropped over a slope at x 4 to 6, and where it comes to rest.</summary>
    [Theory]
    [InlineData(4.2f, false, 4f, 2f)] // on the flat cell: on top of it
    [InlineData(5.3f, false, 6f, 0f)] // on the slant: it slides off and lands on the base beside the foot
    [InlineData(5.3f, true, 5f, 2f)] // wedged between the slant and a wall: it takes its place where it came to rest
    public void APillarStaysOnASlopesFlatCellButSlidesOffItsSlant(float x, bool walled, float restX, float restY)
    {
        Make("brick_base", 0f, -1f);
        Make("brick_B_2x2_Slope", 4f, 0f);
        if (walled)
        {
            var wall = new SceneObject("Wall");
            wall.Transform.Position = new Vector3(6.5f, 3f, 0f);
            wall.Add<BoxCollider2D>().Area = new Rect(-0.5f, -3f, 1f, 6f);
            m_Made.Add(wall);
        }
        foreach (var made in m_Made)
            made.Get<Brick>()?.RefreshTriggers();
        var pillar = Drop(x, 5f);
        for (int i = 0; i < 300 && !pillar.IsResting; i++)
            GameLoop.Step(Frame);
        Assert.True(pillar.IsResting);
        Assert.Equal(new Vector3(restX, restY, 0f), pillar.Transform.Position);
    }

    private Brick Drop(float x, float y)
    {
        var brick = Assets.Find<ObjectTemplate>("brick_B_1x2")!.Spawn(new Vector3(x, y, 0f)).Require<Brick>();
        m_Made.Add(brick.SceneObject);
        brick.SetState(eBrickState.FREE);
        return brick;
    }

    private static List<Brick> Pull(Brick brick, BrickDirection direction)
    {
        var taken = brick.GetDragBricksInDirection(direction, [], false);
        foreach (var made in taken)
            made.collisionHandler.canReachFloorOnThisFrame = false;
        return taken;
    }
}
