/*
 * Leads a potty mini-game through a fixed chain of routines. SetUp places the avatars and starts
 * the bubbles; WaveCompleted rewards a wave and either restarts the bubbles or, once wavesCounter
 * reaches wavesCount, zooms in and arms the paper. PaperClicked then moves the zoom to the flush
 * button, and PottyButtonClicked restores the camera and swaps miniGameScene for finalScene. The
 * avatars follow along through animator triggers, and a missing child or adult is skipped without
 * stopping the chain.
 */
using MardoviUtils;
using Tillwick.Family.Avatars.Display;
using Tillwick.Family.Members;
using Tillwick.Toolkit.Cameras;
using Tillwick.Toolkit.Core;
using Tillwick.Toolkit.Sfx;

namespace Tillwick.Experiences.Routines;

/// <summary>
/// The potty tool: a child of the family sits on the potty, watched by a grown-up, and pops waves of bubbles; each
/// wave is cheered, and after the last one the paper and then the flush light up, before the hand-washing scene.
/// </summary>
public sealed class VideoToolPotty : Singleton<VideoToolPotty>
{
    public const string OpenVoice = "voiceover_openexperience";
    public const string EndWaveVoice = "voiceover_daddytool_potty_endwave";
    public const string WashedHandsVoice = "voiceover_daddytool_potty_washedhands";
    public const string CelebrateSound = "sfx_familymember_celebrate";
    public static readonly int bubbleClickedHash = Animator.Hash("BubbleClicked");
    public static readonly int waveCompletedHash = Animator.Hash("WaveCompleted");
    public static readonly int paperClickedHash = Animator.Hash("PaperClicked");
    public static readonly int flushClickedHash = Animator.Hash("FlushClicked");
    public static readonly int miniGameCompletedHash = Animator.Hash("MiniGameCompleted");
    private const float CelebrateDelay = 0.8f;

    [Authored]
    public Transform kidAvParent = null!;

    [Authored]
    public Transform? kid2AvParent;

    [Authored]
    public Transform adultAvParent = null!;

    [Authored]
    public Transform? adult2AvParent;

    [Authored]
    public AnimatorController? kidAnimatorController;

    [Authored]
    public AnimatorController? kid2AnimatorController;

    [Authored]
    public AnimatorController? adultAnimatorController;

    [Authored]
    public AnimatorController? adult2AnimatorController;

    [Authored]
    public PottyBubblesSpawner pottyBubblesSpawner = null!;

    [Authored]
    public PottyClickableObj pottyPaper = null!;

    [Authored]
    public PottyClickableObj pottyButton = null!;

    [Authored]
    public SceneObject miniGameScene = null!;

    [Authored]
    public SceneObject finalScene = null!;

    [Authored]
    public SceneObject? spotLight;

    [Authored]
    public ZoomToPoint? cameraZoom;

    [Authored]
    public Vector3 toiletBtnPos;

    [Authored]
    public int wavesCount = 3;

    [Authored]
    public ParticleEmitter? confeti;

    [Authored]
    public float rewardDuration = 2f;

    [Authored]
    public float spawnerDelay = 2f;

    [Authored]
    public float zoomToPaperDelay = 2f;

    [Authored]
    public float paperDuration = 2f;

    [Authored]
    public float flushDuration = 4f;

    public int wavesCounter;
    public BipedAvatarArt? kidAvatar;
    public BipedAvatarArt? adultAvatar;
    public FamilyMember? adultMember;
    /// <summary>
    /// Taken from the zoom in PaperFlow and handed back in FlushFlow; without a cameraZoom neither
    /// happens.
    /// </summary>
    public Vector3 originalCameraPos;
    public float originalCameraSize = 1f;
    public bool flushed;

    protected override void OnStart() => StartRoutine(SetUp());

    private IEnumerator<Wait> SetUp()
    {
        Application.NeverDims = true;
        yield return Wait.For(RoutineAvatars.UntilFamilyReady());
        var family = FamilyInfoManager.GetInstance();
        if (family?.GetRandomFamilyMemberOfKind(FamilyMember.Kind.KID) is { } kid)
        {
            kidAvatar = InstantiateRndAvatar(kid, kidAvParent, kidAnimatorController);
            // The second place gets the same child as the first, not a new draw. This avatar is
            // not kept in a field, so the triggers sent from here do not reach it.
            if (kid2AvParent is not null)
                InstantiateRndAvatar(kid, kid2AvParent, kid2AnimatorController);
        }
        else
        {
            Log.i("The family has no child, so the potty plays on without one.");
        }
        if (family?.GetRandomFamilyMemberOfKind(FamilyMember.Kind.ADULT) is { } adult)
        {
            adultMember = adult;
            adultAvatar = InstantiateRndAvatar(adult, adultAvParent, adultAnimatorController);
            if (adult2AvParent is not null)
                InstantiateRndAvatar(adult, adult2AvParent, adult2AnimatorController);
        }
        pottyBubblesSpawner.Play(this);
        SFXManager.GetInstance()?.PlayVoiceOver(OpenVoice);
    }

