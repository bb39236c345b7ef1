using MardoviUtils;
using Tillwick.App.Navigation;
using Tillwick.Family.Avatars.Catalogue;
using Tillwick.Family.Avatars.Display;
using Tillwick.Family.Avatars.Seeds;
using Tillwick.Family.Members;
using Tillwick.Toolkit.Core;
using Tillwick.Toolkit.Sfx;

namespace Tillwick.Experiences.Sheep;

/// <summary>
/// Runs the sheep field: a family kid sleeps in bed while hordes of sheep come in from the right, and everything on
/// the field is drawn in the order of the line it stands on, the sheep being dragged over all the rest.
/// </summary>
public sealed class SheepController : Singleton<SheepController>
{
    public const int BASE_ORDER_IN_LAYER = 30;
    public const int ORDER_IN_LAYER_MULTIPLIER = 10;
    public const string BellSound = "sfx_experience_sheep_bell";
    public const string BaahSound = "sfx_experience_sheep_baah_random";

    /// <summary>Seconds a tapped kid keeps its eyes open before dozing off again.</summary>
    private const float KidAwakeSeconds = 1.2f;

    private static readonly int IntroHash = Animator.Hash("Intro");
    private static readonly int RingHash = Animator.Hash("Ring");

    /// <summary>Where the kid's avatar lies in bed.</summary>
    [Authored]
    public Transform kidParent = null!;

    [Authored]
    public AnimatorController? animator;

    [Authored]
    public Sheep sheepPrefab = null!;

    [Authored]
    public Transform gameScene = null!;

    [Authored]
    public int maxSheeps = 12;

    [Authored]
    public List<MapElementSheepExp> mapElements = [];

    [Authored]
    public Vector2 minMaxSpawnTime = new(3f, 6f);

    [Authored]
    public int initialHordeSpawn = 3;

    [Authored]
    public int maxHordeSpawn = 5;

    [Authored]
    public SoundId? music;

    /// <summary>The bell on its post, which swings when rung.</summary>
    [Authored]
    public Animator? bell;

    public BipedAvatarArt? kidInBed;
    private AvatarBlinker? m_Blinker;
    private Routine? m_Awake;
    public float nextSpawn;
    public int hitHash = Animator.Hash("SheepHitAnimation");
    public int successHash = Animator.Hash("SuccessJump");
    public readonly List<Sheep> listOfSheeps = [];
    public int spawnCount;
    public readonly List<IZOrderElementSheepExp> draggingSheepsList = [];
    public readonly List<IZOrderElementSheepExp> elementsList = [];

    protected override void OnStart()
    {
        PutTheKidToBed();
        foreach (var element in mapElements)
            OnNewSheepFloor(element.GetFloor(), element);
        if (music is { } tune)
            Audio.Post(tune, SceneObject);
    }

    protected override void OnUpdate()
    {
        if (Time.Now < nextSpawn || spawnCount >= maxSheeps)
            return;
        nextSpawn = Time.Now + Rng.Range(minMaxSpawnTime.X, minMaxSpawnTime.Y);
        int horde = spawnCount == 0 ? initialHordeSpawn : Rng.Range(1, maxHordeSpawn + 1);
        for (int i = 0; i < horde && spawnCount < maxSheeps; i++)
        {
            listOfSheeps.Add(sheepPrefab.Spawn(gameScene));
            spawnCount++;
        }
    }

    public int GetSpawnCount() => spawnCount;

    public int GetInitialHordeSpawn() => initialHordeSpawn;

    public void GoBack() => ScenesManager.GetInstance()?.PreviousScene();

    private void PutTheKidToBed()
    {
        if (AvatarRepository.GetInstance() is not { } catalogue)
            return;
        kidInBed = catalogue.GetAvatarPrefab(FamilyMember.Kind.KID).Spawn(kidParent).Get<BipedAvatarArt>();
        if (kidInBed is null)
            return;
        if (animator is not null)
            kidInBed.SetAnimator(animator);
        kidInBed.ToggleAnimationController(true);
        kidInBed.zPosition = -1f;
        kidInBed.SetShadows(false);
        if (FamilyInfoManager.GetInstance()?.GetRandomFamilyMemberOfKind(FamilyMember.Kind.KID) is { } kid)
        {
            try
            {
                kidInBed.Import(kid.avatarSeed ?? "", kid.gender);
            }
            catch (AvatarSeedException failure)
            {
                Log.w("{0} has a seed the bed cannot show, so the kid keeps its own look.\n{1}", kid, failure.Message);
            }
        }
        kidInBed.onTap = TapKid;
        m_Blinker = kidInBed.GetInChildren<AvatarBlinker>();
        if (m_Blinker is not null)
            m_Blinker.Enabled = false;
        CloseEyes(true);
    }

    /// <summary>The kid sleeps with its eyes shut, and opens them only while a tap has it startled or cheering.</summary>
    private void CloseEyes(bool closed)
    {
        if (m_Blinker is null)
            return;
        m_Blinker.leftEye.SetBlink(closed);
        m_Blinker.rightEye.SetBlink(closed);
    }

    private IEnumerator<Wait> AwakeAMoment()
    {
        CloseEyes(false);
        yield return Wait.Seconds(KidAwakeSeconds);
        CloseEyes(true);
    }

    /// <summary>A tapped kid startles or cheers, once it has woken from its opening.</summary>
    public void TapKid()
    {
        if (kidInBed?.GetAnimator() is not { } kid || kid.CurrentState().Is(IntroHash))
            return;
        kid.SetTrigger(Rng.Value < 0.5f ? hitHash : successHash);
        m_Awake?.Stop();
        m_Awake = StartRoutine(AwakeAMoment());
    }

    /// <summary>Wakes every sheep that can hear; bound to the bell.</summary>
    public void RingBell()
    {
        foreach (var sheep in listOfSheeps)
            sheep.HearBell();
        bell?.SetTrigger(RingHash);
        SFXManager.GetInstance()?.PlayInLayer(BellSound, true);
        if (Rng.Value > 0.5f)
            SFXManager.GetInstance()?.PlayInLayer(BaahSound, true);
    }

    public void OnNewSheepFloor(float newFloor, IZOrderElementSheepExp element)
    {
        elementsList.Remove(element);
        draggingSheepsList.Remove(element);
        elementsList.Add(element);
        elementsList.Sort(static (a, b) => b.GetFloor().CompareTo(a.GetFloor()));
        UpdateSheepsOrder();
    }

    public void OnBeginDragSheep(Sheep sheep)
    {
        elementsList.Remove(sheep);
        draggingSheepsList.Remove(sheep);
        draggingSheepsList.Add(sheep);
        UpdateSheepsOrder();
    }

    /// <summary>Higher lines draw behind lower ones, and the sheep being dragged over everything.</summary>
    public void UpdateSheepsOrder()
    {
        int i = 0;
        foreach (var element in elementsList)
            element.SetOrder((BASE_ORDER_IN_LAYER + i++) * ORDER_IN_LAYER_MULTIPLIER);
        foreach (var element in draggingSheepsList)
            element.SetOrder((BASE_ORDER_IN_LAYER + i++) * ORDER_IN_LAYER_MULTIPLIER);
    }
}
