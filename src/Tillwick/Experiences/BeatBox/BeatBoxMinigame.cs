using Tillwick.App.Navigation;
using Tillwick.Family.Avatars.Catalogue;
using Tillwick.Family.Avatars.Display;
using Tillwick.Family.Members;
using Tillwick.Toolkit.Core;
using Tillwick.Toolkit.Sfx;

namespace Tillwick.Experiences.BeatBox;

/// <summary>
/// Runs the beat box: five of the family on a stage, a master who walks forward as the curtain lifts and starts the
/// beat when tapped, and four others who slide in and answer each tap with a move and a sound, while the backdrop
/// changes behind a white flash.
/// </summary>
public sealed partial class BeatBoxMinigame : Singleton<BeatBoxMinigame>
{
    public const int FAMILY_MEMBERS = 5;
    public const string MemberSound = "sfx_familymember_beatbox";
    public static readonly SoundId BaseSound = "sfx_experience_beatbox_base";

    private static readonly int BeatBoxStartHash = Animator.Hash("BeatBoxStart");
    private static readonly int ClickedHash = Animator.Hash("Clicked");
    private static readonly int EnteredHash = Animator.Hash("Entered");
    private static readonly int AnimationIdHash = Animator.Hash("AnimationId");

    [Authored]
    public Image blackCurtainImg;

    [Authored]
    public Transform backgroundParent;

    [Authored]
    public SpriteRenderer whiteBackgroundSpr;

    [Authored]
    public float liftCurtainTime = 3f;

    [Authored]
    public float bringFamilyInTime = 3f;

    [Authored]
    public float whiteFlashTime = 0.5f;

    [Authored]
    public List<ObjectTemplate> backgroundPrefabs = [];

    [Authored]
    public Vector3 beatBoxMasterLocalPosition;

    [Authored]
    public Transform familyGroupTransform;

    [Authored]
    public List<Transform> familyMembersTransform = [];

    [Authored]
    public AnimatorController adultBeatBoxMasterAnimator;

    [Authored]
    public AnimatorController kidBeatBoxMasterAnimator;

    [Authored]
    public AnimatorController adultAnimator;

    [Authored]
    public AnimatorController kidAnimator;

    [Authored]
    public int audienceAnimationsCount = 3;

    /// <summary>The scene's own tune and the master's groove, which waits silent in time with it until the first tap.</summary>
    [Authored]
    public List<SoundId> loops = [];

    public int backgroundIndex;
    public bool started;
    public List<FamilyMember> fMembers = [];
    public readonly FamilyMember?[] membersData = new FamilyMember?[FAMILY_MEMBERS];
    public readonly Animator?[] audienceAnimators = new Animator?[FAMILY_MEMBERS];
    public readonly BipedAvatarArt?[] bipedAvatarArts = new BipedAvatarArt?[FAMILY_MEMBERS];

    private readonly ParticleEmitter?[] sparkles = new ParticleEmitter?[FAMILY_MEMBERS];
    private Routine? flash;

    /// <summary>Whether the curtain has lifted and the master stands at the front.</summary>
    public bool CurtainLifted { get; private set; }

    /// <summary>Whether the audience has slid all the way in.</summary>
    public bool FamilyIn { get; private set; }

    /// <summary>The backdrop now showing.</summary>
    public SceneObject? CurrentBackground { get; private set; }

    protected override void OnStart() => StartRoutine(Opening());

    /// <summary>A tap on slot <paramref name="id"/>, 0 being the master.</summary>
    public void MemberClicked(int id)
    {
        if (id < 0 || id >= FAMILY_MEMBERS)
            return;

        flash?.Stop();
        flash = StartRoutine(WhiteFlash());
        ChangeBackground();
        if (id == 0)
            MasterClicked();
        else
            AudienceClicked(id);
    }

    public void GoBackBtn() => ScenesManager.GetInstance()?.PreviousScene();

    private void MasterClicked()
    {
        var master = audienceAnimators[0];
        if (!started)
        {
            master?.SetTrigger(BeatBoxStartHash);
            StartRoutine(BringFamilyIn());
            started = true;
            StartGroove();
        }
        else
        {
            master?.SetTrigger(ClickedHash);
        }
        sparkles[0]?.Play();
        Audio.Post(BaseSound, SceneObject);
    }

    private void AudienceClicked(int id)
    {
        if (audienceAnimators[id] is { } animator)
        {
            animator.SetInt(AnimationIdHash, Rng.Range(0, audienceAnimationsCount));
            if (Rng.Value > 0.5f)
            {
                var slot = familyMembersTransform[id];
                slot.LocalRotation = Quaternion.Euler(0f, 180f, 0f) * slot.LocalRotation;
            }
            animator.SetTrigger(ClickedHash);
        }
        sparkles[id]?.Play();
        if (bipedAvatarArts[id] is { } avatar)
            SFXManager.GetInstance()?.PlayMemberSfx(avatar.GetKind(), avatar.GetGender(), MemberSound);
    }

    private void ChangeBackground()
    {
        if (backgroundPrefabs.Count == 0)
            return;

        backgroundIndex = BeatBoxCast.GetRandomWithException(backgroundPrefabs.Count, backgroundIndex);
        ShowBackground(backgroundIndex);
    }

    private void ShowBackground(int index)
    {
        foreach (var child in backgroundParent.Children)
            child.SceneObject.Destroy();
        CurrentBackground = backgroundPrefabs[index].Spawn(backgroundParent);
    }

    /// <summary>Lets the master's groove be heard; it has run silent in time with the tune since the scene began.</summary>
    private void StartGroove() => Audio.SetSwitch(GrooveHeld, "false", SceneObject);

    /// <summary>The switch that holds the groove silent until the beat starts.</summary>
    public const string GrooveHeld = "beatbox_waiting";
}
