using Tillwick.Engine.Rendering.Device;

namespace Tillwick.Engine.Tests.Scenes;

public sealed class TransformTests : StageTest
{
    /// <summary>
    /// A chain moved bit by bit, by its positions alone or by turns and scales too, ends with the very matrices of a
    /// chain built at once in that pose: the world matrix is patched, not remade, when only a position changed.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void AMovedChainHasTheMatricesOfOneBuiltInItsPose(int seed, bool reshapes)
    {
        var random = new Random(seed);
        float Next() => (float)(random.NextDouble() * 8 - 4);
        Vector3 Point() => new(Next(), Next(), Next());
        Quaternion Turn() => Quaternion.Euler(Point() * 40f);

        var moved = Chain();
        for (int step = 0; step < 60; step++)
        {
            var piece = moved[random.Next(moved.Length)];
            piece.LocalPosition = Point();
            if (reshapes && step % 7 == 0)
                (piece.LocalRotation, piece.LocalScale) = (Turn(), Point());
            if (step % 3 == 0)
                _ = moved[^1].LocalToWorld;
        }

        var built = Chain();
        for (int i = 0; i < moved.Length; i++)
        {
            (built[i].LocalPosition, built[i].LocalRotation, built[i].LocalScale) = (
                moved[i].LocalPosition,
                moved[i].LocalRotation,
                moved[i].LocalScale
            );
        }

        for (int i = 0; i < moved.Length; i++)
            Assert.Equal(built[i].LocalToWorld, moved[i].LocalToWorld);

        Transform[] Chain()
        {
            var root = new SceneObject("root").Transform;
            var middle = new SceneObject("middle").Transform;
            var leaf = new SceneObject("leaf").Transform;
            middle.SetParent(root, keepWorldPose: false);
            leaf.SetParent(middle, keepWorldPose: false);
            (root.LocalRotation, root.LocalScale) = (
                Quaternion.Euler(new Vector3(10f, 20f, 30f)),
                new Vector3(2f, 3f, 1f)
            );
            middle.LocalRotation = Quaternion.Euler(new Vector3(0f, 0f, 45f));
            return [root, middle, leaf];
        }
    }

    [Fact]
    public void APathNamesEveryObjectFromTheRootDownAndALineAboutAComponentEndsWithIt()
    {
        var root = new SceneObject("Farm");
        var leaf = new SceneObject(
            "Leaf",
            new SceneObject("", new SceneObject("Crop", root.Transform).Transform).Transform
        );
        EngineLog.Warning("Wilted", leaf.Add<SpriteRenderer>());
        EngineLog.Warning("Bare", root.Transform);
        EngineLog.Warning("Pointing", root.Add<Signpost>());

        Assert.Equal(("Farm", "Farm/Crop//Leaf"), (root.Path, leaf.Path));
        Assert.Equal(
            ["Wilted [Farm/Crop//Leaf (SpriteRenderer)]", "Bare [Farm (Transform)]", "Pointing [to the barn]"],
            TakeProblems()
        );
    }

    [Fact]
    public void ALineMadeInABufferReadsAsTheSameLineGivenAsAText()
    {
        var root = new SceneObject("Farm");
        EngineObject?[] subjects =
        [
            null,
            new SceneObject("Leaf", root.Transform).Add<SpriteRenderer>(),
            root.Add<Signpost>(),
            root,
        ];
        List<(string, string)> lines = [];
        void Hear(LogEntry entry) => lines.Add((entry.Severity.ToString(), entry.Text));

        EngineLog.Logged += Hear;
        foreach (var subject in subjects)
        {
            EngineLog.Info("Wilted", subject);
            EngineLog.Info("Wilted".AsSpan(), subject);
        }
        EngineLog.Logged -= Hear;

        Assert.Equal(2 * subjects.Length, lines.Count);
        for (var i = 0; i < lines.Count; i += 2)
            Assert.Equal(lines[i], lines[i + 1]);
        Assert.Equal(("Info", "Wilted [Farm/Leaf (SpriteRenderer)]"), lines[2]);
    }

