using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Tillwick.Engine.Rendering.Device;

namespace Tillwick.Engine.Animation.Posing;

/// <summary>Mixes clips onto one figure, layer by layer, and puts back at rest whatever they stop animating.</summary>
internal sealed partial class Pose(SceneObject root)
{
    private static readonly ConditionalWeakTable<SceneObject, Pose> s_OfObject = [];

    // Sampling calls no other code, so all poses can share this.
    private static readonly List<int> s_OfClip = [];

    // A figure mixes a few clips in every frame, one or two for each layer; these are looked for first.
    private const int RecentClips = 8;

    // The cache lines that a step reads of a channel, of a bound clip and of a rotation's shared angles, from their
    // starts. A bound clip or the angles fill less than a line, but begin anywhere in one, and most often cross into
    // the next.
    private const int ChannelLines = 2;
    private const int BoundClipLines = 2;
    private const int AnglesLines = 2;

    // Room at first for the channels that a pose keeps and holds, and for the clips it binds: most figures that move at
    // all drive between five and fifteen values, through as many clips. One that outgrows its room leaves it behind,
    // as a field of crops would at the stage when they all bind a new state at once.
    private const int FirstSlots = 16;

    // A crowd's figures hold a few values each, walked in every step: their lists are kept short.
    private const int FirstHeld = 8;

    // Each clip as bound in the style that the clips around it gave, for as long as the pieces found stand. A figure
    // binds a few tens at most, and seldom looks past the recent ones: a row looked through needs no table beside it,
    // to grow for each of a field of crops as they all bind their new states at once.
    private Kept[] m_Clips = [];
    private int m_ClipCount;
    private Held[] m_Held = [];
    private int m_HeldCount;
    private readonly (AnimationClip? Clip, BoundClip? Bound)[] m_Recent = new (AnimationClip?, BoundClip?)[RecentClips];
    private int m_NextRecent;
    private int m_RecentCount;
    private int m_PoseStamp;
    private int m_ClipStamp;
    private bool m_IsAdditive;
    private bool m_HasChanges;
    private bool m_IsWriting;
    private FigureSight? m_Sight;
    private PieceIndex? m_Pieces;

    // The clips mixed into the last pose, in order, which the pose being made replaces one by one as it compares them;
    // and whether the last can simply stay.
    private Mixed[] m_Mixes = new Mixed[RecentClips];
    private int m_MixCount;
    private int m_LastMixCount;
    private bool m_CanStay;
    private bool m_LeftMotion;

    // Whether the pose being made has so far mixed what the last did, to the same effect, and so is not yet worked out.
    private bool m_IsRepeating;

    // The poses written, by anyone, so that whoever wrote the last can tell that nobody has written another since.
    private int m_Shown;

    // Made when a timeline first takes hold: a crowd's figures have none, and need not reach for an empty list.
    private List<IPoseOverlay>? m_Overlays;

    public SceneObject Root { get; } = root;

    /// <summary>The figure's pieces by name, as clips bound to it look for them.</summary>
    public PieceIndex Pieces => m_Pieces ??= new PieceIndex();

    /// <summary>
    /// Whether the pose being made leaves the figure's motion where it was: it sets switches, sprites and other
    /// members, but moves, turns and scales nothing, and lets go of nothing that it moved.
    /// </summary>
    public bool LeavesMotion { get; private set; }

    /// <summary>Whether the figure could be seen, or anything but drawing follows its moving pieces.</summary>
    public FigureSight Sight => m_Sight ??= new FigureSight(this);

    /// <summary>What timelines show on top of the figure's own layers.</summary>
    public List<IPoseOverlay> Overlays => m_Overlays ??= [];

    /// <summary>The one pose of an object, shared by all who animate it so that they agree on its rest.</summary>
    public static Pose Of(SceneObject root) => s_OfObject.GetValue(root, static root => new Pose(root));

