using System.Runtime.CompilerServices;
using Tillwick.Engine.Rendering.Device;

namespace Tillwick.Engine.Rendering;

/// <summary>Something that cameras draw: by sorting layer, then order, then from far to near, then by age.</summary>
public abstract class Renderer : Component
{
    private static readonly List<Renderer> s_All = [];

    // Where each of s_All keeps what culling and collecting read, side by side with it. The records themselves stay in
    // their slots while renderers come and go, so that a renderer can mark its own when it moves.
    private static readonly List<int> s_Slots = [];
    private static readonly Stack<int> s_FreeSlots = [];
    private static CullRecord[] s_Records = new CullRecord[256];
    private static DrawRecord[] s_Draws = new DrawRecord[256];
    private static int s_SlotCount;
    private static readonly List<Renderer> s_Choosers = [];
    private static readonly Comparer<Renderer> s_ByAge = Comparer<Renderer>.Create(
        (a, b) => a.m_Age.CompareTo(b.m_Age)
    );
    private static long s_LastAge;

    private readonly long m_Age = Interlocked.Increment(ref s_LastAge);
    private readonly bool m_ChoosesCameras;

    private ShaderValues? m_Values;
    private Box m_LocalBox;
    private Box m_WorldBox;
    private bool m_IsMeasured;
    private bool m_IsBounded;
    private int m_BoxVersion;
    private SortingGroup? m_Group;
    private int m_GroupEpoch = -1;
    private Layer m_Layer;
    private int m_Slot = -1;

    // Nearly every renderer belongs to one figure at most, which is held here so that telling it reads no array.
    private FigureSight? m_Figure;
    private FigureSight[]? m_MoreFigures;

    protected Renderer() => m_ChoosesCameras = Traits.ChoosesCameras;

    /// <summary>Every enabled renderer, oldest first.</summary>
    public static IReadOnlyList<Renderer> All => s_All;

    [Authored]
    public SortingLayer SortingLayer
    {
        get;
        set => Restyle(ref field, value);
    }

    [Authored]
    public int SortingOrder
    {
        get;
        set => Restyle(ref field, value);
    }

    /// <summary>Null stands for the sprite material of whichever camera draws it.</summary>
    [Authored]
    public Material? Material
    {
        get;
        set => Restyle(ref field, value);
    }

    [Authored]
    public MaskInteraction MaskInteraction
    {
        get;
        set => Restyle(ref field, value);
    }

    /// <summary>Shader values for this renderer alone. Neighbours with equal values are still drawn together.</summary>
    [Authored]
    public ShaderValues Values
    {
        get
        {
            if (m_Values is null)
            {
                m_Values = new ShaderValues();
                MarkRestyled();
            }
            return m_Values;
        }
        private set => (value.IsEmpty ? m_Values : Values)?.CopyFrom(value);
    }

    /// <summary>The box that it fills in the world.</summary>
    public Bounds Bounds
    {
        get
        {
            RefreshBox();
            return m_WorldBox.ToBounds();
        }
    }

    /// <summary>Whether an enabled camera has it in view. This holds without a graphics device too.</summary>
    public bool IsVisible
    {
        get
        {
            if (s_All.BinarySearch(this, s_ByAge) < 0)
                return false;

            for (var i = 0; i < Camera.All.Count; i++)
            {
                var camera = Camera.All[i];
                if (IsSeenBy(camera, new View(camera, camera.PixelSize)))
                    return true;
            }
            return IsOverlay;
        }
    }

    internal static List<Renderer> Enlisted => s_All;

    /// <summary>The slot in <see cref="Records"/> of each of <see cref="Enlisted"/>, at the same index.</summary>
    internal static List<int> EnlistedSlots => s_Slots;

    /// <summary>What culling reads of each enlisted renderer, by slot; a slot that no renderer holds is never read.</summary>
    internal static CullRecord[] Records => s_Records;

    /// <summary>What collecting reads of each enlisted renderer, by the same slots; as up to date as its cull record.</summary>
    internal static DrawRecord[] Draws => s_Draws;

    /// <summary>The enabled renderers that pick their cameras themselves, and so may be on the overlay.</summary>
    internal static List<Renderer> Choosers => s_Choosers;