    private sealed class Signpost : Component
    {
        public override string ToString() => "to the barn";
    }

    [Fact]
    public void APieceTakenToAnotherParentIsRemadeInFull()
    {
        var plain = new SceneObject("plain").Transform;
        var turned = new SceneObject("turned").Transform;
        turned.LocalRotation = Quaternion.Euler(new Vector3(0f, 0f, 90f));
        var piece = new SceneObject("piece").Transform;
        piece.SetParent(plain, keepWorldPose: false);
        piece.LocalPosition = new Vector3(1f, 0f, 0f);
        _ = (piece.LocalToWorld, turned.LocalToWorld);
        // Parents whose counts agree, so that only the move itself can tell the piece that its parent changed.
        Assert.Equal(plain.Version, turned.Version);

        piece.SetParent(turned, keepWorldPose: false);

        Assert.Equal(turned.LocalToWorld.X, piece.LocalToWorld.X);
        Assert.Equal(1f, piece.Position.Y, 0.0001f);
    }

    /// <summary>A writer's changes in a row count once; anyone else's, or a change back from them, counts anew.</summary>
    [Fact]
    public void WritesCountOncePerRunOfOneWriter()
    {
        var piece = new SceneObject("piece").Transform;
        object pose = new(),
            other = new();
        int Counted(Action write)
        {
            int before = piece.Writes;
            write();
            return piece.Writes - before;
        }

        Assert.Equal(1, Counted(() => piece.LocalPosition = new Vector3(1f, 0f, 0f)));
        Assert.Equal(1, Counted(() => piece.LocalPosition = new Vector3(2f, 0f, 0f)));
        Assert.Equal(0, Counted(() => piece.LocalPosition = new Vector3(2f, 0f, 0f)));
        Assert.Equal(1, Counted(() => piece.SetLocalPosition(new Vector3(3f, 0f, 0f), pose)));
        Assert.Equal(
            0,
            Counted(() =>
            {
                piece.SetLocalScale(new Vector3(2f), pose);
                piece.SetLocalRotation(Quaternion.Euler(new Vector3(0f, 0f, 5f)), pose);
            })
        );
        Assert.Equal(1, Counted(() => piece.SetLocalPosition(new Vector3(4f, 0f, 0f), other)));
        Assert.Equal(1, Counted(() => piece.SetLocalPosition(new Vector3(5f, 0f, 0f), pose)));
        Assert.Equal(1, Counted(() => piece.LocalScale = Vector3.One));
        Assert.Equal(1, Counted(() => piece.SetLocalPosition(new Vector3(6f, 0f, 0f), pose)));
    }