    /// <summary>The count of poses written so far, which <see cref="StaysOutOfSight"/> is given back.</summary>
    public int Shown => m_Shown;

    /// <summary>
    /// Whether making again the pose written last, the one counted <paramref name="shown"/>, with the same clips sampled
    /// alike, would write nothing: it was made for a figure out of sight, it wrote every value as it was meant to be,
    /// and nobody has changed one since. Only the values are looked at, not the clips.
    /// </summary>
    public bool StaysOutOfSight(int shown) =>
        shown == m_Shown && m_CanStay && m_LeftMotion && !m_IsWriting && m_Overlays is not { Count: > 0 } && IsAsLeft();

    /// <summary>Starts a pose. False while the last is being written, which can wake code that asks for another.</summary>
    public bool TryBegin(bool leavesMotion = false)
    {
        if (m_IsWriting)
            return false;

        bool hasOverlays = m_Overlays is { Count: > 0 };
        LeavesMotion = leavesMotion && !hasOverlays;
        m_IsRepeating = m_CanStay && LeavesMotion == m_LeftMotion && !hasOverlays;
        m_MixCount = 0;
        if (!m_IsRepeating)
            m_PoseStamp++;
        return true;
    }

    /// <summary>
    /// Asks for the lists of what the last pose held and mixed, a step before <see cref="FetchParts"/> asks for what
    /// is in them: a crowd's figures outgrow the caches, and fetched one after another each would be a wait of its own.
    /// </summary>
    /// <param name="mixes">Whether the pose will be made, not only looked at as <see cref="StaysOutOfSight"/> does.</param>
    public void FetchLists(bool mixes = true)
    {
        Prefetch.Values(m_Held, m_HeldCount);
        Prefetch.Values(m_States, m_ChannelCount);
        Prefetch.Object(m_Channels, 1);
        if (m_Sight is { } sight)
            Prefetch.Object(sight, 1);
        if (!mixes)
            return;

        Prefetch.Values(m_Mixes, m_LastMixCount);
        Prefetch.Values(m_Recent, m_RecentCount);
    }

    /// <summary>Asks for the objects that the last pose wrote, the channels that write them, and the clips it mixed.</summary>
    /// <param name="mixes">As <see cref="FetchLists"/> has it: without, the clips are not asked for.</param>
    public void FetchParts(bool mixes = true)
    {
        // The channels of a piece are mostly held one after another: its object is asked for once.
        EngineObject? last = null;
        foreach (ref readonly Held held in m_Held.AsSpan(0, m_HeldCount))
        {
            if (held.Part is { } part)
                Prefetch.Object(part, held.IsVisited ? ChannelLines : AnglesLines);
            if (held.Life != last)
                Prefetch.Object(held.Life);
            last = held.Life;
        }

        if (!mixes)
            return;

        foreach (ref readonly (AnimationClip? Clip, BoundClip? Bound) recent in Recent)
        {
            if (recent.Bound is { } bound)
                Prefetch.Object(bound, BoundClipLines);
        }
    }

    /// <summary>Asks for what is read once the parts have come: the lanes of the clips, and who follows the pieces.</summary>
    public void FetchFollowers()
    {
        foreach (ref readonly (AnimationClip? Clip, BoundClip? Bound) recent in Recent)
            recent.Bound?.FetchLanes();

        EngineObject? last = null;
        foreach (ref readonly Held held in m_Held.AsSpan(0, m_HeldCount))
        {
            // Known from the kind of channel, as asking the type of a piece that is no transform climbs its classes.
            if (held.IsPiece && held.Life != last)
                Unsafe.As<Transform>(held.Life).FetchWatchers();
            else if (held.Part is MemberChannel member)
                member.FetchTarget();
            last = held.Life;
        }
    }

    // The part of the ring of recent clips that has been filled: a crowd's figures mix one clip or two, and reading the
    // empty rest would be lines of memory for nothing.
    private ReadOnlySpan<(AnimationClip? Clip, BoundClip? Bound)> Recent => m_Recent.AsSpan(0, m_RecentCount);

