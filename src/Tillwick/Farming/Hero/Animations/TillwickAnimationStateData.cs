using Tillwick.Farming.Presentation.Helpers;

namespace Tillwick.Farming.Hero.Animations;

/// <summary>The animator state that plays one type of animation. Content may give just the type.</summary>
[Shorthand(nameof(m_AnimationType))]
public sealed class TillwickAnimationStateData
{
    private static readonly string[] DirSuffix = ["", "_left", "_front", "_right", "_back"];

    public TillwickAnimationType m_AnimationType;

    /// <summary>The state's name, when it is not the type's own.</summary>
    public string? m_AnimationName;

    /// <summary>The streamed set that has the state, when it is not the base set.</summary>
    public string? m_AnimationSetName;

    /// <summary>Whether there is a state for each direction, named with a suffix.</summary>
    public bool m_HasDirections;

    private int[]? m_Hashes;

    private int[] Hashes => m_Hashes ??= HashNames();

    public int HashFor(FacingDirection direction) => Hashes[m_HasDirections ? (int)direction : 0];

    /// <summary>The direction whose state has this hash; null when the hash belongs to another animation.</summary>
    public FacingDirection? Match(int hash) =>
        Array.IndexOf(Hashes, hash) is >= 0 and var index ? (FacingDirection)index : null;

    private int[] HashNames()
    {
        var name = m_AnimationName ?? m_AnimationType.ToString();
        return m_HasDirections ? [.. DirSuffix.Select(suffix => Animator.Hash(name + suffix))] : [Animator.Hash(name)];
    }
}
