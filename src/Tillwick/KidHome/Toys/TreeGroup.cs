/*
 * Handles one branch of the tree game, from its reset to the visit that closes it. TreeMinigame
 * calls SetUp whenever it is enabled, which opens the branch by enabling its collider. A click
 * goes through Select into the Climb routine, which hides the avatar for half a second, reports
 * the branch to the game, moves the avatar here, scatters the birds and closes the collider.
 */
namespace Tillwick.KidHome.Toys;

/// <summary>One branch of the tree with its birds: a tap sends the avatar up onto it, once a game.</summary>
public sealed class TreeGroup : Component, IPointerClickHandler
{
    private const float HideTime = 0.5f;
    private static readonly int IdleState = Animator.Hash("Idle");

    [Authored]
    public List<SceneObject> birds = [];

    [Authored]
    public TreeMinigame game = null!;

    [Authored]
    public SceneObject avatarParent = null!;

    /// <summary>
    /// Index into the game's visited flags, so it must lie from 0 to 3 and differ from branch to
    /// branch.
    /// </summary>
    [Authored]
    public int number;

    [Authored]
    public List<Color> birdColors = [];

    private Collider2D? ownCollider;
    /// <summary>
    /// Blocks further taps on this branch while the avatar is hidden, when the collider is still
    /// enabled.
    /// </summary>
    private bool climbing;

    public bool IsOpen => ownCollider is { Enabled: true };

    public void SetUp()
    {
        ownCollider ??= Get<Collider2D>();
        if (ownCollider is not null)
            ownCollider.Enabled = true;
        climbing = false;
        foreach (var bird in birds)
        {
            bird.SetActive(true);
            bird.GetInChildren<Animator>()?.Play(IdleState);
            if (birdColors.Count > 0 && bird.GetInChildren<SpriteRenderer>() is { } look)
                look.Color = Rng.Pick(birdColors);
        }
    }

    public void OnPointerClick(PointerEvent e) => Select();

    public void Select()
    {
        if (climbing || !IsOpen)
            return;
        climbing = true;
        StartRoutine(Climb());
    }

    private IEnumerator<Wait> Climb()
    {
        avatarParent.SetActive(false);
        yield return Wait.RealSeconds(HideTime);
        avatarParent.SetActive(true);
        game.SelectBranch(number);
        avatarParent.Transform.SetParent(Transform, keepWorldPose: false);
        avatarParent.Transform.LocalPosition = Vector3.Zero;
        foreach (var bird in birds)
            bird.Get<TreeBird>()?.Fly();
        // A disabled collider makes IsOpen false, so Select ignores the branch until the next
        // SetUp.
        if (ownCollider is not null)
            ownCollider.Enabled = false;
        climbing = false;
    }
}