    /// <summary>Tells the figures at and above a piece that their renderers may have changed.</summary>
    public static void TellFigureChanged(Transform piece)
    {
        for (Transform? above = piece; above is not null; above = above.Parent)
        {
            if (s_OfObject.TryGetValue(above.SceneObject, out Pose? pose))
                pose.m_Sight?.Forget();
        }
    }

    /// <summary>Whether some channel of this pose moves, turns or scales the piece.</summary>
    public bool Moves(SceneObject piece) => m_Moved?.Contains(piece) == true;

    /// <summary>Adds a clip to the layer being mixed. Only a leading clip sets switches and sprites.</summary>
    public void Mix(AnimationClip clip, double time, float weight, bool leads = true, bool isAdditive = false)
    {
        BoundClip bound = Bind(clip);
        if (!bound.IsEmpty)
            Take(new Mixed(bound, time, weight, leads, isAdditive));
    }

    public void EndLayer() => Take(Mixed.LayerEnd);

    /// <summary>Adds the overlays and writes the pose to the figure.</summary>
    public void End()
    {
        if (m_Overlays is { } overlays)
        {
            foreach (IPoseOverlay overlay in overlays)
            {
                overlay.MixInto(this);
                EndLayer();
            }
        }

        Write();
    }

    /// <summary>Notes a step of the pose, and takes it unless the pose so far repeats the last.</summary>
    private void Take(in Mixed mix)
    {
        if (m_IsRepeating && !Repeats(in mix))
            WorkOut();

        if (m_MixCount == m_Mixes.Length)
            Array.Resize(ref m_Mixes, 2 * m_MixCount);
        m_Mixes[m_MixCount++] = mix;
        if (!m_IsRepeating)
            Apply(in mix);
    }

    private bool Repeats(in Mixed mix)
    {
        if (m_MixCount >= m_LastMixCount)
            return false;

        ref readonly Mixed last = ref m_Mixes[m_MixCount];
        return last.Bound == mix.Bound
            && last.Weight == mix.Weight
            && last.Leads == mix.Leads
            && last.IsAdditive == mix.IsAdditive
            && (mix.Bound is null || mix.Bound.SamplesAlike(mix.Time, last.Time, LeavesMotion));
    }

    /// <summary>
    /// Stops repeating, and takes what was passed over meanwhile: from what the last pose made of the same layers where
    /// it can, as a crop's still stage under its breathing sway, and otherwise by mixing them again.
    /// </summary>
    private void WorkOut()
    {
        m_IsRepeating = false;
        m_PoseStamp++;
        if (TakeSettled())
            return;

        foreach (ref readonly Mixed mix in m_Mixes.AsSpan(0, m_MixCount))
            Apply(in mix);
        KeepSettled();
    }

    private void Apply(in Mixed mix)
    {
        if (mix.Bound is { } bound)
            Sample(bound, mix.Time, mix.Weight, mix.Leads, mix.IsAdditive);
        else
            MixLayer();
    }

    private void Sample(BoundClip bound, double time, float weight, bool leads, bool isAdditive)
    {
        m_ClipStamp++;
        m_IsAdditive = isAdditive;
        s_OfClip.Clear();
        bound.Sample(this, time);
        ChannelState[] states = m_States;
        foreach (int slot in CollectionsMarshal.AsSpan(s_OfClip))
        {
            ref ChannelState state = ref states[slot];
            if (state.IsDiscrete ? leads : weight >= 1f)
                state.Value = state.Sampled;
            else if (!state.IsDiscrete)
                state.Change += (state.Sampled - state.Value) * weight;
        }

        m_HasChanges |= weight < 1f;
    }

