/*
 * Runs a search over four branches, one of which holds the toy. Enabling spawns the avatar, resets
 * the branches, picks the toy's place and clears the visited flags. A TreeGroup calls SelectBranch
 * during its climb, which marks the branch, plays the found or searching reaction and checks
 * whether the round is over. The climbs move the avatar's holder from branch to branch, so
 * disabling brings it back under this object to its starting place.
 */
using Tillwick.Family.Avatars.Display;
using Tillwick.Family.Members;

namespace Tillwick.KidHome.Toys;

/// <summary>
/// The tree of the home: a toy hides on one of its four branches, and the playing child's avatar climbs from branch to
/// branch, scattering the birds, until it has looked on every one.
/// </summary>
public sealed class TreeMinigame : Component
{
    public const int BranchCount = 4;
    private const float VoiceDelay = 1f;

    private static readonly int FOUND_TOY = Animator.Hash("ToyFound");
    private static readonly int SEARCH_TOY = Animator.Hash("ToySearch");
    private static readonly int TREE_DONE = Animator.Hash("TreeDone");
    private static readonly int LEAF_FALL = Animator.Hash("LeafFall");

    [Authored]
    public Transform avatarParent = null!;

    [Authored]
    public List<TreeGroup> treeGroups = [];

    [Authored]
    public AnimatorController? kidAnimator;

    [Authored]
    public SceneObject toy = null!;

    [Authored]
    public List<Sprite> toys = [];

    [Authored]
    public List<Animator> leafFallAnimator = [];

    private FamilyMember? playingMember;
    private BipedAvatarArt? avatarInstanced;
    private Vector3 avatarParentPos;
    /// <summary>
    /// Compared with the number a TreeGroup passes to SelectBranch, and used as an index into
    /// treeGroups to place the toy.
    /// </summary>
    private int branch_with_toy;
    /// <summary>
    /// One flag for each branch. The round ends when all four are true, so it needs groups numbered
    /// 0 to 3.
    /// </summary>
    private readonly bool[] birdsFlew = new bool[BranchCount];

    public int BranchWithToy => branch_with_toy;

    public BipedAvatarArt? Avatar => avatarInstanced;

    public bool WasVisited(int branch) => birdsFlew[branch];

    protected override void OnEnable()
    {
        playingMember = InteractionAvatar.PlayingMember();
        if (playingMember is not null)
            avatarInstanced = InteractionAvatar.Spawn(playingMember, avatarParent, kidAnimator);

        foreach (var group in treeGroups)
            group.SetUp();
        // OnDisable has undone the last climb by now, so this reads the holder's starting place
        // and not its place on a branch.
        avatarParentPos = avatarParent.LocalPosition;
        branch_with_toy = Rng.Range(0, BranchCount);
        if (toys.Count > 0 && toy.GetInChildren<SpriteRenderer>() is { } look)
            look.Sprite = Rng.Pick(toys);
        if (branch_with_toy < treeGroups.Count)
            toy.Transform.Position = treeGroups[branch_with_toy].Transform.Position;
        Array.Clear(birdsFlew);
        avatarParent.SetParent(Transform, keepWorldPose: false);
        avatarParent.LocalPosition = avatarParentPos;
    }

    protected override void OnDisable()
    {
        avatarParent.SetParent(Transform, keepWorldPose: false);
        avatarParent.LocalPosition = avatarParentPos;
        if (avatarInstanced.IsAlive)
            avatarInstanced!.SceneObject.Destroy();
        avatarInstanced = null;
    }

    /// <summary>The outcome of a visit to a branch: the toy, or more searching; the last branch ends the game.</summary>
    public void SelectBranch(int branch)
    {
        birdsFlew[branch] = true;
        if (branch < leafFallAnimator.Count)
            leafFallAnimator[branch].SetTrigger(LEAF_FALL);

        var animator = avatarInstanced.IsAlive ? avatarInstanced!.GetAnimator() : null;
        // Finding the toy does not end the round; the branches not yet visited still have to be
        // searched.
        if (branch == branch_with_toy)
        {
            animator?.SetTrigger(FOUND_TOY);
            toy.GetInChildren<Animator>()?.SetTrigger(FOUND_TOY);
            Audio.Post("sfx_activity_tree_complete", SceneObject);
            StartRoutine(VoiceLater());
        }
        else
        {
            animator?.SetTrigger(SEARCH_TOY);
            Audio.Post("sfx_activity_tree_search", SceneObject);
        }

        // IndexOf gives the first unvisited branch, or -1 if none is left: true, true, false, true
        // gives 2, and the search goes on. Another call after the last visit would count the game
        // again, which TreeGroup prevents by closing each branch it has visited.
        if (Array.IndexOf(birdsFlew, false) < 0)
        {
            animator?.SetTrigger(TREE_DONE);
            InteractionAvatar.CountInteraction();
        }
    }

    private IEnumerator<Wait> VoiceLater()
    {
        yield return Wait.RealSeconds(VoiceDelay);
        Audio.Post("voiceover_treecompleted", SceneObject);
    }
}
