namespace Tillwick.Engine.Scenes;

/// <summary>A piece of look or behaviour on a scene object. Override the callbacks it needs; the rest cost nothing.</summary>
public abstract partial class Component : SceneMember
{
    // What a line about a component adds around its path and its class name: " [", " (" and ")]".
    private const string AnnotationMarks = " [ ()]";

    private bool m_Enabled = true;
    private List<Routine>? m_Routines;
    private SceneObject m_SceneObject = null!;
    private Transform m_Transform = null!;

    protected Component() => Traits = ComponentTraits.Of(GetType());

    public SceneObject SceneObject
    {
        get => m_SceneObject;
        internal set => (m_SceneObject, m_Transform) = (value, value.Transform);
    }

    public Transform Transform => m_Transform;

    /// <summary>The name of the scene object.</summary>
    public sealed override string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    [Authored]
    public bool Enabled
    {
        get => m_Enabled;
        set
        {
            m_Enabled = value;
            RefreshRunning();
        }
    }

    /// <summary>Awake, enabled and on an active object: true from <c>OnEnable</c> until <c>OnDisable</c>.</summary>
    public bool IsRunning { get; private set; }

    internal ComponentTraits Traits { get; }

    /// <summary>
    /// While true, the update step passes this component over; it keeps its place in the order for when it is false
    /// again. For one that knows when it has nothing to do: it is asked nothing meanwhile, not even to look.
    /// </summary>
    protected bool RestsFromUpdate
    {
        get => RestsFrom(Callbacks.Update);
        set
        {
            EndDoze();
            SetResting(Callbacks.Update, Steps.Update, value);
        }
    }

    /// <summary>
    /// Rests from updates, for a component whose coming updates would only count game time: until that time has moved
    /// on by <paramref name="seconds"/>, until <see cref="RestsFromUpdate"/> is set, or until it stops running, and for
    /// no longer than <see cref="Time.DeltaHistory"/> frames. Then <see cref="OnDozeEnded"/> hands it the deltas of the
    /// updates it was passed over in, to count them as it would have, and it takes the next update that reaches its
    /// place. Whatever would change what it counts must set <see cref="RestsFromUpdate"/> at once.
    /// </summary>
    protected void DozeFromUpdate(float seconds) => BeginDoze(seconds);

    /// <summary>As <see cref="RestsFromUpdate"/>, for the late update.</summary>
    protected bool RestsFromLateUpdate
    {
        get => RestsFrom(Callbacks.LateUpdate);
        set => SetResting(Callbacks.LateUpdate, Steps.LateUpdate, value);
    }

    private protected sealed override SceneObject Holder => SceneObject;

    /// <summary>Runs a routine up to its first wait. On an inactive object nothing runs.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        var routine = new Routine(this, steps);
        if (SceneObject.IsActive && !IsDestroyed)
        {
            (m_Routines ??= []).Add(routine);
            routine.Start();
        }

        return routine;
    }

    /// <summary>Stops the routine in <paramref name="handle"/>, if any, and puts a new one there.</summary>
    public void RestartRoutine(ref Routine? handle, IEnumerator<Wait> steps)
    {
        handle?.Stop();
        handle = StartRoutine(steps);
    }

    public void StopAllRoutines()
    {
        while (m_Routines is [.., var last])
            last.Stop();
    }

    /// <summary>Takes this component, alone, off its object at the end of the frame.</summary>
    public void Remove()
    {
        m_IsDoomed = true;
        Reaper.Schedule(this, 0f, realTime: false);
    }

    public void RemoveNow()
    {
        if (this is Transform)
            throw new InvalidOperationException("A transform goes only with its object.");

        BeginEnding();
        TellDestroyed();
        FinishEnding();
        SceneObject.Detach(this);
    }

    public override string ToString() => $"{SceneObject?.Path} ({GetType().Name})";

    /// <summary>
    /// The text followed by the component's description in brackets, as the log gives it: made in one piece, unless the
    /// class describes itself.
    /// </summary>
    internal string Annotate(ReadOnlySpan<char> text)
    {
        if (Traits.DescribesItself)
            return $"{text} [{this}]";

        var parts = new Annotation(this, text, GetType().Name, SceneObject?.PathLength ?? 0);
        return string.Create(
            text.Length + parts.PathLength + parts.Kind.Length + AnnotationMarks.Length,
            parts,
            static (line, parts) =>
            {
                parts.Text.CopyTo(line);
                line = line[parts.Text.Length..];
                " [".CopyTo(line);
                parts.Component.SceneObject?.WritePath(line.Slice(2, parts.PathLength));
                line = line[(2 + parts.PathLength)..];
                " (".CopyTo(line);
                parts.Kind.CopyTo(line[2..]);
                ")]".CopyTo(line[(2 + parts.Kind.Length)..]);
            }
        );
    }

    internal void Forget(Routine routine) => m_Routines?.Remove(routine);

    protected virtual void OnWake() { }

    protected virtual void OnEnable() { }

    protected virtual void OnStart() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnUpdate() { }

    /// <summary>Between the routines and the late updates: where animators, timelines and particles advance.</summary>
    protected virtual void OnAnimate() { }

    /// <summary>
    /// Asks for one link of the memory that the coming step will read, some components before it is stepped: its own
    /// fields are asked for first, then the highest <paramref name="link"/>, which they point to, and so on down to 1,
    /// each link reading only what the one above it asked for.
    /// </summary>
    internal virtual void FetchStep(int link) { }

    /// <summary>The component is about to leave its place in a step's list, or move to another in it.</summary>
    internal virtual void LeavingStepPlace(Callbacks callback) { }

    protected virtual void OnLateUpdate() { }

    /// <summary>Ends a doze: <paramref name="deltas"/> are those of the updates passed over, oldest first.</summary>
    protected virtual void OnDozeEnded(ReadOnlySpan<float> deltas) { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    protected virtual void OnFocusChanged(bool hasFocus) { }

    protected virtual void OnPauseChanged(bool isPaused) { }

    protected virtual void OnQuit() { }

    protected virtual void OnChildrenChanged() { }

    /// <summary>This object or one above it was given another parent.</summary>
    protected virtual void OnParentChanged() { }

    protected virtual void OnLayerChanged() { }

    /// <summary>
    /// The world pose went out of date. Only take note here: the next call comes after the pose has been read again.
    /// </summary>
    protected virtual void OnMoved() { }

    protected virtual void OnTriggerEnter(Collider2D other) { }

    protected virtual void OnTriggerStay(Collider2D other) { }

    protected virtual void OnTriggerExit(Collider2D other) { }

    protected virtual void OnCollisionEnter(Collision2D collision) { }

    protected virtual void OnCollisionStay(Collision2D collision) { }

    protected virtual void OnCollisionExit(Collision2D collision) { }

    protected virtual void OnTriggerEnter(Collider3D other) { }

    protected virtual void OnTriggerStay(Collider3D other) { }

    protected virtual void OnTriggerExit(Collider3D other) { }

    protected virtual void OnCollisionEnter(Collision3D collision) { }

    protected virtual void OnCollisionStay(Collision3D collision) { }

    protected virtual void OnCollisionExit(Collision3D collision) { }

    /// <summary>What an annotated line is made of, handed to the code that writes it.</summary>
    private readonly ref struct Annotation(Component component, ReadOnlySpan<char> text, string kind, int pathLength)
    {
        public Component Component { get; } = component;
        public ReadOnlySpan<char> Text { get; } = text;
        public string Kind { get; } = kind;
        public int PathLength { get; } = pathLength;
    }
}
