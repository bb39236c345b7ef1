using MardoviUtils;
using Tillwick.App.Navigation;
using Tillwick.Experiences.Catalogue;
using Tillwick.Family.Avatars.Catalogue;
using Tillwick.Family.Avatars.Display;
using Tillwick.Family.Avatars.Seeds;
using Tillwick.Family.Members;
using Tillwick.Toolkit.Sfx;

namespace Tillwick.Experiences.Sheep;

/// <summary>
/// The fence-jump counting game: one sheep runs past a fence and the child taps to make it jump. Each jump that
/// clears the fence is counted aloud and the sheep runs a little faster; one that hits it falls over and starts again,
/// keeping the count. At the last number a family kid cheers, the view draws back and fades, and it all begins anew.
/// </summary>
public sealed partial class SheepMinigame : Component
{
    public const string RUN_ANIMATION = "RunAnimation";

    /// <summary>Seconds the sheep stays hidden at the start of each game.</summary>
    public const float IntroSeconds = 3f;

    /// <summary>Where the camera draws back to at the end of a game.</summary>
    public const float ZoomedOutZ = -12f;

    private const int CheerParticles = 6;
    private const float Arrived = 0.1f;

    private static readonly int RunHash = Animator.Hash(RUN_ANIMATION);
    private static readonly int JumpHash = Animator.Hash("JumpAnimation");
    private static readonly int JumpWithHash = Animator.Hash("JumpWithAnimation");
    private static readonly int HitHash = Animator.Hash("SheepHitAnimation");
    private static readonly int FadeHash = Animator.Hash("Sheep_Fade");
    private static readonly int CheerHash = Animator.Hash("Cheer");
    private static readonly int WinHash = Animator.Hash("Win");
    private static readonly int SuccessHash = Animator.Hash("SuccessJump");
    private static readonly int FadeOutHash = Animator.Hash("FadeOutExperience");
    private static readonly int IntroHash = Animator.Hash("IntroExperience");

    /// <summary>The sounds that count the jumps, one for each number shown.</summary>
    private static readonly string[] s_NumberSounds = [.. Enumerable.Range(1, 99).Select(n => NumberSound(n))];

    [Authored]
    public Experience? experience;

    /// <summary>Entry i shows the number i + 1; as many as the jumps a game counts.</summary>
    [Authored]
    public List<Sprite> numbers = [];

    [Authored]
    public float sheepSpeed = 1f;

    [Authored]
    public float sheepSpeedIncrement = 0.2f;

    [Authored]
    public Transform sheep = null!;

    [Authored]
    public Transform startPosition = null!;

    [Authored]
    public Transform fencePosition = null!;

    [Authored]
    public Transform endPosition = null!;

    [Authored]
    public ParticleEmitter? particles;

    [Authored]
    public SceneObject cheers = null!;

    [Authored]
    public Camera cam = null!;

    [Authored]
    public Transform avatarParent = null!;

    /// <summary>The kid's animations, indexed by the member's kind.</summary>
    [Authored]
    public List<AnimatorController> animController = [];

    [Authored]
    public float fadeToBlackTime = 3f;

    [Authored]
    public float zoomOutTime = 2f;

    [Authored]
    public Image blackCurtain = null!;

    public int count = -1;
    public SpriteRenderer? cheersSpriteNumber;
    public Transform sheepArtTransform = null!;
    public Animator? gameAnimator;
    public Animator sheepAnimator = null!;
    public Animator? cheersAnimator;
    public Vector3 firstPosition;
    public Vector3 lastPosition;
    public bool playedIntro;
    public bool hit;
    public bool jumping;
    public bool win;
    public AvatarRepository? repo;
    public BipedAvatarArt? avatarArt;
    public FamilyMember? member;
    public float initialCamZPosition;

    /// <summary>How many games have been won since the scene opened.</summary>
    public int Wins { get; private set; }

    /// <summary>How many times the sheep has hit the fence.</summary>
    public int Hits { get; private set; }

    /// <summary>The jumps counted in this game.</summary>
    public int Counted => count + 1;

    /// <summary>The speed of the sheep after the jumps counted so far; a hit does not lower it.</summary>
    public float CurrentSpeed => sheepSpeed + sheepSpeedIncrement * count;

    public static string NumberSound(int number) =>
        "N" + number.ToString("00", System.Globalization.CultureInfo.InvariantCulture);