    internal bool IsOnOverlay => IsOverlay;

    /// <summary>Its slot in <see cref="Records"/> and <see cref="Draws"/>, while it is enlisted.</summary>
    internal int Slot => m_Slot;

    internal SortingGroup? Group
    {
        get
        {
            if (m_GroupEpoch != SortingGroup.Epoch)
                (m_Group, m_GroupEpoch) = (SortingGroup.Around(Transform), SortingGroup.Epoch);
            return m_Group;
        }
    }

    /// <summary>Whether it is drawn after all cameras, where a world unit is a pixel from the lower left corner.</summary>
    protected virtual bool IsOverlay => false;

    /// <summary>The one camera that draws it, or null for all that see its layer.</summary>
    protected virtual Camera? OnlyCamera => null;

    /// <summary>
    /// Whether drawing it through this camera, or on the overlay for null, certainly hides every pixel of the screen
    /// that was drawn before it.
    /// </summary>
    internal virtual bool HidesScreen(Camera? camera) => false;

    /// <summary>Whether it takes the camera's sprite material, rather than the plain one, when it has none.</summary>
    protected virtual bool IsLit => true;

    /// <summary>
    /// Whether all that it draws is opaque and writes depth, so that it is drawn before everything else. Whatever this
    /// reads must mark the renderer restyled when it changes.
    /// </summary>
    private protected virtual bool SortsAsSolid => Material is { IsSolid: true };

    /// <summary>What its record last took of <see cref="SortsAsSolid"/>.</summary>
    private protected bool IsRecordedSolid => m_Slot >= 0 && (s_Draws[m_Slot].Flags & DrawFlags.Solid) != 0;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal bool IsSeenBy(Camera camera, in View view)
    {
        if (!camera.CullingMask.Contains(m_Layer))
            return false;

        RefreshBox();
        if (m_IsBounded && !view.Sees(m_WorldBox))
            return false;
        return !m_ChoosesCameras || (!IsOverlay && (OnlyCamera ?? camera) == camera);
    }

    /// <summary>For a renderer whose record says that it chooses its cameras: whether it lets this one draw it.</summary>
    internal bool IsChosenBy(Camera camera) => !IsOverlay && (OnlyCamera ?? camera) == camera;

    /// <summary>For a renderer whose record says that it chooses its cameras: whether it is near this one's view.</summary>
    internal bool MayBeNearlySeenBy(Camera camera) => (OnlyCamera ?? camera) == camera;

    /// <summary>
    /// Brings its records up to date with its box, its place and how it is drawn, after it moved, was measured afresh
    /// or changed.
    /// </summary>
    internal void RefreshRecord()
    {
        RefreshBox();
        (s_Draws[m_Slot].Transform, s_Draws[m_Slot].LocalBox) = (Transform, m_LocalBox);
        RefreshDrawRecord();

        // Marked up to date last, so that one whose drawing throws is read afresh again, and not drawn half changed.
        ref var record = ref s_Records[m_Slot];
        record.Box = m_WorldBox;
        record.Flags =
            (record.Flags & ~(CullFlags.Stale | CullFlags.Restyled | CullFlags.Unbounded))
            | (m_IsBounded ? 0 : CullFlags.Unbounded);
    }

    /// <summary>
    /// Brings the records in a slot up to date after their renderer moved and changed nothing else, reading its
    /// transform alone: the box comes out as the renderer would work it out itself.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static void FollowMove(int slot) => Follow(slot, s_Draws[slot].Transform!.LocalToWorld);

    /// <summary>
    /// Brings the records in a slot up to date with their renderer's move to <paramref name="world"/>, its transform's
    /// fresh world matrix, unless the renderer changed more than its place, when they are left stale for collecting
    /// to take from the renderer itself.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static void FollowSettled(int slot, in Matrix4x4 world)
    {
        // A changed renderer is stale already, and waits for collecting.
        if ((s_Records[slot].Flags & CullFlags.Restyled) == 0)
            Follow(slot, world);
    }

