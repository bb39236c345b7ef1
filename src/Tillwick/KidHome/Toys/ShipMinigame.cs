/*
 * Runs a mending game in which a patch lying close enough to an open hole closes it, and the third
 * repair wins. Waking records the rest positions of boat and rider, enabling spawns a rider and
 * starts the ambient sound, and disabling puts the game back for the next round. Each frame sets
 * the sound's volume from the toy's distance to world X = 0 and, until the win, looks for a patch
 * on a hole. A repair goes through Mend, which on the third one starts the Rise routine; that
 * lifts boat and rider and then opens the tap button.
 */
using Tillwick.Family.Avatars.Display;
using Tillwick.Family.Members;
using Tillwick.Toolkit.Buttons;

namespace Tillwick.KidHome.Toys;

/// <summary>
/// The leaking boat of the home: the child drags patches onto its holes, and once three are mended boat and rider
/// rise out of the water together, and a tap makes the boat jump.
/// </summary>
public sealed class ShipMinigame : Component
{
    public const int HolesToWin = 3;
    private const float MaxAmbientVolume = 0.5f;
    private static readonly int SHIP_DONE = Animator.Hash("ShipDone");
    private static readonly int SHIP_JUMP = Animator.Hash("Jump");
    private static readonly int STILL = Animator.Hash("Still");

    [Authored]
    public Transform avatarParent = null!;

    [Authored]
    public Transform ship = null!;

    [Authored]
    public List<SceneObject> patches = [];

    /// <summary>
    /// The SpriteRenderer on each hole is its state: disabled means open, enabled means mended. A
    /// hole without one is skipped and can't be mended.
    /// </summary>
    [Authored]
    public List<SceneObject> holes = [];

    [Authored]
    public AnimatorController? adultAnimator;

    [Authored]
    public AnimatorController? kidAnimator;

    [Authored]
    public float shipUpDistanceWhenWin = 1f;

    [Authored]
    public float shipUpSpeedWhenWin = 1f;

    [Authored]
    public float minXSpawnArea = -3f;

    [Authored]
    public float maxXSpawnArea = 3f;

    [Authored]
    public float minYSpawnArea = -8f;

    [Authored]
    public float maxYSpawnArea = -7f;

    /// <summary>
    /// World distance below which a patch mends a hole; a patch at exactly this distance does not.
    /// </summary>
    [Authored]
    public float minPatchDistance = 0.8f;

    /// <summary>
    /// Distance from world X = 0 at which the sound falls silent. It must be above zero, because
    /// UpdateAmbientVolume divides by it.
    /// </summary>
    [Authored]
    public float volumeFadeDistance = 20f;

    [Authored]
    public AudioSource? ambientSound;

    private FamilyMember? randomMember;
    private BipedAvatarArt? avatarInstanced;
    private readonly List<SceneObject> usedPatches = [];
    private Vector3 shipOriPos;
    private Vector3 avatarOriPos;
    private int holesFixed;
    private bool gameFinished;
    /// <summary>
    /// World heights taken in Mend, from which Rise measures its offset; the rest positions above
    /// are local and serve the reset.
    /// </summary>
    private float avatarParentYPosition;
    private float shipYPosition;
    private float ambientVolume = 1f;
    private bool started;

    public int HolesFixed => holesFixed;

    public bool IsFinished => gameFinished;

    public float AmbientVolume => ambientVolume;

    public bool CanJump => TapButton is { IsInteractable: true };

    private WorldSpaceButton? TapButton => ship.SceneObject.Get<WorldSpaceButton>();

    private Animator? ShipAnimator => ship.SceneObject.GetInChildren<Animator>();

    protected override void OnWake()
    {
        shipOriPos = ship.LocalPosition;
        avatarOriPos = avatarParent.LocalPosition;
        HideHoles();
        started = true;
    }

    protected override void OnEnable()
    {
        // With no member to show, avatarInstanced stays null and the game runs without a rider.
        randomMember = InteractionAvatar.RandomMember();
        if (randomMember is not null)
            avatarInstanced = InteractionAvatar.Spawn(
                randomMember,
                avatarParent,
                randomMember.kind == FamilyMember.Kind.KID ? kidAnimator : adultAnimator
            );
        if (ambientSound is not null)
        {
            ambientSound.Loop = true;
            // Starts silent, so that nothing is heard at a wrong level before the first update
            // works out the volume.
            ambientSound.Volume = 0f;
            ambientSound.Play();
        }
    }