    protected override void OnStart()
    {
        repo = AvatarRepository.GetInstance();
        gameAnimator = Get<Animator>();
        sheepAnimator = sheep.GetInChildren<Animator>() ?? sheep.SceneObject.Require<Animator>();
        cheersAnimator = cheers.Get<Animator>();
        cheersSpriteNumber = cheers.GetInChildren<SpriteRenderer>();
        sheepArtTransform = sheep.GetChild(0);
        firstPosition = lastPosition = sheep.Position;
        initialCamZPosition = cam.Transform.Position.Z;
        InstantiateFamilyMember();
        StartRoutine(Intro());
        SFXManager.GetInstance()?.PlayVoiceOver("voiceover_openexperience");
    }

    public void GoBack() => ScenesManager.GetInstance()?.PreviousScene();

    protected override void OnUpdate()
    {
        if (!playedIntro)
            return;
        if (!hit)
            sheep.Position = MoveTowards(sheep.Position, endPosition.Position, CurrentSpeed * Time.Delta);
        if (Vector3.Distance(sheep.Position, endPosition.Position) < Arrived)
        {
            if (win)
                return;
            RewindSheep();
        }
        else if (win)
        {
            return;
        }
        CheckJump();
        lastPosition = sheepArtTransform.Position;
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var gap = to - from;
        float length = gap.Length();
        return length <= step || length == 0f ? to : from + gap / length * step;
    }

    /// <summary>The child's tap: a jump, now and then with a flip, unless the sheep is already jumping or down.</summary>
    public void Jump()
    {
        if (hit || jumping)
            return;
        if (Rng.Range(0, 4) == 0)
        {
            sheepAnimator.Play(JumpWithHash);
            SFXManager.GetInstance()?.PlayInLayer("sfx_experience_sheep_flip", true);
        }
        else
        {
            sheepAnimator.Play(JumpHash);
            SFXManager.GetInstance()?.PlayInLayer(Sheep.JumpSound, true);
        }
        jumping = true;
    }

    /// <summary>Counts a jump as the sheep passes the fence above it, or knocks the sheep over when it passes below.</summary>
    public void CheckJump()
    {
        jumping = !sheepAnimator.CurrentState().Is(RunHash);
        var art = sheepArtTransform.Position;
        float fenceX = fencePosition.Position.X;
        if (lastPosition.X < fenceX || art.X >= fenceX)
            return;
        if (art.Y < fencePosition.Position.Y)
            StartRoutine(HitReset());
        else
            Cheers();
    }

    public void Cheers()
    {
        count++;
        if (count < numbers.Count && cheersSpriteNumber is not null)
            cheersSpriteNumber.Sprite = numbers[count];
        cheersAnimator?.Play(CheerHash);
        particles?.Emit(CheerParticles);
        SFXManager.GetInstance()?.PlayInLayer(s_NumberSounds[Math.Clamp(count, 0, s_NumberSounds.Length - 1)], true);
        if (count + 1 == numbers.Count)
        {
            avatarArt?.GetAnimator()?.SetTrigger(WinHash);
            gameAnimator?.Play(FadeOutHash);
            sheepAnimator.Play(FadeHash);
            win = true;
            Wins++;
            StartRoutine(RestartGameFlow());
        }
        else
        {
            avatarArt?.GetAnimator()?.SetTrigger(SuccessHash);
        }
    }

    /// <summary>
    /// Puts a random family kid beside the field. A family may have no kid at all, presets being deletable: then no one
    /// cheers, and the game goes on without.
    /// </summary>
    public void InstantiateFamilyMember()
    {
        foreach (var child in avatarParent.Children.ToArray())
            child.SceneObject.Destroy();
        avatarArt = null;
        member = FamilyInfoManager.GetInstance()?.GetRandomFamilyMemberOfKind(FamilyMember.Kind.KID);
        if (member is null || repo is null)
            return;
        avatarArt = repo.GetAvatarPrefab(member.kind).Spawn(avatarParent).Get<BipedAvatarArt>();
        if (avatarArt is null)
            return;
        try
        {
            avatarArt.Import(member.avatarSeed ?? "", member.gender);
        }
        catch (AvatarSeedException failure)
        {
            Log.w(
                "{0} has a seed the fence game cannot show, so a random look stands in.\n{1}",
                member,
                failure.Message
            );
            avatarArt.RandomizeAvatar(includeLockedContent: false);
        }
        int kind = (int)member.kind;
        if (kind < animController.Count)
            avatarArt.SetAnimator(animController[kind]);
        avatarArt.SetShadows(false);
        avatarArt.ToggleAnimationController(true);
    }
}
