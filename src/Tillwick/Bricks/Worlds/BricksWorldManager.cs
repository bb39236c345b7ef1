using System.Globalization;
using MardoviUtils;
using Tillwick.Bricks.Camera;
using Tillwick.Toolkit.Core;

namespace Tillwick.Bricks.Worlds;

/// <summary>
/// Lays the worlds out along the line, 43 units apart, gives every world a view (a copy of the last for a world the
/// scene left without one), and answers which world a point of the scene belongs to.
/// </summary>
[ExecutionOrder(-200)]
public sealed partial class BricksWorldManager : Singleton<BricksWorldManager>
{
    /// <summary>Units between the middles of neighbouring worlds.</summary>
    public const float WorldSpacing = 43f;

    /// <summary>The view that a world without one is given a copy of.</summary>
    [Authored]
    public SceneObject? baseWorldView;

    /// <summary>The parent of every view, copies included.</summary>
    [Authored]
    public SceneObject cameraViews = null!;

    public readonly List<BricksWorldContainer> allWorlds = [];

    public readonly List<BrickView> allViews = [];

    /// <summary>The theme of each world laid out, by its place in the line.</summary>
    public readonly BrickWorldsDictionary worldTypes = [];

    public static BricksExperience? Experience => BricksExperience.GetInstance();

    public static BrickCam? Cam => BrickCam.GetInstance();

    /// <summary>The world under the camera, or the nearest to it.</summary>
    public int currentWorld => UpdateCurrentWorld();

    protected override void OnWake()
    {
        base.OnWake();
        UpdateWorldLimits();
    }

    protected override void OnStart() => GetAllWorlds();

    protected override void OnUpdate() => UpdateWorldLimits();

    /// <summary>Takes the active views under the views' parent afresh, in the order of the tree.</summary>
    public void UpdateWorldLimits()
    {
        allViews.Clear();
        if (cameraViews.IsAlive)
            cameraViews.CollectInChildren(allViews);
    }

    /// <summary>The world containers below the toy's controller, in the order of the tree.</summary>
    public List<BricksWorldContainer> GetAllWorlds()
    {
        allWorlds.Clear();
        if (Experience is { } experience)
            experience.SceneObject.CollectInChildren(allWorlds);
        return allWorlds;
    }

    /// <summary>Puts world i at x = 43 i and gives each world past the last view a copy of it.</summary>
    public void OrganizeWorlds()
    {
        GetAllWorlds();
        worldTypes.Clear();
        for (int i = 0; i < allWorlds.Count; i++)
        {
            var position = allWorlds[i].Transform.Position;
            allWorlds[i].Transform.Position = position with { X = WorldSpacing * i };
            worldTypes[i] = allWorlds[i].type;
        }
        UpdateWorldLimits();
        for (int index = allViews.Count; index < allWorlds.Count; index++)
            AddView(allWorlds[index]);
    }

    /// <summary>
    /// Gives a world a copy of the view template one spacing right of the last view, with the world's base and walls,
    /// and puts the world's tree on the world layer of its place. The base stays where its world put it: its origin
    /// is its lower left corner, not the view's middle.
    /// </summary>
    public void AddView(BricksWorldContainer world)
    {
        UpdateWorldLimits();
        if (baseWorldView is null)
        {
            Log.e("/// A world has no view and there is no view to copy");
            return;
        }
        int n = allViews.Count;
        var clone = baseWorldView.Spawn(cameraViews.Transform);
        clone.SetActive(true);
        var lastLocal = n > 0 ? allViews[n - 1].Transform.LocalPosition : new Vector3(-WorldSpacing, 0f, 0f);
        clone.Transform.LocalPosition = lastLocal + new Vector3(WorldSpacing, 0f, 0f);
        clone.Name = "View" + n.ToString(CultureInfo.InvariantCulture);
        if (clone.Get<BrickView>() is { } view)
        {
            view.initialized = false;
            view.brickBase = world.brickbase;
            if (world.brickbase?.Transform.Parent is { } parent)
            {
                view.leftWall = parent.Find("LeftWall")?.SceneObject.Get<BrickWall>();
                view.rightWall = parent.Find("RightWall")?.SceneObject.Get<BrickWall>();
            }
        }
        // The world layers go round four, as the stencils and shadows do: a raw index would miss them.
        if (Experience is { } experience && experience.BackLayer.Count > 0)
            world.SceneObject.SetLayerWithChildren(experience.BackLayer[n % experience.BackLayer.Count]);
        UpdateWorldLimits();
        Cam?.InitializeViews();
    }

    /// <summary>
    /// The world whose view spans x, edges included, the first one winning; otherwise the nearest when asked, else -1.
    /// The view's height is not asked.
    /// </summary>
    public int GetWorldId(float x, float y, bool forceClosest)
    {
        for (int i = 0; i < allViews.Count; i++)
        {
            float c = allViews[i].Transform.Position.X;
            float half = allViews[i].width / 2f;
            if (x >= c - half && x <= c + half)
                return i;
        }
        return forceClosest ? GetClosestWorldId(x, y) : -1;
    }

    /// <summary>The view nearest the point, an earlier one winning a tie; -1 with no views.</summary>
    public int GetClosestWorldId(float x, float y)
    {
        int best = -1;
        float bestDistance = float.MaxValue;
        var point = new Vector3(x, y, 0f);
        for (int i = 0; i < allViews.Count; i++)
        {
            float distance = Vector3.Distance(allViews[i].Transform.Position, point);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = i;
            }
        }
        return best;
    }

    /// <summary>The world at the camera's place, or the nearest one.</summary>
    public int UpdateCurrentWorld()
    {
        if (Cam is not { } cam)
            return 0;
        var position = cam.Transform.Position;
        return Math.Max(0, GetWorldId(position.X, position.Y, forceClosest: true));
    }

    public Vector3 GetWorldPosition(int i) => allViews[i].Transform.Position;
}
