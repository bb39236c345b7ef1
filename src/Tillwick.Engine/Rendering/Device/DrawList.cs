using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tillwick.Engine.Rendering.Device;

/// <summary>The renderers of one pass, in drawing order.</summary>
/// <remarks>Renderers and groups are sorted together once; dealing them out to their groups keeps that order.</remarks>
internal sealed class DrawList
{
    private const int None = -1;
    private const int DepthBits = 24;
    private const int OrderBits = 32;
    private const float DepthStepsPerUnit = 256f;
    private const int LargestDepthStep = (1 << (DepthBits - 1)) - 1;
    private const ulong BlendedFlag = 1ul << 63;
    private const int FetchAhead = 16;

    /// <summary>How far outside the view, in units, a renderer still counts as seen by the figure it belongs to.</summary>
    private const float FigureMargin = 1f;

    private static int s_Build;

    private readonly List<Node> m_Nodes = [];
    private PreparedQuad[] m_Quads = new PreparedQuad[64];
    private int m_QuadCount;
    private int[] m_Candidates = new int[256];
    private int m_CandidateCount;
    private int[] m_Sequence = new int[256];
    private int m_SequenceLength;
    private readonly Stack<int> m_Resume = [];
    private readonly RadixSorter m_Sorter = new();
    private readonly List<SpriteMask> m_OpenMasks = [];
    private MaskInteraction m_OpenInteraction;
    private int m_FirstRoot;

    /// <summary>The renderers in the order in which they are drawn.</summary>
    public IEnumerable<Renderer> Renderers => m_Sequence.Take(m_SequenceLength).Select(node => m_Nodes[node].Renderer!);

    /// <summary>Sorts what the camera sees, without working out any drawing.</summary>
    public void Collect(Camera camera, in View view) => Collect(camera, view, null, Material.Default);

