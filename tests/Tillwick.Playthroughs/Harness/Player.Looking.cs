namespace Tillwick.Playthroughs.Harness;

public sealed partial class Player
{
    /// <summary>Every text that can be read on the screen, without its tags.</summary>
    public IReadOnlyList<string> Texts => [.. Sight.Texts().Select(Sight.Plain)];

    /// <summary>What keeps a text on the screen from being read whole: see <see cref="Legibility"/>.</summary>
    public IReadOnlyList<string> Illegible => [.. Legibility.Faults()];

    /// <summary>Expects every text on the screen to be read whole, and names those that cannot.</summary>
    public void ExpectLegible(string where)
    {
        var faults = Illegible;
        Expect(
            faults.Count == 0,
            $"{where} reads whole at {Screen.Width} x {Screen.Height}: {string.Join("; ", faults)}"
        );
    }

    /// <summary>Whether a text on the screen has these words in it, in any case.</summary>
    public bool Sees(string words) => Sight.Texts(words).Any();

    /// <summary>An active object by name. "Shop/Close" finds a Close anywhere under a Shop; "(Clone)" may be left out.</summary>
    public SceneObject? Find(string path) => Sight.Objects(path).FirstOrDefault();

    public Vector2 ScreenPoint(SceneObject thing) => Sight.PointsOn(thing).First();

    /// <summary>Where a point of the ground is on the screen.</summary>
    public Vector2 ScreenPoint(Vector2 world) => Sight.ToScreen(world.XY0);

    /// <summary>
    /// Whether a point of the ground is on the screen, clear of its edges and of the interface, where a player would
    /// click it.
    /// </summary>
    public bool SeesWell(Vector2 world)
    {
        var point = ScreenPoint(world);
        var margin = Screen.Size * 0.1f;
        return point.X > margin.X
            && point.Y > margin.Y
            && point.X < Screen.Width - margin.X
            && point.Y < Screen.Height - margin.Y
            && Sight.InterfaceOver(point) is null;
    }

    public Task UntilText(string words, float seconds = Patience) =>
        Until(() => Sees(words), seconds, $"\"{words}\" is shown");

    public Task UntilNoText(string words, float seconds = Patience) =>
        Until(() => !Sees(words), seconds, $"\"{words}\" is gone");

    public Task UntilScene(string name, float seconds = Patience) =>
        Until(() => Stage.Open.Name == name, seconds, $"the scene {name} is open");

    public async Task<SceneObject> UntilFound(string path, float seconds = Patience)
    {
        await Until(() => Find(path) is not null, seconds, $"{path} is active");
        return Find(path)!;
    }

    public async Task<T> UntilFound<T>(float seconds = Patience)
        where T : class
    {
        await Until(() => Stage.Find<T>() is not null, seconds, $"there is an active {typeof(T).Name}");
        return Stage.Find<T>()!;
    }

    /// <summary>The objects of the whole stage, or those under a path, as an indented list.</summary>
    public string Tree(string? path = null, int depth = int.MaxValue, bool withInactive = false) =>
        SceneTree.Describe(path is null ? SceneTree.Roots : Sight.Objects(path), withInactive, depth);

    public void PrintTree(string? path = null, int depth = int.MaxValue, bool withInactive = false) =>
        Console.Write(Tree(path, depth, withInactive));
}