    /// <summary>Asks for what following a move reads and writes of the records in a slot.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static void FetchFollowed(int slot)
    {
        Prefetch.Value(ref s_Records[slot]);
        Prefetch.Value(ref s_Draws[slot]);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Follow(int slot, in Matrix4x4 world)
    {
        ref var record = ref s_Records[slot];
        ref var draw = ref s_Draws[slot];
        record.Box = draw.LocalBox.Transformed(world);
        record.Flags &= ~CullFlags.Stale;
        (draw.Right, draw.Up, draw.Origin) = (world.X, world.Y, world.W);
    }

    /// <summary>Brings the record of its place and how it is drawn up to date, leaving its box as it is.</summary>
    internal void RefreshDrawRecord()
    {
        ref var draw = ref s_Draws[m_Slot];
        ref readonly var world = ref Transform.LocalToWorld;
        (draw.Right, draw.Up, draw.Origin) = (world.X, world.Y, world.W);
        draw.Order = DrawList.OrderOf(SortingLayer, SortingOrder);
        (draw.Material, draw.Values) = (Material, m_Values);
        var flags = (draw.Flags & DrawFlags.MoreFigures) | (IsLit ? DrawFlags.Lit : 0);
        flags |= SortsAsSolid ? DrawFlags.Solid : 0;
        draw.Sprite = null;
        if (MaskInteraction == MaskInteraction.None)
            flags |= RecordQuad(ref draw);
        draw.Flags = flags;
    }

    /// <summary>Tells the figures that it belongs to that a camera has it in view, or nearly.</summary>
    /// <remarks>Collecting tells the first from the record, and comes here only for one that has more.</remarks>
    internal void TellFiguresSeen()
    {
        var frame = Time.Frame;
        m_Figure?.SeenFrame = frame;
        if (m_MoreFigures is null)
            return;

        foreach (var figure in m_MoreFigures)
            figure.SeenFrame = frame;
    }

    /// <summary>Makes it one of the renderers that tell a figure when they are seen.</summary>
    internal void Join(FigureSight figure)
    {
        if (m_Figure is null)
            m_Figure = figure;
        else if (m_Figure != figure && (m_MoreFigures is null || Array.IndexOf(m_MoreFigures, figure) < 0))
            m_MoreFigures = [.. m_MoreFigures ?? [], figure];
        if (m_Slot >= 0)
            NoteFigures();
    }

    /// <summary>Keeps the object's layer at hand, where culling reads it for every renderer in every pass.</summary>
    internal void TakeLayer(Layer layer)
    {
        m_Layer = layer;
        if (m_Slot >= 0)
            s_Records[m_Slot].Layer = layer;
    }

    internal void Emit(Batch batch, Material lit)
    {
        batch.BeginItem(Transform.LocalToWorld, MaterialFor(lit), m_Values);
        Draw(batch);
    }

    /// <summary>
    /// Whether its drawing is one untinted quad, as <see cref="Draw"/> would make it: if so, it keeps in the record
    /// what the quad is worked out from, and answers <see cref="DrawFlags.Quad"/> with any other flags that it needs.
    /// Answering none leaves it to be drawn by <see cref="Draw"/>.
    /// </summary>
    private protected virtual DrawFlags RecordQuad(ref DrawRecord draw) => DrawFlags.None;

    /// <summary>Has collecting read its drawing afresh, after a change that the record holds.</summary>
    private protected void Restyle<T>(ref T member, T value)
    {
        if (EqualityComparer<T>.Default.Equals(member, value))
            return;

        member = value;
        MarkRestyled();
    }

    /// <summary>The local box that it fills, kept until <see cref="InvalidateBounds"/>. Null is never culled.</summary>
    protected abstract Bounds? MeasureBounds();

    /// <summary>The batch comes with this object's transform, material and values.</summary>
    protected abstract void Draw(Batch batch);

    protected void InvalidateBounds()
    {
        m_IsMeasured = false;
        MarkRestyled();
    }

    private Material MaterialFor(Material lit) => Material ?? (IsLit ? lit : Material.Default);

    protected override void OnEnable()
    {
        (m_GroupEpoch, m_Layer) = (-1, SceneObject.Layer);
        if (Enlist(s_All) is >= 0 and var index)
            s_Slots.Insert(index, TakeSlot());
        if (m_ChoosesCameras)
            Enlist(s_Choosers);

        // A figure knows its renderers, enabled or not, once it has looked; only one that it has not met is news.
        if (m_Figure is null)
            Pose.TellFigureChanged(Transform);
    }

    protected override void OnDisable()
    {
        if (Discharge(s_All) is >= 0 and var index)
        {
            s_Slots.RemoveAt(index);

            // What the record names is let go of, so that a renderer that has gone holds nothing in memory.
            s_Draws[m_Slot] = default;
            s_FreeSlots.Push(m_Slot);
            m_Slot = -1;
            Transform.NoteRecord(this);
        }
        if (m_ChoosesCameras)
            Discharge(s_Choosers);
    }

    // Only the first move after the box was last read is told, which is all that culling needs to know.
    protected sealed override void OnMoved() => MarkStale();

    protected override void OnParentChanged()
    {
        m_GroupEpoch = -1;
        if (m_Slot >= 0)
            s_Draws[m_Slot].GroupEpoch = -1;
        Pose.TellFigureChanged(Transform);
    }

    private void MarkStale() => MarkMoved(m_Slot);

    /// <summary>Marks the records in a slot as moved, as the renderer in it would itself; -1 marks nothing.</summary>
    internal static void MarkMoved(int slot)
    {
        if (slot >= 0)
            s_Records[slot].Flags |= CullFlags.Stale;
    }

    /// <summary>Asks for the culling record in a slot, ahead of a move that marks it.</summary>
    internal static void FetchRecord(int slot) => Prefetch.Value(ref s_Records[slot]);

    private protected void MarkRestyled()
    {
        if (m_Slot >= 0)
            s_Records[m_Slot].Flags |= CullFlags.Stale | CullFlags.Restyled;
    }

    private int TakeSlot()
    {
        if (!s_FreeSlots.TryPop(out m_Slot))
        {
            if (s_SlotCount == s_Records.Length)
            {
                Array.Resize(ref s_Records, s_SlotCount * 2);
                Array.Resize(ref s_Draws, s_SlotCount * 2);
            }
            m_Slot = s_SlotCount++;
        }

        Transform.NoteRecord(this);

        var flags = CullFlags.Stale | CullFlags.Restyled;
        flags |= m_ChoosesCameras ? CullFlags.ChoosesCameras : 0;
        s_Records[m_Slot] = new CullRecord { Layer = m_Layer, Flags = flags };
        s_Draws[m_Slot] = new DrawRecord { GroupEpoch = -1 };
        if (m_Figure is not null)
            NoteFigures();
        return m_Slot;
    }

    /// <summary>Has its records say which figures it tells when it is seen.</summary>
    private void NoteFigures()
    {
        s_Records[m_Slot].Flags |= CullFlags.HasFigures;
        ref var draw = ref s_Draws[m_Slot];
        draw.Figure = m_Figure;
        draw.Flags |= m_MoreFigures is not null ? DrawFlags.MoreFigures : 0;
    }

    /// <summary>Where it was put in the list, or -1 when it was there already.</summary>
    private int Enlist(List<Renderer> list)
    {
        if (list.BinarySearch(this, s_ByAge) is not (< 0 and var missing))
            return -1;

        list.Insert(~missing, this);
        return ~missing;
    }

    /// <summary>Where it was in the list, or -1 when it was not there.</summary>
    private int Discharge(List<Renderer> list)
    {
        if (list.BinarySearch(this, s_ByAge) is not (>= 0 and var index))
            return -1;

        list.RemoveAt(index);
        return index;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void RefreshBox()
    {
        if (!m_IsMeasured)
            Measure();
        else if (m_BoxVersion == Transform.Version)
            return;

        m_WorldBox = m_LocalBox.Transformed(Transform.LocalToWorld);
        m_BoxVersion = Transform.Version;
    }

    private void Measure()
    {
        // Marked first, so that a renderer that throws here is reported once and not in every frame.
        m_IsMeasured = true;
        var bounds = MeasureBounds();
        m_IsBounded = bounds.HasValue;
        m_LocalBox = new Box(bounds.GetValueOrDefault());
    }
}
