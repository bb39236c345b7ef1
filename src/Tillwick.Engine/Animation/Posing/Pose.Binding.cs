using System.Runtime.CompilerServices;

namespace Tillwick.Engine.Animation.Posing;

/// <summary>Joins clips to the figure, and keeps them joined for the clips that it mixes again.</summary>
internal sealed partial class Pose
{
    // A figure mixes a few clips in every frame, one or two for each layer; these are looked for first.
    private const int RecentClips = 8;

    // Each clip as bound in the style that the clips around it gave, for as long as the pieces found stand. A figure
    // binds a few tens at most, and seldom looks past the recent ones: a row looked through needs no table beside it,
    // to grow for each of a field of crops as they all bind their new states at once.
    private Kept[] m_Clips = [];
    private int m_ClipCount;
    private RecentRing m_Recent;
    private int m_NextRecent;
    private int m_RecentCount;

    // The part of the ring of recent clips that has been filled: a crowd's figures mix one clip or two, and reading the
    // empty rest would be lines of memory for nothing.
    private ReadOnlySpan<(AnimationClip? Clip, BoundClip? Bound)> Recent =>
        ((ReadOnlySpan<(AnimationClip? Clip, BoundClip? Bound)>)m_Recent)[..m_RecentCount];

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

    /// <summary>A clip as bound in the style that the clips around it gave.</summary>
    private readonly record struct Kept(AnimationClip Clip, ClipStyle Outer, BoundClip Bound);

    /// <summary>
    /// The ring of recent clips, kept within the pose itself: every mix looks through it, and a list of its own would
    /// be one more object for each figure of a crowd to wait on.
    /// </summary>
    [InlineArray(RecentClips)]
    private struct RecentRing
    {
        private (AnimationClip? Clip, BoundClip? Bound) m_First;
    }
}