    /// <summary>Plain quads are worked out here, for the batch's pass, while their renderers are at hand.</summary>
    public void Collect(Camera camera, in View view, Batch? batch, Material lit)
    {
        Begin();
        FindCandidates(camera, view);

        // A candidate whose records are up to date is read from them alone, and the rest from their renderers and
        // transforms first. A crowd outgrows the caches, so each is asked for well before it is read: the records and
        // a stale renderer first, then what they name, and what those name in turn later still.
        var renderers = CollectionsMarshal.AsSpan(Renderer.Enlisted);
        var slots = CollectionsMarshal.AsSpan(Renderer.EnlistedSlots);
        var candidates = m_Candidates.AsSpan(0, m_CandidateCount);
        for (var k = 0; k < candidates.Length; k++)
        {
            if (k + FetchAhead < candidates.Length)
                FetchRecords(renderers, slots, candidates[k + FetchAhead]);
            if (k + FetchAhead / 2 < candidates.Length)
                FetchParts(slots, candidates[k + FetchAhead / 2], further: false);
            if (k + FetchAhead / 4 < candidates.Length)
                FetchParts(slots, candidates[k + FetchAhead / 4], further: true);

            var index = candidates[k];
            var renderer = renderers[index];
            try
            {
                var slot = slots[index];
                ref var record = ref Renderer.Records[slot];
                if ((record.Flags & CullFlags.Stale) != 0)
                {
                    if ((record.Flags & CullFlags.Restyled) != 0)
                        renderer.RefreshRecord();
                    else
                        Renderer.FollowMove(slot);
                    record = ref Renderer.Records[slot];
                    if (!IsSeen(record, view))
                    {
                        TellIfNearlySeen(renderer, slot, camera, view);
                        continue;
                    }
                }

                if ((record.Flags & CullFlags.ChoosesCameras) != 0 && !renderer.IsChosenBy(camera))
                    continue;

                ref var draw = ref Renderer.Draws[slot];
                if ((record.Flags & CullFlags.HasFigures) != 0)
                    TellFiguresSeen(renderer, draw);
                ref var node = ref Add(renderer, ref draw, view);
                if (batch is not null && (draw.Flags & DrawFlags.Quad) != 0)
                    Prepare(ref node, draw, batch, lit);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, renderer);
            }
        }
        Link();
    }

    public void CollectOverlay()
    {
        Begin();
        foreach (var renderer in CollectionsMarshal.AsSpan(Renderer.Choosers))
        {
            if (!renderer.IsOnOverlay)
                continue;

            // The overlay is a handful of renderers whose boxes nothing reads, so their records are simply taken anew.
            renderer.RefreshDrawRecord();
            Add(renderer, ref Renderer.Draws[renderer.Slot], default);
            renderer.TellFiguresSeen();
        }
        Link();
    }

    public void Draw(Batch batch, Material lit)
    {
        foreach (var mask in SpriteMask.All)
            mask.FindGroup();

        DrawSequence(batch, lit);
        CloseMasks(batch);
        m_Nodes.Clear();
        m_SequenceLength = 0;
    }

    private static bool IsSeen(in CullRecord record, in View view) =>
        (record.Flags & CullFlags.Unbounded) != 0 || view.Sees(record.Box);

    private static void TellIfNearlySeen(Renderer renderer, int slot, Camera camera, in View view)
    {
        ref readonly var record = ref Renderer.Records[slot];
        if (
            (record.Flags & (CullFlags.HasFigures | CullFlags.Unbounded)) == CullFlags.HasFigures
            && view.Sees(record.Box with { Extents = record.Box.Extents + new Vector3(FigureMargin) })
            && ((record.Flags & CullFlags.ChoosesCameras) == 0 || renderer.MayBeNearlySeenBy(camera))
        )
            TellFiguresSeen(renderer, Renderer.Draws[slot]);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void TellFiguresSeen(Renderer renderer, in DrawRecord draw)
    {
        if ((draw.Flags & DrawFlags.MoreFigures) != 0)
            renderer.TellFiguresSeen();
        else
            draw.Figure!.SeenFrame = Time.Frame;
    }

    /// <summary>Asks for a candidate's records, and for its renderer where they are to be taken from it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void FetchRecords(Span<Renderer> renderers, Span<int> slots, int index)
    {
        var slot = slots[index];
        Prefetch.Value(ref Renderer.Draws[slot]);
        if ((Renderer.Records[slot].Flags & CullFlags.Restyled) != 0)
            Prefetch.Object(renderers[index]);
    }

    /// <summary>
    /// Asks for what a candidate's records name, once they have come: first its group, figure and sprite, and the
    /// transform of one that moved, whose world matrix is ready; then, a little later, what those name in turn.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void FetchParts(Span<int> slots, int index, bool further)
    {
        var slot = slots[index];
        ref readonly var draw = ref Renderer.Draws[slot];
        if (further)
        {
            if (draw.Group is { } group)
                Prefetch.Object(group.Transform);
            draw.Sprite?.FetchImage();
            return;
        }

        if (draw.Group is { } owner)
            Prefetch.Object(owner, 2);
        if (draw.Figure is { } figure)
            Prefetch.Object(figure, 1);
        if (draw.Sprite is { } sprite)
            Prefetch.Object(sprite, 1);
        if ((Renderer.Records[slot].Flags & CullFlags.Stale) != 0 && draw.Transform is { } moved)
            Prefetch.Object(moved);
    }

    /// <summary>
    /// Reads the records alone, in the renderers' order, and keeps those that are seen or must be looked at again
    /// because they moved. Those nearly seen are told so here, as their renderers are not read again.
    /// </summary>
    private void FindCandidates(Camera camera, in View view)
    {
        // The pieces that poses moved are settled only now, all together, and the records of their renderers with them.
        Transform.ResolveMoves();
        var renderers = CollectionsMarshal.AsSpan(Renderer.Enlisted);
        var slots = CollectionsMarshal.AsSpan(Renderer.EnlistedSlots);
        var records = Renderer.Records;
        var mask = camera.CullingMask;
        if (m_Candidates.Length < slots.Length)
            m_Candidates = new int[Math.Max(slots.Length, m_Candidates.Length * 2)];

        var count = 0;
        for (var i = 0; i < slots.Length; i++)
        {
            ref readonly var record = ref records[slots[i]];
            if (!mask.Contains(record.Layer))
                continue;

            if ((record.Flags & CullFlags.Stale) != 0 || IsSeen(record, view))
                m_Candidates[count++] = i;
            else if ((record.Flags & CullFlags.HasFigures) != 0)
                TellIfNearlySeen(renderers[i], slots[i], camera, view);
        }
        m_CandidateCount = count;
    }

    /// <summary>The bits of the sort key that the layer and order give, above those of the depth.</summary>
    internal static ulong OrderOf(SortingLayer layer, int order) =>
        (ulong)(layer - SortingLayer.Backdrop) << (OrderBits + DepthBits)
        | (ulong)(uint)(order ^ int.MinValue) << DepthBits;

    private static ulong KeyOf(ulong order, float depth)
    {
        var step = Math.Clamp((int)(depth * DepthStepsPerUnit + 0.5f), -LargestDepthStep, LargestDepthStep);
        return order | (uint)(LargestDepthStep - step);
    }

    private void Begin()
    {
        s_Build++;
        m_QuadCount = 0;
        m_SequenceLength = 0;
        m_Nodes.Clear();
        m_Sorter.Clear();
    }

    // Inside a group distance does not count: the pieces of a figure stay in order however it leans.
    private ref Node Add(Renderer renderer, ref DrawRecord draw, in View view)
    {
        if (draw.GroupEpoch != SortingGroup.Epoch)
            (draw.Group, draw.GroupEpoch) = (renderer.Group, SortingGroup.Epoch);
        var parent = draw.Group is { } group ? NodeOf(group, view) : None;
        var depth = parent == None ? view.DepthOf(draw.Origin.AsVector3()) : 0f;
        var pass = (draw.Flags & DrawFlags.Solid) != 0 ? 0 : BlendedFlag;
        m_Sorter.Add(pass | KeyOf(draw.Order, depth));
        m_Nodes.Add(new Node(renderer, parent));
        return ref CollectionsMarshal.AsSpan(m_Nodes)[^1];
    }

    /// <summary>Works out a plain quad from its renderer's record, as the renderer would draw it.</summary>
    private void Prepare(ref Node node, in DrawRecord draw, Batch batch, Material lit)
    {
        if (m_QuadCount == m_Quads.Length)
            Array.Resize(ref m_Quads, m_QuadCount * 2);

        var material = draw.Material ?? ((draw.Flags & DrawFlags.Lit) != 0 ? lit : Material.Default);
        var world = draw.World;
        ref var quad = ref m_Quads[m_QuadCount];
        if ((draw.Flags & DrawFlags.Stretched) != 0)
            batch.PrepareStretched(draw.Sprite!, draw.Area, world, draw.Color, material, draw.Values, ref quad);
        else
            batch.Prepare(draw.Sprite!, world, draw.Color, material, draw.Values, ref quad);
        node.Quad = m_QuadCount++;
    }

    private int NodeOf(SortingGroup group, in View view)
    {
        if (group.Slot.Build == s_Build)
            return group.Slot.Node;

        var parent = group.Outer is { } outer ? NodeOf(outer, view) : None;
        var depth = parent == None ? view.DepthOf(group.Transform.Position) : 0f;
        group.Slot = (s_Build, m_Nodes.Count);
        m_Sorter.Add(BlendedFlag | KeyOf(OrderOf(group.SortingLayer, group.SortingOrder), depth));
        m_Nodes.Add(new Node(null, parent));
        return group.Slot.Node;
    }

    private void Link()
    {
        var nodes = CollectionsMarshal.AsSpan(m_Nodes);
        var order = m_Sorter.Sort();
        m_FirstRoot = None;
        for (var i = order.Length - 1; i >= 0; i--)
        {
            ref var node = ref nodes[order[i]];
            ref var first = ref node.Parent == None ? ref m_FirstRoot : ref nodes[node.Parent].FirstChild;
            node.Next = first;
            first = order[i];
        }
        Flatten(nodes);
    }

    /// <summary>
    /// Lays the renderers out in drawing order, groups opened in place, so that drawing walks an array and can ask for
    /// what lies a few renderers ahead.
    /// </summary>
    private void Flatten(Span<Node> nodes)
    {
        if (m_Sequence.Length < nodes.Length)
            m_Sequence = new int[Math.Max(nodes.Length, m_Sequence.Length * 2)];

        var length = 0;
        for (var index = m_FirstRoot; index != None || m_Resume.TryPop(out index); )
        {
            ref readonly var node = ref nodes[index];
            if (node.Renderer is not null)
            {
                m_Sequence[length++] = index;
                index = node.Next;
                continue;
            }

            if (node.Next != None)
                m_Resume.Push(node.Next);
            index = node.FirstChild;
        }
        m_SequenceLength = length;
    }

    private void DrawSequence(Batch batch, Material lit)
    {
        var nodes = CollectionsMarshal.AsSpan(m_Nodes);
        var sequence = m_Sequence.AsSpan(0, m_SequenceLength);
        for (var k = 0; k < sequence.Length; k++)
        {
            if (k + FetchAhead < sequence.Length)
                FetchAheadOf(nodes[sequence[k + FetchAhead]], far: true);
            if (k + FetchAhead / 2 < sequence.Length)
                FetchAheadOf(nodes[sequence[k + FetchAhead / 2]], far: false);

            ref readonly var node = ref nodes[sequence[k]];
            var renderer = node.Renderer!;
            try
            {
                if (node.Quad != None)
                {
                    // A prepared renderer has no mask interaction.
                    if (m_OpenInteraction != MaskInteraction.None)
                        CloseMasks(batch);
                    batch.Put(m_Quads[node.Quad]);
                    continue;
                }

                if (renderer.MaskInteraction != MaskInteraction.None || m_OpenInteraction != MaskInteraction.None)
                    OpenMasks(renderer, batch);
                renderer.Emit(batch, lit);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, renderer);
                CloseMasks(batch);
            }
        }
    }

    /// <summary>
    /// A prepared quad is all that drawing reads of its renderer; any other renderer is read with its transform, which
    /// is asked for once the renderer has come.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void FetchAheadOf(in Node node, bool far)
    {
        if (node.Quad != None)
        {
            if (far)
                Prefetch.Value(ref m_Quads[node.Quad]);
        }
        else if (far)
            Prefetch.Object(node.Renderer!);
        else
            Prefetch.Object(node.Renderer!.Transform);
    }

    private void OpenMasks(Renderer renderer, Batch batch)
    {
        if (renderer.MaskInteraction == m_OpenInteraction && AreMasksOpenFor(renderer))
            return;

        CloseMasks(batch);
        m_OpenInteraction = renderer.MaskInteraction;
        if (m_OpenInteraction == MaskInteraction.None)
            return;

        batch.BeginMask();
        foreach (var mask in SpriteMask.All)
        {
            if (!mask.Reaches(renderer))
                continue;

            m_OpenMasks.Add(mask);
            mask.Emit(batch);
        }
        batch.EndMask(inside: m_OpenInteraction == MaskInteraction.Inside);
    }

    private bool AreMasksOpenFor(Renderer renderer)
    {
        foreach (var mask in SpriteMask.All)
        {
            if (mask.Reaches(renderer) != m_OpenMasks.Contains(mask))
                return false;
        }
        return true;
    }

    private void CloseMasks(Batch batch)
    {
        batch.Unwind();
        m_OpenMasks.Clear();
        m_OpenInteraction = MaskInteraction.None;
    }

    /// <summary>A renderer, or without one a sorting group.</summary>
    private struct Node(Renderer? renderer, int parent)
    {
        public readonly Renderer? Renderer = renderer;
        public readonly int Parent = parent;
        public int FirstChild = None;
        public int Next = None;
        public int Quad = None;
    }
}