    /// <summary>
    /// A figure whose pieces a pose moves, a child before its parent as often as not, while code moves the figure, reads
    /// any piece mid-way and turns its drawing off and on, ends with the very matrices of a figure built at once in
    /// that pose, drawn pieces and hidden ones alike; and whenever a drawn piece's records say they are up to date, they
    /// hold the box and place that its renderer works out itself.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void APosedFigureHasTheMatricesOfOneBuiltInItsPoseHoweverItIsReadAndMoved(int seed)
    {
        var random = new Random(seed);
        float Next() => (float)(random.NextDouble() * 4 - 2);
        Vector3 Point() => new(Next(), Next(), Next());

        object pose = new();
        var moved = Figure();
        var drawn = moved[^2].SceneObject.Require<SpriteRenderer>();
        var body = moved[2].SceneObject.Require<SpriteRenderer>();
        for (int step = 0; step < 200; step++)
        {
            var piece = moved[random.Next(1, moved.Length)];
            switch (random.Next(8))
            {
                case 0:
                    moved[0].LocalPosition = Point();
                    break;
                case 1:
                    _ = moved[random.Next(moved.Length)].LocalToWorld;
                    AssertRecordsFollow(body);
                    AssertRecordsFollow(drawn);
                    break;
                case 2:
                    drawn.Enabled = !drawn.Enabled;
                    break;
                case 3:
                    piece.SetLocalRotation(Quaternion.Euler(Point() * 40f), pose);
                    break;
                case 4:
                    piece.SetLocalScale(Point(), pose);
                    break;
                default:
                    piece.SetLocalPosition(Point(), pose);
                    break;
            }
        }

        var built = Figure();
        for (int i = 0; i < moved.Length; i++)
        {
            (built[i].LocalPosition, built[i].LocalRotation, built[i].LocalScale) = (
                moved[i].LocalPosition,
                moved[i].LocalRotation,
                moved[i].LocalScale
            );
        }

        for (int i = moved.Length - 1; i >= 0; i--)
            Assert.Equal(built[i].LocalToWorld, moved[i].LocalToWorld);

        // The hand's drawing goes between the pose and the reading, and with it the last news of the figure's moves.
        drawn.Enabled = true;
        _ = moved[^2].LocalToWorld;
        moved[^2].SetLocalPosition(moved[^2].LocalPosition + Vector3.UnitY, pose);
        drawn.Enabled = false;
        moved[0].LocalPosition += Vector3.UnitX;
        built[^2].LocalPosition += Vector3.UnitY;
        built[0].LocalPosition += Vector3.UnitX;
        Assert.Equal(built[^2].LocalToWorld, moved[^2].LocalToWorld);

        // Once its records have been taken, a piece that only a pose moved has them followed as its pose is read.
        drawn.Enabled = true;
        foreach (var renderer in new[] { body, drawn })
            renderer.RefreshRecord();
        moved[2].SetLocalRotation(Quaternion.Euler(new Vector3(0f, 0f, 30f)), pose);
        moved[^2].SetLocalPosition(moved[^2].LocalPosition + Vector3.UnitX, pose);
        _ = moved[0].LocalToWorld;
        foreach (var renderer in new[] { body, drawn })
        {
            Assert.Equal(CullFlags.None, Renderer.Records[renderer.Slot].Flags & CullFlags.Stale);
            AssertRecordsFollow(renderer);
        }

        // Drawn on the body and the hand; the last piece, below the hand, is drawn by nothing.
        Transform[] Figure()
        {
            var root = new SceneObject("root").Transform;
            var art = Under(root, "art", Vector3.Zero);
            var body = Under(art, "body", Vector3.UnitY);
            var arm = Under(body, "arm", Vector3.UnitX);
            var hand = Under(arm, "hand", Vector3.UnitX);
            var nail = Under(hand, "nail", Vector3.UnitX);
            body.SceneObject.Add(new SpriteRenderer { Sprite = Sprite.FromTexture(Texture.White) });
            hand.SceneObject.Add(new SpriteRenderer { Sprite = Sprite.FromTexture(Texture.White) });
            return [root, art, body, arm, hand, nail];
        }
    }

