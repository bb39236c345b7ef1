namespace Tillwick.KidHome.Room;

/// <summary>The animator that the home gives avatars of one kind, and how many idle variations it holds.</summary>
public sealed record IdleAnimator
{
    public AnimatorController controller { get; init; } = null!;

    public int idlesCount { get; init; } = 1;
}
