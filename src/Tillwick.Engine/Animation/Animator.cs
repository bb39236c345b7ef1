using System.Runtime.CompilerServices;
using Tillwick.Engine.Rendering.Device;

namespace Tillwick.Engine.Animation;

/// <summary>Plays a controller's states on the object it is on and the pieces below it.</summary>
public sealed partial class Animator : Component
{
    /// <summary>In place of a layer's index: the first layer that has the state.</summary>
    public const int AnyLayer = -1;

    // One bit each.
    private const int MostQuietLayers = sizeof(ulong) * 8;

    // The cache lines that a step reads of its pose and of a layer, from their starts. A pose keeps its recent clips
    // within itself, which take two of its lines.
    private const int PoseLines = 5;
    private const int LayerLines = 2;

    private static readonly HashSet<(AnimatorController, int)> s_MissingStates = [];

    // Made when a clip first sends something: most figures play no events, and need not look at an empty queue.
    private Queue<TimedCall>? m_Events;
    private LayerPlayer[]? m_Layers;
    private Pose? m_Pose;

    // The layers that sit quiet, which the steps leave out while the values stay as they were when they fell quiet.
    private ulong m_QuietLayers;
    private int m_QuietVersion;

    private double m_QuietClock;
    private double m_QuietClockBefore;

    public Animator() => m_Values = new ParameterValues(this);

    /// <summary>Swapping it starts the new one's first states, and keeps parameter values and layer weights.</summary>
    [Authored]
    public AnimatorController? Controller
    {
        get;
        set
        {
            if (value == field)
                return;

            ForgetRecord();
            field = value;
            if (m_Layers is not null)
                m_Layers = CreateLayers(m_Layers);
        }
    }

    [Authored]
    public float Speed
    {
        get;
        set
        {
            ForgetRecord();
            field = value;
        }
    } = 1f;

    [Authored]
    public AnimatorUpdateMode UpdateMode
    {
        get;
        set
        {
            ForgetRecord();
            field = value;
        }
    }

    public int LayerCount => Layers.Length;

    /// <summary>The clip events of this step, to be sent once the pose is shown.</summary>
    internal Queue<TimedCall> Events => m_Events ??= [];

    private LayerPlayer[] Layers => m_Layers ??= CreateLayers([]);

    private Pose Pose => m_Pose ??= Pose.Of(SceneObject);

    /// <summary>The seconds of all steps so far, from which a quiet layer works out its time.</summary>
    internal double QuietClock
    {
        get
        {
            ref AnimatorRecord record = ref HeldRecord();
            return Unsafe.IsNullRef(ref record) ? m_QuietClock : record.Clock;
        }
    }

    /// <summary>The clock before the last step.</summary>
    internal double QuietClockBefore
    {
        get
        {
            ref AnimatorRecord record = ref HeldRecord();
            return Unsafe.IsNullRef(ref record) ? m_QuietClockBefore : record.ClockBefore;
        }
    }

    /// <summary>The number that stands for a state's or a parameter's name in every call.</summary>
    public static int Hash(string name) => AnimatorKey.Remember(name);

    /// <summary>Makes a state current at once, also when it already is. The pose follows with the next step.</summary>
    public void Play(AnimatorKey state, int layer = AnyLayer, float normalizedTime = 0f, float fade = 0f)
    {
        ForgetRecord();
        if (Find(state, layer) is var (player, node))
            player.Play(node, normalizedTime, fade);
        else if (Controller is not null && s_MissingStates.Add((Controller, state.Hash)))
            EngineLog.Warning($"The animator has no state {state}", this);
    }

    public bool HasState(AnimatorKey state, int layer = AnyLayer) => Find(state, layer) is not null;

    /// <summary>
    /// Joins the clips of a state to the figure ahead of its first play, which then finds them joined. Nothing is
    /// played or shown: a crowd of figures that will all come to a state in one frame can be readied a few at a time
    /// in the frames before. A state that is not there is passed over.
    /// </summary>
    public void Prepare(AnimatorKey state, int layer = AnyLayer)
    {
        if (Find(state, layer) is not (_, var node))
            return;

        foreach ((_, AnimationClip clip) in node.Cases)
            Pose.Prepare(clip);
    }

    /// <summary>Whether the clips of a state are joined to the figure already, by a play or by <see cref="Prepare"/>.</summary>
    public bool IsPrepared(AnimatorKey state, int layer = AnyLayer)
    {
        if (Find(state, layer) is not (_, var node))
            return false;

        foreach ((_, AnimationClip clip) in node.Cases)
        {
            if (Pose.FindBound(clip, ClipStyle.Plain) is null)
                return false;
        }

        return true;
    }

    /// <summary>A nameless state at time 0 when there is no such layer.</summary>
    public AnimatorStateInfo CurrentState(int layer = 0)
    {
        // A layer that runs on has its time in the record, and code that waits for a state's end asks in every frame.
        ref AnimatorRecord record = ref HeldRecord();
        if (!Unsafe.IsNullRef(ref record) && record.Holds(layer))
            return m_Layers![layer].InfoAt(record.Runs[record.RunOf(layer)].Time);

        return LayerAt(layer)?.Info ?? new("", 0, null, 0f, 1f, false);
    }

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

    /// <summary>The base layer always counts in full.</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        ForgetRecord();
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
        ForgetRecord();
        foreach (LayerPlayer layer in Layers)
            layer.StepAcross(seconds * Speed);

