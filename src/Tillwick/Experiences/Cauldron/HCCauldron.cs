using Tillwick.Toolkit.Core;
using Tillwick.Toolkit.Sfx;

namespace Tillwick.Experiences.Cauldron;

/// <summary>
/// The witch's pot: each ingredient that drops in colours the potion, and the one that completes the brew makes it
/// bubble over and turns the family's avatar into another character for a while.
/// </summary>
public sealed class HCCauldron : Singleton<HCCauldron>, IPointerClickHandler
{
    /// <summary>Seconds from the last ingredient to the pot's big bubble, and from that to being ready again.</summary>
    public const float BrewStepSeconds = 2f;

    private static readonly int MixHash = Animator.Hash("Mix");
    private static readonly int TransmuteHash = Animator.Hash("Transmute");
    private static readonly int ClickHash = Animator.Hash("Click");
    private static readonly int LastMixHash = Animator.Hash("LastMix");

    /// <summary>A solid collider inside the pot's mouth: whatever touches it is in.</summary>
    [Authored]
    public Collider3D insideCollider = null!;

    [Authored]
    public int elementsRequired = 4;

    [Authored]
    public HCAvatarsController avatar = null!;

    [Authored]
    public ParticleEmitter? elementParticle;

    [Authored]
    public List<SpriteRenderer> potionMaterial = [];

    [Authored]
    public List<SpriteRenderer> bubblesMaterial = [];

    [Authored]
    public List<SpriteRenderer> faceMaterial = [];

    [Authored]
    public CauldronColors initialColors = new();

    [Authored]
    public Color idleFaceColor = Color.White;

    [Authored]
    public Color oddFaceColor = Color.White;

    [Authored]
    public Color evenFaceColor = Color.White;

    [Authored]
    public string onConsumeSfx = "";

    [Authored]
    public string onTapSfx = "";

    [Authored]
    public ParticleEmitter? particleRenderer;

    public int currenElementsCounter;
    public int elementsAcumulatedvalue;
    public bool transmuting;
    public Animator[] caudronAnimators = [];

    /// <summary>How many brews have begun since the scene opened.</summary>
    public int Brews { get; private set; }

    protected override void OnWake()
    {
        base.OnWake();
        caudronAnimators = [.. GetAllInChildren<Animator>()];
    }

    protected override void OnStart() => SetMaterialColors(null);

    public Collider3D GetInsideCollider() => insideCollider;

    public bool GetTransmuting() => transmuting;

    public void EnterElement(HCElement element)
    {
        currenElementsCounter++;
        elementsAcumulatedvalue += element.GetElementValue();
        bool last = currenElementsCounter >= elementsRequired;
        foreach (var animator in caudronAnimators)
        {
            animator.SetBool(LastMixHash, last);
            animator.SetTrigger(MixHash);
        }
        var colors = element.GetCauldronColors();
        SetMaterialColors(colors);
        elementParticle?.Play();
        SFXManager.GetInstance()?.PlayInLayer(onConsumeSfx, true);
        avatar.Mix();
        if (last)
            StartRoutine(Transmute(colors.particles, colors.potion));
    }

    /// <summary>Shows a brew's colours, or the pot's own when there is none; the face says how far the brew has come.</summary>
    public void SetMaterialColors(CauldronColors? colors)
    {
        colors ??= initialColors;
        foreach (var potion in potionMaterial)
            potion.Color = colors.potion;
        foreach (var bubbles in bubblesMaterial)
            bubbles.Color = colors.bubbles;
        var face = FaceColor(currenElementsCounter);
        foreach (var renderer in faceMaterial)
            renderer.Color = face;
        if (particleRenderer is not null)
            particleRenderer.Color = colors.particles;
    }

    public Color FaceColor(int counter) =>
        counter == 0 ? idleFaceColor
        : counter % 2 == 1 ? oddFaceColor
        : evenFaceColor;

    public IEnumerator<Wait> Transmute(Color particlesColor1, Color particlesColor2)
    {
        transmuting = true;
        Brews++;
        avatar.Transmute(elementsAcumulatedvalue, particlesColor1, particlesColor2);
        yield return Wait.Seconds(BrewStepSeconds);
        foreach (var animator in caudronAnimators)
        {
            animator.SetBool(LastMixHash, false);
            animator.SetTrigger(TransmuteHash);
        }
        yield return Wait.Seconds(BrewStepSeconds);
        transmuting = false;
        currenElementsCounter = 0;
        elementsAcumulatedvalue = 0;
    }

    public void OnPointerClick(PointerEvent e)
    {
        SFXManager.GetInstance()?.PlayInLayer(onTapSfx, true);
        foreach (var animator in caudronAnimators)
            animator.SetTrigger(ClickHash);
    }
}
