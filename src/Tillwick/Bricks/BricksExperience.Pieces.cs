using MardoviUtils;
using Tillwick.Bricks.Pieces;
using Tillwick.Bricks.Worlds;

namespace Tillwick.Bricks;

// What the bricks ask of the toy: its tuning for falls, pulls and groups, and where the worlds are.
public sealed partial class BricksExperience
{
    /// <summary>How many bricks may lean on a side before a pull on it no longer takes them along.</summary>
    [GameDesignParam("BricksExperience")]
    public static int GROUP_WEIGHT_BREAKER = 2;

    /// <summary>Whether the weight breaker also counts for bricks held on three or four sides.</summary>
    [GameDesignParam("BricksExperience")]
    public static bool STEP_CUT = true;

    /// <summary>How much bigger a group in hand is drawn.</summary>
    [GameDesignParam("BricksExperience")]
    public static float SCALE_TAKEN_GROUP = 1.05f;

    // The open intervals of angles, clockwise from straight up, that give each direction of a pull.
    [GameDesignParam("BricksExperience")]
    public static int INPUT_UP_DIR_MIN_ANGLE = 315;

    [GameDesignParam("BricksExperience")]
    public static int INPUT_UP_DIR_MAX_ANGLE = 45;

    [GameDesignParam("BricksExperience")]
    public static int INPUT_RIGHT_DIR_MIN_ANGLE = 45;

    [GameDesignParam("BricksExperience")]
    public static int INPUT_RIGHT_DIR_MAX_ANGLE = 135;

    [GameDesignParam("BricksExperience")]
    public static int INPUT_DOWN_DIR_MIN_ANGLE = 135;

    [GameDesignParam("BricksExperience")]
    public static int INPUT_DOWN_DIR_MAX_ANGLE = 225;

    [GameDesignParam("BricksExperience")]
    public static int INPUT_LEFT_DIR_MIN_ANGLE = 225;

    [GameDesignParam("BricksExperience")]
    public static int INPUT_LEFT_DIR_MAX_ANGLE = 315;

    /// <summary>How strongly the world's gravity pulls a free brick.</summary>
    public static float GravityScale = 21f;

    /// <summary>Whether bricks in hand are drawn over the worlds, where they pass over other bricks.</summary>
    public static bool enableMultiLayer;

    public const int RestingOrder = 100;
    public const int FallingOrder = 900;

    /// <summary>Over the ropes and their rings too: what a finger carries is never hidden behind what it passes.</summary>
    public const int HeldOrder = 1300;

    /// <summary>The group a finger's bricks are carried in.</summary>
    [Authored]
    private BrickGroup? m_GroupPrefab;

    /// <summary>Whether bricks may attach in a world the camera does not show.</summary>
    [Authored]
    private bool throwBetweenWorlds;

    /// <summary>The groups that exist now, kept with their making and destroying.</summary>
    public List<BrickGroup> groupsSpawned = [];

    public BrickGroup? GroupPrefab => m_GroupPrefab;

    public bool ThrowBetweenWorlds => throwBetweenWorlds;

    public IReadOnlyList<BrickGroup> SpawnedGroups => groupsSpawned;

    /// <summary>The world the camera shows.</summary>
    public int CurrentWorldIndex => m_Cam.CurrentWorld;

    /// <summary>The middle of the view the camera shows, across.</summary>
    public float ViewCentreX => GetWorldPosition(CurrentWorldIndex).X;

    /// <summary>The layer of one world's bricks, by its place in the line round the four; none before the toy wakes.</summary>
    public Layer? BackLayerOf(int world) =>
        BackLayer.Count == 0 ? null : BackLayer[((world % BackLayer.Count) + BackLayer.Count) % BackLayer.Count];

    /// <summary>The index of the world whose view spans a point of the scene, or else of the nearest one.</summary>
    public int GetWorldId(Vector2 position)
    {
        if (
            brickWorldManager is { } worlds
            && worlds.GetWorldId(position.X, position.Y, forceClosest: true) is >= 0 and var found
        )
            return Math.Min(found, Math.Max(0, m_Worlds.Count - 1));
        int best = 0;
        float nearest = float.MaxValue;
        for (int i = 0; i < m_Worlds.Count; i++)
        {
            float distance = MathF.Abs(m_Worlds[i].Place.X - position.X);
            if (distance < nearest)
                (best, nearest) = (i, distance);
        }
        return best;
    }

    public BricksWorld? WorldAt(Vector2 position) => m_Worlds.Count == 0 ? null : m_Worlds[GetWorldId(position)];

    public Vector2 GetWorldPosition(int world) =>
        world >= 0 && world < m_Worlds.Count ? m_Worlds[world].Place : Vector2.Zero;

    /// <summary>Counts a group that was made: nothing is saved while one exists.</summary>
    public void AddGroup(BrickGroup group)
    {
        if (!groupsSpawned.Contains(group))
            groupsSpawned.Add(group);
    }

    public void DelGroup(BrickGroup group) => groupsSpawned.Remove(group);

    /// <summary>Has every side of every brick of the scene count again the sides it meets.</summary>
    public static void RefreshAllTriggers()
    {
        foreach (var trigger in Stage.FindAll<BrickTrigger>())
            trigger.RefreshCounter();
    }
}
