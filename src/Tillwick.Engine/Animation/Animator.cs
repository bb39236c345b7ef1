namespace Tillwick.Engine.Animation;

/// <summary>Plays a controller's states on the object it is on and the pieces below it.</summary>
public sealed partial class Animator : Component
{
    /// <summary>In place of a layer's index: the first layer that has the state.</summary>
    public const int AnyLayer = -1;

    private static readonly HashSet<(AnimatorController, int)> s_MissingStates = [];

    // Made when a clip first sends something: most figures play no events, and need not look at an empty queue.
    private Queue<TimedCall>? m_Events;
    private LayerPlayer[]? m_Layers;

    /// <summary>Swapping it starts the new one's first states, and keeps parameter values and layer weights.</summary>
    [Authored]
    public AnimatorController? Controller
    {
        get;
        set
        {
            if (value == field)
                return;

            field = value;
            if (m_Layers is not null)
                m_Layers = CreateLayers(m_Layers);
        }
    }

    [Authored]
    public float Speed { get; set; } = 1f;

    [Authored]
    public AnimatorUpdateMode UpdateMode { get; set; }

    public int LayerCount => Layers.Length;

    /// <summary>The clip events of this step, to be sent once the pose is shown.</summary>
    internal Queue<TimedCall> Events => m_Events ??= [];

    private LayerPlayer[] Layers => m_Layers ??= CreateLayers([]);

    private Pose Pose => field ??= Pose.Of(SceneObject);

    /// <summary>The number that stands for a state's or a parameter's name in every call.</summary>
    public static int Hash(string name) => AnimatorKey.Remember(name);

    /// <summary>Makes a state current at once, also when it already is. The pose follows with the next step.</summary>
    public void Play(AnimatorKey state, int layer = AnyLayer, float normalizedTime = 0f, float fade = 0f)
    {
        if (Find(state, layer) is var (player, node))
            player.Play(node, normalizedTime, fade);
        else if (Controller is not null && s_MissingStates.Add((Controller, state.Hash)))
            EngineLog.Warning($"The animator has no state {state}", this);
    }

    public bool HasState(AnimatorKey state, int layer = AnyLayer) => Find(state, layer) is not null;

    /// <summary>A nameless state at time 0 when there is no such layer.</summary>
    public AnimatorStateInfo CurrentState(int layer = 0) => LayerAt(layer)?.Info ?? new("", 0, null, 0f, 1f, false);

    /// <summary>Whether the layer is still blending into its current state.</summary>
    public bool IsInTransition(int layer = 0) => LayerAt(layer)?.IsFading ?? false;

    /// <summary>-1 when there is no such layer. The base layer is 0.</summary>
    public int GetLayerIndex(string name)
    {
        for (int i = 0; i < Layers.Length; i++)
        {
            if (Layers[i].Graph.Name == name)
                return i;
        }

        return -1;
    }

    public string? GetLayerName(int layer) => LayerAt(layer)?.Graph.Name;

    public float GetLayerWeight(int layer) => LayerAt(layer)?.Weight ?? 0f;

    /// <summary>The base layer always counts in full.</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        if (layer > 0 && LayerAt(layer) is { } player)
            player.Weight = Math.Clamp(weight, 0f, 1f);
    }

    public void SetLayerWeight(string layer, float weight) => SetLayerWeight(GetLayerIndex(layer), weight);

    /// <summary>This animator's own copies of the state behaviours of a class.</summary>
    public IEnumerable<T> GetBehaviours<T>() => Layers.SelectMany(layer => layer.AllBehaviours).OfType<T>();

    public T? GetBehaviour<T>() => GetBehaviours<T>().FirstOrDefault();

    /// <summary>Advances by hand, through transitions and with events, and shows the pose at once; 0 only shows it.</summary>
    public void Step(float seconds)
    {
        foreach (LayerPlayer layer in Layers)
            layer.StepAcross(seconds * Speed);

        FinishStep();
    }

    /// <summary>Goes back to rest and to the first states, and finds pieces that were added since.</summary>
    public void Rebind()
    {
        Pose.Rebind();
        Restart();
    }

    /// <param name="leavesMotion">Sets switches, sprites and members, but moves nothing: see <see cref="Pose.LeavesMotion"/>.</param>
    internal void ShowPose(bool leavesMotion = false)
    {
        if (!Pose.TryBegin(leavesMotion))
            return;

        foreach (LayerPlayer layer in Layers)
            layer.MixInto(Pose);

        Pose.End();
    }

    protected override void OnAnimate()
    {
        if (UpdateMode == AnimatorUpdateMode.Manual || Controller is null)
            return;

        float seconds = Speed * (UpdateMode == AnimatorUpdateMode.Unscaled ? Time.UnscaledDelta : Time.Delta);
        foreach (LayerPlayer layer in Layers)
            layer.StepFrame(seconds);

        // Time, states and events go on out of sight; only the motion waits until the figure can be seen again.
        FinishStep(leavesMotion: FigureSight.CanTell && Pose.Sight.IsOutOfSight());
    }

    protected override void OnDisable()
    {
        if (!SceneObject.IsActive)
            Restart();
    }

    protected override void OnCheck(ContentCheck check)
    {
        HashSet<string> problems = [];
        Controller?.CheckOn(SceneObject, problem => problems.Add(problem));
        foreach (string problem in problems)
            check.Error(problem);
    }

    private void FinishStep(bool leavesMotion = false)
    {
        ClearConsumedTriggers();
        ShowPose(leavesMotion);

        // A handler may step this animator again, which sends the rest.
        while (m_Events is { } events && events.TryDequeue(out TimedCall? call) && SceneObject.IsAlive)
            call.SendTo(SceneObject);
    }

    private void Restart()
    {
        m_Values.ClearTriggers();
        foreach (LayerPlayer layer in m_Layers ?? [])
            layer.Restart();
    }

    private LayerPlayer? LayerAt(int index) => index >= 0 && index < Layers.Length ? Layers[index] : null;

    private (LayerPlayer, StateNode)? Find(AnimatorKey state, int layer)
    {
        for (int i = 0; i < Layers.Length; i++)
        {
            if ((layer == i || layer == AnyLayer) && Layers[i].Graph.Find(state.Hash) is { } node)
                return (Layers[i], node);
        }

        return null;
    }

    private LayerPlayer[] CreateLayers(LayerPlayer[] earlier)
    {
        if (Controller is null)
            return [];

        m_Values.Declare(Controller.Parameters);
        LayerPlayer[] layers = [.. Controller.Graphs.Select((graph, i) => new LayerPlayer(this, m_Values, graph, i))];
        foreach (LayerPlayer layer in layers)
            layer.Weight = Array.Find(earlier, old => old.Graph.Name == layer.Graph.Name)?.Weight ?? layer.Weight;

        return layers;
    }
}
