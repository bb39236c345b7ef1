using Tillwick.Family.Avatars.Display;
using Tillwick.Family.Avatars.Spawning;
using Tillwick.Toolkit.Sfx;

namespace Tillwick.Experiences.Cauldron;

/// <summary>
/// The family's avatars beside the cauldron: the main one watches each ingredient go in, and at the end of a brew
/// vanishes in a puff and comes back as another character, then returns in a second puff a few seconds later.
/// </summary>
public sealed class HCAvatarsController : Component
{
    /// <summary>Seconds from the start of a brew to the puff that hides the avatar.</summary>
    public const float PoofDelay = 2f;

    /// <summary>Seconds from the puff to the other character standing there.</summary>
    public const float SwitchDelay = 0.1f;

    private static readonly int MixHash = Animator.Hash("Mix");
    private static readonly int TransmuteHash = Animator.Hash("Transmute");
    private static readonly int ClickHash = Animator.Hash("Click");
    private static readonly Color DefaultParticlesMin = new(0.75f, 0.75f, 0.75f, 1f);

    [Authored]
    public SceneObject mainAvatar = null!;

    [Authored]
    public AvatarSpawner? mainAvatarSpawner;

    [Authored]
    public AvatarSpawner? kidAvatarSpawner;

    /// <summary>The characters a brew can turn the avatar into.</summary>
    [Authored]
    public List<SceneObject> alternativeAvatars = [];

    /// <summary>Seconds the other character stays before the avatar comes back.</summary>
    [Authored]
    public float time = 4f;

    [Authored]
    public ParticleEmitter? switchParticles;

    [Authored]
    public string transmuteStartSfx = "";

    [Authored]
    public string transmutePoofSfx = "";

    [Authored]
    public string restorePoofSfx = "";

    [Authored]
    public string onTapSfx = "";

    public bool transmuting;
    public int currAv = -1;
    public float timer;
    public Animator? mainAvatarAnimator;

    /// <summary>The alternative on show, or none.</summary>
    public SceneObject? ShownAlternative =>
        currAv >= 0 && currAv < alternativeAvatars.Count ? alternativeAvatars[currAv] : null;

    protected override void OnStart()
    {
        foreach (var alternative in alternativeAvatars)
            alternative.SetActive(false);
        if (mainAvatarSpawner?.SpawnMember() is BipedAvatarArt main)
        {
            mainAvatarAnimator = main.GetAnimator();
            main.ToggleAccessories(false);
        }
        if (kidAvatarSpawner?.SpawnMember() is BipedAvatarArt kid)
            kid.ToggleAccessories(false);
    }

    protected override void OnUpdate()
    {
        if (transmuting || timer >= time || mainAvatar.ActiveSelf)
            return;
        timer += Time.Delta;
        if (timer >= time)
            Restore();
    }

    public void Mix() => mainAvatarAnimator?.SetTrigger(MixHash);

    /// <summary>A tap on the avatar; wired in the scene.</summary>
    public void ClickEvent()
    {
        if (transmuting || !mainAvatar.ActiveSelf || mainAvatarAnimator is null)
            return;
        SFXManager.GetInstance()?.PlayInLayer(onTapSfx, true);
        mainAvatarAnimator.SetTrigger(ClickHash);
    }

    public void Transmute(int valueAcum, Color particlesColor1, Color particlesColor2) =>
        StartRoutine(InternalTransmute(valueAcum, particlesColor1, particlesColor2));

    /// <summary>Which character a brew of this total value turns the avatar into.</summary>
    public static int AlternativeFor(int valueAcum, int alternatives) =>
        alternatives <= 0 ? -1 : ((valueAcum % alternatives) + alternatives) % alternatives;

    private IEnumerator<Wait> InternalTransmute(int valueAcum, Color c1, Color c2)
    {
        timer = 0f;
        transmuting = true;
        mainAvatarAnimator?.SetTrigger(TransmuteHash);
        SFXManager.GetInstance()?.PlayInLayer(transmuteStartSfx, true);
        yield return Wait.Seconds(PoofDelay);
        SetParticlesColor(c1, c2);
        switchParticles?.Play();
        SFXManager.GetInstance()?.PlayInLayer(transmutePoofSfx, true);
        yield return Wait.Seconds(SwitchDelay);
        mainAvatar.SetActive(false);
        int index = AlternativeFor(valueAcum, alternativeAvatars.Count);
        ShownAlternative?.SetActive(false);
        if (index >= 0)
            alternativeAvatars[index].SetActive(true);
        currAv = index;
        transmuting = false;
    }

    public void Restore()
    {
        ShownAlternative?.SetActive(false);
        mainAvatar.SetActive(true);
        HCCauldron.GetInstance()?.SetMaterialColors(null);
        SetParticlesColor(null, null);
        switchParticles?.Play();
        SFXManager.GetInstance()?.PlayInLayer(restorePoofSfx, true);
    }

    public void SetParticlesColor(Color? color1, Color? color2)
    {
        if (switchParticles is null)
            return;
        switchParticles.Colors = [color1 ?? DefaultParticlesMin, color2 ?? Color.White];
    }
}
