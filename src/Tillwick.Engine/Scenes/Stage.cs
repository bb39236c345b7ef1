namespace Tillwick.Engine.Scenes;

/// <summary>The open scene and what is kept across scenes: loads the one and searches both.</summary>
public static class Stage
{
    private static readonly Queue<SceneLoad> s_Loads = [];

    /// <summary>Raised once a new scene's components have woken, before they start.</summary>
    public static event Action<Scene>? SceneLoaded;

    public static event Action<Scene>? SceneUnloaded;

    public static Scene Open { get; private set; } = new("");

    public static Scene Kept { get; } = new("Kept");

    /// <summary>True while the open scene is being torn down.</summary>
    public static bool IsUnloading { get; private set; }

    /// <summary>Lets a tool keep components asleep that cannot run without the rest of the game.</summary>
    public static Predicate<Component>? MayWake { get; set; }

    /// <summary>Whether a scene has been asked for and is not yet open.</summary>
    public static bool IsLoading => s_Loads.Count > 0;

    public static bool HasFocus { get; private set; } = true;

    /// <summary>Whether the window is minimised, out of the player's sight.</summary>
    public static bool IsPaused { get; private set; }

    /// <summary>Replaces the open scene at the start of the next frame.</summary>
    public static SceneLoad Load(string name) => Request(new SceneLoad(name, inBackground: false));

    public static SceneLoad LoadInBackground(string name) => Request(new SceneLoad(name, inBackground: true));

    /// <summary>The oldest component of a class or interface on an active object, awake yet or not.</summary>
    public static T? Find<T>(bool includeInactive = false)
        where T : class => ComponentIndex.FindFirst<T>(includeInactive);

    /// <summary>All such components, oldest first.</summary>
    public static T[] FindAll<T>(bool includeInactive = false)
        where T : class => ComponentIndex.FindAll<T>(includeInactive);

    /// <summary>The first active object of a name.</summary>
    public static SceneObject? Find(string name) => ActiveObjects().FirstOrDefault(found => found.Name == name);

    public static void TellFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus)
            return;

        HasFocus = hasFocus;
        Broadcast(Callbacks.FocusChanged);
    }

    public static void TellPause(bool isPaused)
    {
        if (IsPaused == isPaused)
            return;

        IsPaused = isPaused;
        Broadcast(Callbacks.PauseChanged);
    }

    public static void TellQuit() => Broadcast(Callbacks.Quit);

    /// <summary>Destroys everything, kept or not, and forgets pending loads.</summary>
    public static void Clear()
    {
        Unload();
        Kept.Clear();
        Open.Clear();
        s_Loads.Clear();
        Open = new Scene("");
        (HasFocus, IsPaused) = (true, false);
    }

    internal static void AdvanceLoads()
    {
        if (s_Loads.TryPeek(out var load) && load.Advance())
            s_Loads.Dequeue().Finish();
    }

    internal static void Replace(string name)
    {
        var isLeaving = Open.Name != "";
        Unload();
        Open = new Scene(name);
        Time.MarkSceneLoad();
        foreach (var root in Assets.BuildScene(name))
            Open.Add(root);

        SceneObject.ActivateAll(Open.Roots);
        SceneLoaded.RaiseSafely(Open);

        // The scene left behind is garbage now, scattered among what lives on; without this each trip to another
        // scene and back would leave the heap a little larger. Its pictures are on the shared sprite pages too, which
        // only grow until they are packed afresh with what is drawn from now on.
        if (isLeaving)
        {
            HeapTidier.GiveBack();
            Graphics.RepackSprites();
        }
    }

    private static SceneLoad Request(SceneLoad load)
    {
        s_Loads.Enqueue(load);
        return load;
    }

    private static void Unload()
    {
        IsUnloading = true;
        Open.Clear();
        IsUnloading = false;
        if (Open.Name != "")
            SceneUnloaded.RaiseSafely(Open);
    }

    private static IEnumerable<SceneObject> ActiveObjects() =>
        Open.RootList.Concat(Kept.RootList).SelectMany(ActiveObjectsIn);

    private static IEnumerable<SceneObject> ActiveObjectsIn(Transform tree) =>
        tree.SceneObject.IsActive ? tree.Children.ToArray().SelectMany(ActiveObjectsIn).Prepend(tree.SceneObject) : [];

    private static void Broadcast(Callbacks callback)
    {
        var receivers = FindAll<Component>().Where(component => component.Traits.Has(callback)).ToList();
        receivers.Sort(Component.ByExecutionOrder);
        foreach (var receiver in receivers.Where(receiver => receiver.IsAwake && receiver.IsAlive))
            receiver.Call(callback);
    }
}
