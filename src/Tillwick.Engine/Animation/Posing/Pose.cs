using System.Runtime.CompilerServices;

namespace Tillwick.Engine.Animation.Posing;

/// <summary>Mixes clips onto one figure, layer by layer, and puts back at rest whatever they stop animating.</summary>
internal sealed partial class Pose(SceneObject root)
{
    private static readonly ConditionalWeakTable<SceneObject, Pose> s_OfObject = [];

    // Room at first for the channels that a pose keeps and holds, and for the clips it binds: most figures that move at
    // all drive between five and fifteen values, through as many clips. One that outgrows its room leaves it behind,
    // as a field of crops would at the stage when they all bind a new state at once.
    private const int FirstSlots = 16;

    // A crowd's figures hold a few values each, walked in every step: their lists are kept short.
    private const int FirstHeld = 8;

    // The slots of the channels that the pose holds, in the order that it took them: all else that the step needs of
    // them lies in their states.
    private int[] m_Held = [];
    private int m_HeldCount;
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
        ((Span<(AnimationClip? Clip, BoundClip? Bound)>)m_Recent).Clear();
        (m_NextRecent, m_RecentCount) = (0, 0);
    }
}