        FinishStep();
    }

    /// <summary>Goes back to rest and to the first states, and finds pieces that were added since.</summary>
    public void Rebind()
    {
        ForgetRecord();
        Pose.Rebind();
        Restart();
    }

    /// <param name="leavesMotion">Sets switches, sprites and members, but moves nothing: see <see cref="Pose.LeavesMotion"/>.</param>
    internal void ShowPose(bool leavesMotion = false) => ShowPose(Pose, leavesMotion);

    protected override void OnAnimate()
    {
        ref AnimatorRecord record = ref HeldRecord();
        if (Unsafe.IsNullRef(ref record))
        {
            StepFromFields();
            KeepRecord();
            return;
        }

        // A pose that held still out of sight most often holds again, and then writes nothing that anyone follows.
        if (Steps.Animate.IsFetching && record.StillPose == 0)
            record.Pose.FetchFollowers();
        float seconds = record.Speed * (record.IsUnscaled ? Time.UnscaledDelta : Time.Delta);
        (record.ClockBefore, record.Clock) = (record.Clock, record.Clock + seconds);
        if (record.BusyLayers != 0)
        {
            StepBusy(seconds);
            return;
        }

        for (int run = 0; run < BitOperations.PopCount(record.RunLayers); run++)
            RunOn(ref record.Runs[run], seconds);

        // Nothing but the runs stepped, so no trigger was used up; their events, if any, follow the pose.
        bool outOfSight = FigureSight.CanTell && record.Sight.IsOutOfSight();
        bool holdsStill = outOfSight && record.HoldsStillOutOfSight();
        if (!holdsStill || !record.Pose.StaysOutOfSight(record.StillPose))
            ShowStill(record.Pose, outOfSight, holdsStill);

        SendEvents();
    }

    /// <summary>
    /// Shows the pose of a step that only ran on, and notes whether it held still out of sight. The steps after such a
    /// pose only look at the switches and members that it holds, for as long as the figure stays out of sight and its
    /// runs hold still: mixing its clips again would repeat it. One that other code changes meanwhile is put back at
    /// once, as any pose does.
    /// </summary>
    private void ShowStill(Pose pose, bool outOfSight, bool holdsStill)
    {
        bool shown = ShowPose(pose, outOfSight);

        // Writing the pose may have set off code that ended the record.
        ref AnimatorRecord record = ref HeldRecord();
        if (!Unsafe.IsNullRef(ref record))
            record.StillPose = shown && holdsStill ? pose.Shown : 0;
    }

    internal override void FetchStep(int link)
    {
        if (link == StepList.Links)
            FetchRecordAhead(Slots[s_StepPlace] - 1);

        ref AnimatorRecord record = ref HeldRecord();
        if (!Unsafe.IsNullRef(ref record) && record.BusyLayers == 0)
        {
            FetchPose(record.Pose, link, mixes: record.StillPose == 0);
            return;
        }

        if (UpdateMode == AnimatorUpdateMode.Manual || m_Pose is not { } pose || m_Layers is not { } layers)
            return;

        FetchPose(pose, link);
        if (link == 3)
        {
            Prefetch.Object(layers, 1);
            Prefetch.Object(m_Values, 1);
        }
        else if (link == 2)
        {
            m_Values.Fetch();
            for (int i = 0; i < layers.Length; i++)
            {
                if (!IsQuiet(i))
                    Prefetch.Object(layers[i], LayerLines);
            }
        }
    }

    internal override void LeavingStepPlace(Callbacks callback)
    {
        if (callback == Callbacks.Animate)
            ForgetRecord();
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

    /// <summary>Lets a layer fall quiet at the present values; false when it cannot be left out.</summary>
    internal bool Quieten(int layer)
    {
        if (layer >= MostQuietLayers)
            return false;

        ForgetRecord();

        // Layers that fell quiet at other values must look at these.
        if (m_QuietLayers != 0 && m_QuietVersion != m_Values.Version)
            WakeAll();

        m_QuietLayers |= 1ul << layer;
        m_QuietVersion = m_Values.Version;
        return true;
    }

    internal void Wake(int layer)
    {
        ForgetRecord();
        m_QuietLayers &= ~(1ul << layer);
    }

    private bool IsQuiet(int layer) => layer < MostQuietLayers && (m_QuietLayers & (1ul << layer)) != 0;

    private void WakeAll()
    {
        ForgetRecord();
        foreach (LayerPlayer layer in Layers)
            layer.Wake();
    }

    private void FinishStep(bool leavesMotion = false)
    {
        ClearConsumedTriggers();
        ShowPose(Pose, leavesMotion);
        SendEvents();
    }

    private void SendEvents()
    {
        // A handler may step this animator again, which sends the rest.
        while (m_Events is { } events && events.TryDequeue(out TimedCall? call) && SceneObject.IsAlive)
            call.SendTo(SceneObject);
    }

    private void Restart()
    {
        ForgetRecord();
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
        m_QuietLayers = 0;
        // Made in plain loops: every effect that is spawned makes its layers as it starts.
        var graphs = Controller.Graphs;
        var layers = new LayerPlayer[graphs.Length];
        for (int i = 0; i < layers.Length; i++)
        {
            var layer = layers[i] = new LayerPlayer(this, m_Values, graphs[i], i);
            if (LayerNamed(earlier, layer.Graph.Name) is { } old)
                layer.Weight = old.Weight;
        }

        return layers;
    }

    private static LayerPlayer? LayerNamed(LayerPlayer[] layers, string name)
    {
        foreach (LayerPlayer layer in layers)
        {
            if (layer.Graph.Name == name)
                return layer;
        }

        return null;
    }
}
