using System.Globalization;
using MardoviUtils;
using Tillwick.Bricks.Camera;
using Tillwick.Bricks.Pieces;
using Tillwick.Bricks.Worlds;
using Tillwick.Toolkit.Core;

namespace Tillwick.Bricks.Spawning;

/// <summary>
/// Makes every brick of the toy and keeps the register of movable bricks by the world each was placed in; it also
/// drops random bricks from above the current world, over a column with room for them.
/// </summary>
[ExecutionOrder(-150)]
public sealed class BrickSpawner : Singleton<BrickSpawner>
{
    /// <summary>How far above the view's top random bricks appear.</summary>
    [GameDesignParam("BrickSpawner")]
    public static float BRICK_SPAWNER_OFFSET = 3f;

    /// <summary>Columns tried before a random brick gives up.</summary>
    [GameDesignParam("BrickSpawner")]
    public static int MAX_TRIES = 4;

    /// <summary>Bricks made since the app started; each new brick's name carries it.</summary>
    public static int spawnCounter;

    /// <summary>One template for each kind, in the kinds' order.</summary>
    [Authored]
    public List<Brick> BrickPrefabs = [];

    /// <summary>The colours bricks and rings take, in the order the rings go through them.</summary>
    [Authored]
    public List<Color> colors = [];

    private Dictionary<int, List<Brick>>? bricks;
    private readonly List<Brick> m_All = [];

    private int _currentColorIndex;

    public int currentColorIndex
    {
        get => _currentColorIndex;
        set => _currentColorIndex = value;
    }

    public static BricksExperience? experience => BricksExperience.GetInstance();

    public static BricksWorldManager? brickWorldManager => BricksWorldManager.GetInstance();

    public int totalWorlds => brickWorldManager?.allViews.Count ?? 0;

    /// <summary>The register: each world's movable bricks, by the world they were placed in.</summary>
    public Dictionary<int, List<Brick>> Bricks => bricks ??= InitializeDictionary();

    public Color GetColor(int id) => colors[id];

    public Color GetCurrentColor() => colors[currentColorIndex];

    protected override void OnStart() => bricks ??= InitializeDictionary();

    /// <summary>A register with an empty list for each world.</summary>
    public Dictionary<int, List<Brick>> InitializeDictionary()
    {
        var register = new Dictionary<int, List<Brick>>();
        for (int i = 0; i < totalWorlds; i++)
            register[i] = [];
        return register;
    }

    /// <summary>Every registered brick, world 0 first, in a new list.</summary>
    public List<Brick> AllBricks()
    {
        var all = new List<Brick>();
        for (int i = 0; i < totalWorlds; i++)
            if (Bricks.TryGetValue(i, out var list))
                all.AddRange(list);
        return all;
    }

    /// <summary>Registers a movable brick in the list of its world.</summary>
    public void Register(Brick brick, int world)
    {
        if (!brick.movable || world < 0)
            return;
        if (!Bricks.TryGetValue(world, out var list))
            Bricks[world] = list = [];
        if (!list.Contains(brick))
            list.Add(brick);
    }

    /// <summary>Takes a brick out of the register, whichever world it was placed in.</summary>
    public void Unregister(Brick brick)
    {
        foreach (var list in Bricks.Values)
            list.Remove(brick);
    }

    /// <summary>Registers the movable bricks that stand in the scene, each by the world at its place.</summary>
    public void LoadWithSceneBricks()
    {
        if (experience is not { } toy || brickWorldManager is not { } worlds)
            return;
        foreach (var brick in toy.Bricks)
        {
            var position = brick.Transform.Position;
            Register(brick, worlds.GetWorldId(position.X, position.Y, forceClosest: true));
        }
    }

