namespace Tillwick.Engine.Animation;

/// <summary>What a layer is playing. The normalised time keeps growing past 1, in a loop and in a held pose alike.</summary>
public readonly record struct AnimatorStateInfo(
    string Name,
    int Hash,
    string? Tag,
    float NormalizedTime,
    float Length,
    bool Loops
)
{
    public bool Is(AnimatorKey state) => Hash == state.Hash;
}