    /// <summary>
    /// A move is told to the watchers below it, once until they read their pose again, and through changes to who
    /// watches and to the tree; pieces that nobody watches still read where they are now.
    /// </summary>
    [Fact]
    public void MovesReachWatchersAndUnwatchedPiecesStillFollow()
    {
        var root = new SceneObject("root").Transform;
        var arm = Under(root, "arm", new Vector3(1f, 0f, 0f));
        var hand = Under(arm, "hand", new Vector3(1f, 0f, 0f));
        var hidden = Under(root, "hidden", new Vector3(0f, 1f, 0f));
        var deep = Under(hidden, "deep", new Vector3(0f, 1f, 0f));
        var handWatch = hand.SceneObject.Add<MoveWatch>();
        _ = (hand.LocalToWorld, deep.LocalToWorld);

        root.LocalPosition = new Vector3(10f, 0f, 0f);
        root.LocalPosition = new Vector3(20f, 0f, 0f);
        Assert.Equal(1, handWatch.Moves);
        Assert.Equal(new Vector3(20f, 2f, 0f), deep.Position);
        Assert.Equal(new Vector3(22f, 0f, 0f), hand.Position);

        // The deep piece has missed moves while nobody watched it; its new watcher hears the next one.
        root.LocalPosition = new Vector3(30f, 0f, 0f);
        var deepWatch = deep.SceneObject.Add<MoveWatch>();
        Assert.Equal(new Vector3(30f, 2f, 0f), deep.Position);
        root.LocalRotation = Quaternion.Euler(new Vector3(0f, 0f, 90f));
        Assert.Equal(1, deepWatch.Moves);
        Assert.InRange(Vector3.Distance(deep.Position, new Vector3(28f, 0f, 0f)), 0f, 1e-4f);

        // Taken below a piece that nobody else watches, the watched piece hears the moves above that piece.
        var bare = Under(root, "bare", Vector3.Zero);
        hidden.SetParent(bare, keepWorldPose: false);
        _ = deep.LocalToWorld;
        int heard = deepWatch.Moves;
        root.LocalPosition = new Vector3(40f, 0f, 0f);
        Assert.Equal(heard + 1, deepWatch.Moves);

        // Once it stops watching, the piece still follows.
        deepWatch.Enabled = false;
        _ = deep.LocalToWorld;
        var before = deep.Position;
        bare.LocalPosition = new Vector3(3f, 0f, 0f);
        Assert.Equal(heard + 1, deepWatch.Moves);
        Assert.InRange(Vector3.Distance(deep.Position - before, new Vector3(0f, 3f, 0f)), 0f, 1e-4f);
    }

    /// <summary>
    /// However many watch one transform, and in whatever order they stop and start again, a move tells each that runs
    /// once, in the order in which they began to watch: colliders hear in that order, and the physics step follows it.
    /// </summary>
    [Fact]
    public void AMoveTellsEachWatcherOnceInTheOrderTheyBeganToWatch()
    {
        var piece = new SceneObject("piece").Transform;
        var watches = Enumerable.Range(0, 4).Select(_ => piece.SceneObject.Add<MoveWatch>()).ToArray();
        int[] Move()
        {
            _ = piece.LocalToWorld;
            MoveWatch.Told.Clear();
            piece.LocalPosition += Vector3.UnitX;
            return [.. MoveWatch.Told.Select(watch => Array.IndexOf(watches, watch))];
        }

        Assert.Equal([0, 1, 2, 3], Move());
        watches[0].Enabled = false;
        Assert.Equal([1, 2, 3], Move());
        watches[2].Enabled = false;
        Assert.Equal([1, 3], Move());
        watches[0].Enabled = true;
        Assert.Equal([1, 3, 0], Move());
        (watches[1].Enabled, watches[3].Enabled) = (false, false);
        Assert.Equal([0], Move());
        (watches[2].Enabled, watches[1].Enabled, watches[3].Enabled) = (true, true, true);
        Assert.Equal([0, 2, 1, 3], Move());
    }

    private static void AssertRecordsFollow(Renderer renderer)
    {
        if (renderer.Slot < 0 || (Renderer.Records[renderer.Slot].Flags & CullFlags.Stale) != 0)
            return;

        Assert.Equal(new Box(renderer.Bounds), Renderer.Records[renderer.Slot].Box);
        Assert.Equal(renderer.Transform.LocalToWorld.W, Renderer.Draws[renderer.Slot].Origin);
    }

    private static Transform Under(Transform parent, string name, Vector3 position)
    {
        var piece = new SceneObject(name).Transform;
        piece.SetParent(parent, keepWorldPose: false);
        piece.LocalPosition = position;
        return piece;
    }

    private sealed class MoveWatch : Component
    {
        /// <summary>Every watch told of a move, in turn.</summary>
        public static List<MoveWatch> Told { get; } = [];

        public int Moves { get; private set; }

        protected override void OnMoved()
        {
            Moves++;
            Told.Add(this);
        }
    }
}