    private void MixLayer()
    {
        if (!m_HasChanges)
            return;

        m_HasChanges = false;
        ChannelState[] states = m_States;
        foreach (ref readonly Held held in m_Held.AsSpan(0, m_HeldCount))
        {
            ref ChannelState state = ref states[held.Slot];
            (state.Value, state.Change) = (state.Value + state.Change, 0f);
        }
    }

    public void Show(AnimationClip clip, double time)
    {
        if (!TryBegin())
            return;

        Mix(clip, time, 1f);
        End();
    }

    public void Release()
    {
        if (TryBegin())
            Write();
    }

    /// <summary>Returns to rest and forgets the pieces, so that clips find those that were added since.</summary>
    public void Rebind()
    {
        Release();
        (m_CanStay, m_LastMixCount) = (false, 0);
        Array.Clear(m_Clips, 0, m_ClipCount);
        m_ClipCount = 0;
        Array.Clear(m_Recent);
        (m_NextRecent, m_RecentCount) = (0, 0);
    }

    /// <summary>Readies a channel for the clip being sampled; false when its object is gone.</summary>
    /// <param name="life">What the channel ends with, kept by the caller so that the channel need not be visited.</param>
    public bool Touch(int slot, EngineObject life)
    {
        ref ChannelState state = ref m_States[slot];
        if (state.ClipStamp == m_ClipStamp)
            return true;
        if (life.IsDestroyed)
            return false;

        if (state.PoseStamp != m_PoseStamp)
        {
            if (!state.IsHeld)
            {
                if (m_HeldCount == m_Held.Length)
                    Array.Resize(ref m_Held, Math.Max(2 * m_HeldCount, FirstHeld));
                m_Held[m_HeldCount++] = Held.Of(slot, m_Channels[slot], life);
            }

            state.PoseStamp = m_PoseStamp;
            Hold(ref state, slot, life);
        }

        state.ClipStamp = m_ClipStamp;
        state.Sampled = m_IsAdditive ? state.Value : state.Rest;
        s_OfClip.Add(slot);
        return true;
    }

    /// <summary>What the clip being sampled makes of a channel that it touched.</summary>
    public ref float SampledAt(int slot) => ref m_States[slot].Sampled;

    private void Write()
    {
        if (m_IsRepeating)
        {
            if (m_MixCount == m_LastMixCount && IsAsLeft())
            {
                Remember(canStay: true);
                return;
            }

            WorkOut();
        }

        m_CanStay = false;
        m_IsWriting = true;
        try
        {
            bool hasLoose = false;
            bool isSettled = true;
            foreach (ref readonly Held held in m_Held.AsSpan(0, m_HeldCount))
            {
                // Motion left where it was is not looked at, so a figure out of sight reads no more of its pieces.
                ref ChannelState state = ref m_States[held.Slot];
                bool isShown = state.PoseStamp == m_PoseStamp;
                if (!isShown && LeavesMotion && state.IsMotion)
                    continue;
                if (held.Life.IsDestroyed)
                    hasLoose = true;
                else if (isShown)
                    isSettled &= Flush(held);
                else
                {
                    Release(held);
                    hasLoose = true;
                }
            }

            // Most frames write the same channels as the last.
            if (hasLoose)
                LetGo();
            Remember(isSettled);
        }
        finally
        {
            m_IsWriting = false;
        }
    }

    /// <summary>Keeps what the pose mixed, for the next to compare with.</summary>
    /// <param name="canStay">Whether making the same pose again would write nothing: every value is as written.</param>
    private void Remember(bool canStay)
    {
        (m_LastMixCount, m_MixCount) = (m_MixCount, 0);
        (m_CanStay, m_LeftMotion, m_IsRepeating) = (canStay, LeavesMotion, false);
        m_Shown++;
    }

