/*
 * Gives a randomly picked family member a hair cut, seating a new avatar each time the component
 * is enabled. HairChangeMachine calls ChangeHair on reaching its lowest height; that starts the
 * Cut routine, which swaps the hair, sends the machine back up, waits for it to arrive and then
 * lets the avatar celebrate. The two share state both ways: hairChanging keeps the machine from
 * being sent down or grabbed during a cut, and Cut reads the machine's movement flags.
 */
using Tillwick.Family.Avatars.Catalogue;
using Tillwick.Family.Avatars.Display;
using Tillwick.Family.Members;

namespace Tillwick.KidHome.Toys;

/// <summary>
/// The hair salon of the home: a family member sits under the hair machine, and each time the machine comes down the
/// member gets a new hair style and colour.
/// </summary>
public sealed class HairChange : Component
{
    private const float CelebrationTime = 1f;
    private const float DraggedSpeed = 3f;
    private static readonly int HAIR_DONE = Animator.Hash("HairDone");
    private static readonly int SPEED_MODIF = Animator.Hash("SpeedModif");

    [Authored]
    public Transform avatarAdultParent = null!;

    [Authored]
    public Transform avatarKidParent = null!;

    [Authored]
    public HairChangeMachine hairMachine = null!;

    [Authored]
    public float changeHairWaitTime = 2f;

    [Authored]
    public ParticleEmitter? partSys;

    [Authored]
    public ParticleEmitter? hairPartSys;

    [Authored]
    public AnimatorController? adultAnimator;

    [Authored]
    public AnimatorController? kidAnimator;

    private FamilyMember? randomMember;
    private BipedAvatarArt? avatarInstanced;
    private Routine? cut;

    public bool hairChanging { get; set; }

    public int CutsDone { get; private set; }

    public FamilyMember? GetCurrentMember() => randomMember;

    public BipedAvatarArt? Avatar => avatarInstanced;

    protected override void OnEnable()
    {
        randomMember = InteractionAvatar.RandomMember();
        if (randomMember is null)
            return;

        // An earlier avatar may sit under either parent, since the last member picked can have
        // been of the other kind, so both are emptied.
        DestroyChildren(avatarAdultParent);
        DestroyChildren(avatarKidParent);
        bool kid = randomMember.kind == FamilyMember.Kind.KID;
        avatarInstanced = InteractionAvatar.Spawn(
            randomMember,
            kid ? avatarKidParent : avatarAdultParent,
            kid ? kidAnimator : adultAnimator
        );
        avatarInstanced?.ToggleAccessories(false);
    }

    protected override void OnDisable()
    {
        cut?.Stop();
        cut = null;
        // A stopped routine never reaches its last line, so the flag is cleared here; left true,
        // it would make ChangeHair and the machine refuse further cuts.
        hairChanging = false;
        if (randomMember is not null && avatarInstanced.IsAlive)
        {
            var controller = randomMember.kind == FamilyMember.Kind.KID ? kidAnimator : adultAnimator;
            if (controller is not null)
                avatarInstanced!.SetAnimator(controller);
            avatarInstanced!.ToggleAnimationController(true);
        }
    }

    private static void DestroyChildren(Transform parent)
    {
        // Counts down so that a child leaving the list cannot shift those still to be visited.
        for (int i = parent.ChildCount - 1; i >= 0; i--)
            parent.GetChild(i).SceneObject.Destroy();
    }

    /// <summary>Starts a cut, unless one is running.</summary>
    public void ChangeHair()
    {
        if (hairChanging)
            return;

        // With nobody in the chair there is no hair to cut: the machine simply goes back up.
        if (!avatarInstanced.IsAlive)
        {
            hairMachine.MoveUp();
            return;
        }

        Audio.Post("sfx_activity_hair_dryer", SceneObject);
        hairChanging = true;
        cut = StartRoutine(Cut(avatarInstanced!));
        UpdateInteractionsCompleted();
    }

    public void ResetAvatarAnimation() => avatarInstanced?.GetAnimator()?.SetFloat(SPEED_MODIF, DraggedSpeed);

    public void UpdateInteractionsCompleted() => InteractionAvatar.CountInteraction();

    private IEnumerator<Wait> Cut(BipedAvatarArt avatar)
    {
        hairChanging = true;
        // Read before the swap, so the particles take the colour being cut off, not the new one.
        if (hairPartSys is not null)
            hairPartSys.Colors = [avatar.GetHairColor()];
        // With the default of 2, the new hair appears after 1 second and the machine is sent up 1
        // second later.
        yield return Wait.RealSeconds(changeHairWaitTime / 2f);

        SwapHair(avatar);
        partSys?.Play();
        hairPartSys?.Play();
        CutsDone++;
        yield return Wait.RealSeconds(changeHairWaitTime / 2f);

        if (!hairMachine.dragging && !hairMachine.movingDown)
            hairMachine.MoveUp();
        // MoveUp only sets a flag; the machine's own OnUpdate does the climb and clears it at the
        // top, so the cheer waits for that.
        while (hairMachine.movingUp)
            yield return Wait.NextFrame;

        Audio.Post("voiceover_haircompleted", SceneObject);
        avatar.ToggleAnimationController(true);
        if (avatar.GetAnimator() is { } animator)
        {
            // Undoes the speed of 3 that ResetAvatarAnimation sets when the machine is tapped or
            // dragged.
            animator.SetFloat(SPEED_MODIF, 1f);
            animator.SetTrigger(HAIR_DONE);
        }
        yield return Wait.RealSeconds(CelebrationTime);
        hairChanging = false;
    }

    private void SwapHair(BipedAvatarArt avatar)
    {
        if (AvatarRepository.GetInstance() is not { } repository || randomMember is null)
            return;

        // Styles depend on the member's kind and gender, colours only on the part. An empty list
        // leaves that half of the look unchanged.
        var styles = repository.GetAvailableParts(
            randomMember.kind,
            randomMember.gender,
            AvatarRepository.AvatarPartEnum.HAIR,
            includeLockedContent: false
        );
        if (styles.Count > 0)
            avatar.SwapPart(AvatarRepository.AvatarPartEnum.HAIR, Rng.Pick(styles));
        var colours = repository.GetAvailableColors(AvatarRepository.AvatarPartEnum.HAIR);
        if (colours.Count > 0)
            avatar.SwapColor(AvatarRepository.AvatarPartEnum.HAIR, Rng.Pick(colours), null);
    }
}