    public static BipedAvatarArt? InstantiateRndAvatar(
        FamilyMember member,
        Transform parent,
        AnimatorController? controller
    ) => RoutineAvatars.Spawn(member, parent, controller);

    /// <summary>
    /// Sends one trigger to both kept avatars; the null checks let the game go on when the family
    /// lacks a child or an adult.
    /// </summary>
    private void Trigger(int hash)
    {
        kidAvatar?.GetAnimator()?.SetTrigger(hash);
        adultAvatar?.GetAnimator()?.SetTrigger(hash);
    }

    public void BubbleClicked() => Trigger(bubbleClickedHash);

    public void WaveCompleted() => StartRoutine(WaveCompletedFlow());

    private IEnumerator<Wait> WaveCompletedFlow()
    {
        // The bubbles stay stopped through the reward. With the defaults the next wave starts 0.8
        // + 2 + 2 = 4.8 seconds later, or 4 seconds when there is no adult to celebrate.
        pottyBubblesSpawner.Stop();
        // Raised first, because the bool and the choice of the next step below depend on it: with
        // wavesCount at 3, the third call makes it 3 and leads on to the paper.
        wavesCounter++;
        if (kidAvatar?.GetAnimator() is { } kid)
        {
            // Set before the trigger, so the child's animator already knows whether this was the
            // last wave when it reacts to waveCompletedHash.
            kid.SetBool(miniGameCompletedHash, wavesCounter >= wavesCount);
            kid.SetTrigger(waveCompletedHash);
        }
        adultAvatar?.GetAnimator()?.SetTrigger(waveCompletedHash);
        // Depends on the member, not the avatar, so the sound is asked for even if no adult avatar
        // could be spawned.
        if (adultMember is not null)
        {
            yield return Wait.Seconds(CelebrateDelay);
            SFXManager.GetInstance()?.PlayMemberSfx(adultMember, CelebrateSound);
        }
        spotLight?.SetActive(true);
        confeti?.Play();
        yield return Wait.Seconds(rewardDuration);
        spotLight?.SetActive(false);
        confeti?.Stop();
        SFXManager.GetInstance()?.PlayVoiceOver(EndWaveVoice);
        if (wavesCounter < wavesCount)
        {
            yield return Wait.Seconds(spawnerDelay);
            pottyBubblesSpawner.Play(this);
            yield break;
        }
        yield return Wait.Seconds(zoomToPaperDelay);
        cameraZoom?.StartZoom();
        // The callback is handed over here, after the last wave, and starts PaperFlow.
        pottyPaper.Play(PaperClicked);
    }

    public void PaperClicked() => StartRoutine(PaperFlow());

    private IEnumerator<Wait> PaperFlow()
    {
        Trigger(paperClickedHash);
        yield return Wait.Seconds(paperDuration);
        if (cameraZoom is not null)
        {
            // The first view must be read before the reset, since the zoom is then pointed at the
            // button and these values are what FlushFlow returns to.
            originalCameraPos = cameraZoom.GetOriginalPos();
            originalCameraSize = cameraZoom.GetOriginalSize();
            cameraZoom.ResetOriginalPosAndSize();
            cameraZoom.SetPosition(toiletBtnPos);
            cameraZoom.StartZoom();
        }
        pottyButton.Play(PottyButtonClicked);
    }

    public void PottyButtonClicked() => StartRoutine(FlushFlow());

    private IEnumerator<Wait> FlushFlow()
    {
        Trigger(flushClickedHash);
        yield return Wait.Seconds(flushDuration);
        SFXManager.GetInstance()?.PlayVoiceOver(WashedHandsVoice);
        if (cameraZoom is not null)
        {
            // Put back before EndZoom, so the zoom out begins with the first view's position and
            // size in place.
            cameraZoom.SetOriginalPos(originalCameraPos);
            cameraZoom.SetOriginalSize(originalCameraSize);
            cameraZoom.EndZoom();
        }
        miniGameScene.SetActive(false);
        finalScene.SetActive(true);
        // Set last, so it turns true only after finalScene has been switched on.
        flushed = true;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Application.NeverDims = false;
    }
}