    /// <summary>Whether every value that the last pose showed is as it left it, with nobody else having changed it.</summary>
    private bool IsAsLeft()
    {
        foreach (ref readonly Held held in m_Held.AsSpan(0, m_HeldCount))
        {
            ref ChannelState state = ref m_States[held.Slot];
            if (state.PoseStamp != m_PoseStamp)
                continue;
            if (
                held.Life.IsDestroyed
                || !(
                    state.IsMotion
                        ? IsAsWritten(in state, held.Life)
                        : Read(in state, held.Slot, held.Life) == state.Written
                )
            )
                return false;
        }

        return true;
    }

    /// <summary>Starts a new pose of a channel. A value that other code has set since the last one is the new rest.</summary>
    private void Hold(ref ChannelState state, int slot, EngineObject life)
    {
        float current = state.IsHeld && IsAsWritten(in state, life) ? state.Written : Read(in state, slot, life);
        if (!state.IsHeld)
            state.Rest = current;
        else if (current != state.Written)
            state.Rest = m_Channels[slot].IsMirroring(current, state.Written) ? -state.Rest : current;

        (state.IsHeld, state.Current, state.Written, state.Value) = (true, current, current, state.Rest);
        Seen(ref state, life);
    }

    /// <summary>Writes a channel's value; false when what could be read back differs from it.</summary>
    // Writing may set other code going, which reaches this pose only to find it busy: the states stay where they are.
    private bool Flush(in Held held)
    {
        ref ChannelState state = ref m_States[held.Slot];
        if (state.Value == state.Current)
            return state.Value == state.Written;

        Write(in state, held, state.Value);
        state.Written = Read(in state, in held);
        Seen(ref state, held.Life);
        return state.Value == state.Written;
    }

    private void Release(in Held held)
    {
        ref ChannelState state = ref m_States[held.Slot];
        Hold(ref state, held.Slot, held.Life);
        Flush(held);
        state.IsHeld = false;
    }

    private float Read(in ChannelState state, int slot, EngineObject life) =>
        state.Kind switch
        {
            ChannelKind.Position => PositionChannel.Read((Transform)life, state.Axis),
            ChannelKind.Scale => ScaleChannel.Read((Transform)life, state.Axis),
            ChannelKind.Active => ActiveChannel.Read((SceneObject)life),
            _ => m_Channels[slot].Read(),
        };

    /// <summary>Reads a held channel, from what the pose keeps beside it where it can.</summary>
    private float Read(in ChannelState state, in Held held) =>
        state.Kind == ChannelKind.Rotation
            ? RotationChannel.Read((Transform)held.Life, (RotationChannel.Angles)held.Part!, state.Axis)
            : Read(in state, held.Slot, held.Life);

    private void Write(in ChannelState state, in Held held, float value)
    {
        if (state.Kind == ChannelKind.Position)
            PositionChannel.Write((Transform)held.Life, state.Axis, value, this);
        else if (state.Kind == ChannelKind.Scale)
            ScaleChannel.Write((Transform)held.Life, state.Axis, value, this);
        else if (state.Kind == ChannelKind.Rotation)
            RotationChannel.Write((Transform)held.Life, (RotationChannel.Angles)held.Part!, state.Axis, value, this);
        else if (state.Kind == ChannelKind.Active)
            ActiveChannel.Write((SceneObject)held.Life, value);
        else
            ((Channel)held.Part!).Write(value);
    }

    /// <summary>Whether the value is surely the one last read, with nobody else having changed it since.</summary>
    private static bool IsAsWritten(in ChannelState state, EngineObject life) =>
        state.IsMotion && state.SeenWrites == ((Transform)life).Writes;

    /// <summary>Marks the value as read.</summary>
    private static void Seen(ref ChannelState state, EngineObject life)
    {
        if (state.IsMotion)
            state.SeenWrites = ((Transform)life).Writes;
    }

    private void LetGo()
    {
        int kept = 0;
        for (int i = 0; i < m_HeldCount; i++)
        {
            if (m_States[m_Held[i].Slot].IsHeld && !m_Held[i].Life.IsDestroyed)
                m_Held[kept++] = m_Held[i];
        }

        Array.Clear(m_Held, kept, m_HeldCount - kept);
        m_HeldCount = kept;
    }