    protected override void OnDisable()
    {
        // Without the rest positions stored in OnWake, the reset below would move boat and rider
        // to their local origin.
        if (!started)
            return;
        if (avatarInstanced.IsAlive)
            avatarInstanced!.SceneObject.Destroy();
        avatarInstanced = null;
        gameFinished = false;
        ship.LocalPosition = shipOriPos;
        avatarParent.LocalPosition = avatarOriPos;
        holesFixed = 0;
        // Mend switches off each patch it uses, so all are switched on again and strewn over the
        // spawn area for the next round.
        foreach (var patch in patches)
        {
            patch.Transform.LocalPosition = new Vector3(
                Rng.Range(minXSpawnArea, maxXSpawnArea),
                Rng.Range(minYSpawnArea, maxYSpawnArea),
                0f
            );
            patch.SetActive(true);
        }
        usedPatches.Clear();
        HideHoles();
        // Locks the boat's tap until Rise has run to its end in a later round.
        TapButton?.SetInteractable(false);
        if (ambientSound is not null)
        {
            ambientSound.Volume = 0f;
            ambientSound.Stop();
        }
    }

    private void HideHoles()
    {
        foreach (var hole in holes)
            if (hole.Get<SpriteRenderer>() is { } mended)
                mended.Enabled = false;
    }

    protected override void OnUpdate()
    {
        UpdateAmbientVolume();
        if (!gameFinished)
            CheckHoles();
    }

    private void UpdateAmbientVolume()
    {
        if (ambientSound is null)
            return;
        float away = MathF.Min(MathF.Abs(Transform.Position.X), volumeFadeDistance);
        // Fades in a straight line: with a fade distance of 20, an X of 5 gives (20 - 5) / 20 =
        // 0.75, and 0.75 * 0.5 = 0.375. At 20 or further out the result is 0.
        ambientVolume = Math.Clamp((volumeFadeDistance - away) / volumeFadeDistance, 0f, 1f) * MaxAmbientVolume;
        ambientSound.Volume = ambientVolume;
    }

    /// <summary>Mends at most one hole a frame: the first free hole that the first near patch lies on.</summary>
    private void CheckHoles()
    {
        foreach (var patch in patches)
        {
            if (!patch.ActiveSelf || usedPatches.Contains(patch))
                continue;
            foreach (var hole in holes)
            {
                if (hole.Get<SpriteRenderer>() is not { Enabled: false } mended)
                    continue;
                if (Vector3.Distance(patch.Transform.Position, hole.Transform.Position) >= minPatchDistance)
                    continue;

                Mend(patch, mended);
                return;
            }
        }
    }

    /// <summary>
    /// Spends the patch, shows the mended picture and counts the repair; the winning repair also
    /// ends the search for holes and starts the rise.
    /// </summary>
    private void Mend(SceneObject patch, SpriteRenderer mended)
    {
        patch.SetActive(false);
        usedPatches.Add(patch);
        Audio.Post("sfx_activity_boat_drop", SceneObject);
        mended.Enabled = true;
        mended.SceneObject.GetInChildren<ParticleEmitter>()?.Play();
        avatarParentYPosition = avatarParent.Position.Y;
        shipYPosition = ship.Position.Y;
        holesFixed++;
        // The win runs once a round: gameFinished stops CheckHoles, so the count stays at 3 and
        // any further holes stay open until the reset.
        if (holesFixed != HolesToWin)
            return;

        gameFinished = true;
        ShipAnimator?.SetBool(STILL, true);
        avatarInstanced?.GetAnimator()?.SetTrigger(SHIP_DONE);
        StartRoutine(Rise());
        Audio.Post("sfx_activity_boat_complete", SceneObject);
        Audio.Post("voiceover_shipcompleted", SceneObject);
        UpdateInteractionsCompleted();
    }

    /// <summary>
    /// Lifts both by one shared offset from their stored heights, so the gap between boat and rider
    /// stays the same. It takes about a second at distance 1 and speed 1, and needs a speed above
    /// zero to end. The tap opens after the climb, so a jump cannot start during it.
    /// </summary>
    private IEnumerator<Wait> Rise()
    {
        float offset = 0f;
        while (offset < shipUpDistanceWhenWin)
        {
            ship.Position = ship.Position with { Y = shipYPosition + offset };
            avatarParent.Position = avatarParent.Position with { Y = avatarParentYPosition + offset };
            offset += Time.Delta * shipUpSpeedWhenWin;
            yield return Wait.NextFrame;
        }
        TapButton?.SetInteractable(true);
    }

    /// <summary>The boat's tap button: a little jump out of the water.</summary>
    public void ShipTouched() => ShipAnimator?.SetTrigger(SHIP_JUMP);

    public void UpdateInteractionsCompleted() => InteractionAvatar.CountInteraction();
}