    /// <summary>
    /// Makes a brick of a template at a point of the scene, in the given world or, with -1, the world at the point;
    /// with no overlap allowed, one that lands inside others is moved to where it fits, or else not made.
    /// </summary>
    public Brick? SpawnBrick(Brick template, Vector2 position, Color color, bool allowOverlap, int originalWorld)
    {
        if (experience is not { } toy || brickWorldManager is not { } worlds)
            return null;
        int world = originalWorld >= 0 ? originalWorld : worlds.GetWorldId(position.X, position.Y, true);
        if (world < 0 || world >= toy.Worlds.Count)
            return null;
        var target = toy.Worlds[world];
        var brick = toy.Spawn(
            template.Id,
            target.Place + BrickUtil.GetGridPosition(position - target.Place),
            toy.NearestColour(color),
            resting: false
        );
        if (brick is null)
            return null;
        if (!allowOverlap && !AttemptCorrection(brick))
        {
            RemoveBrick(brick);
            return null;
        }
        return brick;
    }

    /// <summary>Counts a new brick, names it and, once play has started, lets it be heard.</summary>
    public void OnSpawned(Brick brick, string templateName)
    {
        brick.SceneObject.Name = templateName + " " + spawnCounter.ToString(CultureInfo.InvariantCulture);
        spawnCounter++;
        if (experience is { IsBuilding: true })
            Audio.Post("sfx_experience_bricks_insert_brick", brick.SceneObject);
    }

    /// <summary>Takes a brick out of the register and destroys it.</summary>
    public void RemoveBrick(Brick brick)
    {
        Unregister(brick);
        experience?.RemoveBrick(brick);
    }

    /// <summary>A brick inside others climbs to the first row where it fits; answers whether it fits there.</summary>
    public static bool AttemptCorrection(Brick brick)
    {
        if (!brick.OverlapOtherBricks())
            return true;
        brick.SetFree();
        return !brick.OverlapOtherBricks();
    }

    /// <summary>A random brick of a random colour above the current world, where it finds room.</summary>
    public Brick? SpawnRandomBrick() => colors.Count == 0 ? null : SpawnRandomBrickOfColour(Rng.Range(0, colors.Count));

    /// <summary>
    /// A random brick of a palette colour over a column of the current world picked at random among those whose build
    /// leaves it room below the top of the view; nothing when <see cref="MAX_TRIES"/> picks find none.
    /// </summary>
    public Brick? SpawnRandomBrickOfColour(int indxColour)
    {
        if (BrickPrefabs.Count == 0 || experience is not { } toy)
            return null;
        var template = BrickPrefabs[Rng.Range(0, BrickPrefabs.Count)];
        if (TryToFindAPosition(template, out var position) >= MAX_TRIES)
            return null;
        var colour =
            colors.Count == 0 ? Color.White : colors[((indxColour % colors.Count) + colors.Count) % colors.Count];
        var brick = SpawnBrick(
            template,
            position + new Vector2(0f, BRICK_SPAWNER_OFFSET + template.Height),
            colour,
            allowOverlap: false,
            originalWorld: -1
        );
        return brick;
    }

    /// <summary>
    /// Probes random columns of the current world for one whose build leaves the brick room below the view's top;
    /// answers how many probes failed, and the last point probed.
    /// </summary>
    public int TryToFindAPosition(Brick brick, out Vector2 position)
    {
        position = Vector2.Zero;
        if (experience is not { } toy || BrickCam.GetInstance() is not { } cam)
            return MAX_TRIES;
        int index = cam.CurrentWorld;
        if (index < 0 || index >= toy.Worlds.Count)
            return MAX_TRIES;
        var world = toy.Worlds[index];
        int tries = 0;
        while (tries < MAX_TRIES)
        {
            position = GetRandomPositionOverWorld(index, brick.Width);
            // A column built up to the top of the view has no room for one more.
            if (world.HasRoomBetween(position.X, brick.Width, position.Y - brick.Height, position.Y))
                return tries;
            tries++;
        }
        return tries;
    }

    /// <summary>A whole column of a world where a brick of the width fits between the walls, at the view's top.</summary>
    public Vector2 GetRandomPositionOverWorld(int world, int width = 1)
    {
        var toy = experience!;
        var target = toy.Worlds[world];
        var place = target.Place;
        int left = (int)MathF.Round(target.Left);
        int column = Rng.Range(left, Math.Max(left, (int)MathF.Round(target.Right) - width) + 1);
        float top = MathF.Floor(toy.Cam.ZoomMaxSize - place.Y);
        return new Vector2(column, place.Y + top);
    }
}