    /// <summary>A clip mixed into a pose, or with no clip the end of a layer.</summary>
    private readonly record struct Mixed(BoundClip? Bound, double Time, float Weight, bool Leads, bool IsAdditive)
    {
        public static Mixed LayerEnd => default;
    }

    /// <summary>A clip as bound in the style that the clips around it gave.</summary>
    private readonly record struct Kept(AnimationClip Clip, ClipStyle Outer, BoundClip Bound);

    /// <summary>A channel that a pose holds, beside what it writes, so that both can be asked for at once.</summary>
    /// <param name="Part">
    /// What writing reads besides <paramref name="Life"/>: the channel where it reads and writes the value itself, a
    /// rotation's shared angles, or nothing.
    /// </param>
    /// <param name="IsVisited">Whether the channel itself reads and writes the value, which the pose does for most.</param>
    /// <param name="IsPiece">Whether <paramref name="Life"/> is the transform that the channel moves, turns or scales.</param>
    private readonly record struct Held(int Slot, object? Part, EngineObject Life, bool IsVisited, bool IsPiece)
    {
        public static Held Of(int slot, Channel channel, EngineObject life) =>
            channel switch
            {
                RotationChannel rotation => new Held(slot, rotation.Shared, life, IsVisited: false, IsPiece: true),
                _ when channel.Kind == ChannelKind.Other => new Held(
                    slot,
                    channel,
                    life,
                    IsVisited: true,
                    IsPiece: false
                ),
                _ => new Held(slot, null, life, IsVisited: false, IsPiece: channel.IsMotion),
            };
    }

    private BoundClip Bind(AnimationClip clip)
    {
        foreach (ref readonly (AnimationClip? Clip, BoundClip? Bound) recent in Recent)
        {
            if (recent.Clip == clip)
                return recent.Bound!;
        }

        BoundClip bound = FindBound(clip, ClipStyle.Plain) ?? BindAnew(clip);
        m_Recent[m_NextRecent] = (clip, bound);
        m_NextRecent = (m_NextRecent + 1) % RecentClips;
        m_RecentCount = Math.Min(m_RecentCount + 1, RecentClips);
        return bound;
    }

    /// <summary>Binds the clip now, as its first mix would, unless it is bound already.</summary>
    public void Prepare(AnimationClip clip)
    {
        if (FindBound(clip, ClipStyle.Plain) is null)
            BindAnew(clip);
    }

    /// <summary>The clip as this figure bound it in that style before, if it did.</summary>
    public BoundClip? FindBound(AnimationClip clip, ClipStyle outer) =>
        PlaceOf(clip, outer) is var place and >= 0 ? m_Clips[place].Bound : null;

    public void KeepBound(AnimationClip clip, ClipStyle outer, BoundClip bound)
    {
        if (PlaceOf(clip, outer) is var place and >= 0)
        {
            m_Clips[place] = new Kept(clip, outer, bound);
            return;
        }

        if (m_ClipCount == m_Clips.Length)
            Array.Resize(ref m_Clips, Math.Max(2 * m_ClipCount, FirstSlots));
        m_Clips[m_ClipCount++] = new Kept(clip, outer, bound);
    }

    /// <summary>Where the clip as bound in that style is kept, or -1.</summary>
    private int PlaceOf(AnimationClip clip, ClipStyle outer)
    {
        ReadOnlySpan<Kept> clips = m_Clips.AsSpan(0, m_ClipCount);
        for (int i = 0; i < clips.Length; i++)
        {
            if (clips[i].Clip == clip && clips[i].Outer == outer)
                return i;
        }

        return -1;
    }

    private BoundClip BindAnew(AnimationClip clip) => new ClipBinder(this).Bind(clip);
}
