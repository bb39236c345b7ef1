using Tillwick.Toolkit.Buttons;

namespace Tillwick.KidHome.Carousel;

/// <summary>
/// A present wrapped round a card with new content: it hums while it waits, glows brighter the farther it is from the
/// front, and bursts open at a tap to show what is inside.
/// </summary>
public sealed class KidsideCarouselGiftBox : Component
{
    private const string GiftPositionParameter = "gift_position";
    private const float OutlineStep = 0.03f;
    private const float OutlineGrowth = 0.4f;
    private static readonly int OpenGiftHash = Animator.Hash("OpenGift");

    /// <summary>Shared by every gift, so that gifts side by side come in different wrappings.</summary>
    private static int materialIndex;

    [Authored]
    public WiredEvent animationEventAction = new();

    /// <summary>The wrappings, as the tints of the paper.</summary>
    [Authored]
    public List<Color> materialPool = [];

    [Authored]
    public List<SpriteRenderer> renderers = [];

    /// <summary>The rim light whose width grows with the distance from the front.</summary>
    [Authored]
    public Transform? outline;

    [Authored]
    public List<ParticleEmitter> particlesSystemsTransforms = [];

    [Authored]
    public float maxDeltaToCenter = 3f;

    /// <summary>The part of the present turned as the card under it leans.</summary>
    [Authored]
    public Transform? gyroTransform;

    /// <summary>The card's own buttons, asleep while wrapped, so that the tap that opens the gift plays nothing.</summary>
    [Authored]
    public List<WorldSpaceButton> heldButtons = [];

    private KidsideCarouselElement? element;
    private Animator? animator;
    private bool markedForDisable;
    private float lastTime = float.NegativeInfinity;
    private float originalOutlineValue = 1f;
    private float outlineWidth;

    public bool IsOpened => markedForDisable;

    public float OutlineWidth => outlineWidth;

    public Color Wrapping { get; private set; } = Color.White;

    protected override void OnWake()
    {
        RandomizeMaterial();
        originalOutlineValue = outline?.LocalScale.X ?? 1f;
        outlineWidth = originalOutlineValue;
        animator = GetInChildren<Animator>();
    }

    protected override void OnStart()
    {
        element = SceneObject.GetInParents<KidsideCarouselElement>();
        SetHeld(true);
    }

    private void SetHeld(bool held)
    {
        foreach (var button in heldButtons)
            button.SetInteractable(!held);
    }

    protected override void OnEnable() => Audio.Post("sfx_new_experience_idle", SceneObject);

    protected override void OnDisable() => Audio.Post("sfx_new_experience_idle_stop", SceneObject);

    /// <summary>Takes the next wrapping of the pool for every part of the paper.</summary>
    public void RandomizeMaterial()
    {
        if (materialPool.Count == 0)
            return;
        materialIndex = (materialIndex + 1) % materialPool.Count;
        Wrapping = materialPool[materialIndex];
        foreach (var paper in renderers)
            paper.Color = Wrapping;
    }

    protected override void OnUpdate()
    {
        if (element is not null)
            Audio.SetParameter(GiftPositionParameter, element.GetLastDeltaToCenter() / maxDeltaToCenter, SceneObject);
    }

    protected override void OnLateUpdate()
    {
        if (element is not null && gyroTransform is not null)
            gyroTransform.Rotation = element.GetGyroRotation();
        if (element is null || Time.UnscaledNow - lastTime < OutlineStep)
            return;
        lastTime = Time.UnscaledNow;
        outlineWidth =
            originalOutlineValue + MathF.Abs(element.GetLastDeltaToCenter() / maxDeltaToCenter) * OutlineGrowth;
        if (outline is not null)
            outline.LocalScale = new Vector3(outlineWidth);
    }

    /// <summary>Opens the present: once opened, the next word to its animator takes it away.</summary>
    public void UnpackGift()
    {
        if (markedForDisable)
            return;
        markedForDisable = true;
        animator?.SetTrigger(OpenGiftHash);
        Audio.Post("sfx_new_experience_open", SceneObject);
    }

    public void SetBool(int hash, bool value)
    {
        if (RemoveIfOpened())
            animator?.SetBool(hash, value);
    }

    public void SetTrigger(int hash)
    {
        if (RemoveIfOpened())
            animator?.SetTrigger(hash);
    }

    public void ResetTrigger(int hash)
    {
        if (RemoveIfOpened())
            animator?.ResetTrigger(hash);
    }

    public void SetFloat(int hash, float value)
    {
        if (RemoveIfOpened())
            animator?.SetFloat(hash, value);
    }

    /// <summary>Answers whether the gift is still there to pass the call on.</summary>
    private bool RemoveIfOpened()
    {
        if (markedForDisable)
            DisableGift();
        return SceneObject.ActiveSelf;
    }

    [Message]
    public void ExecuteAnimationAction() => animationEventAction.Invoke();

    [Message]
    public void ActivateName()
    {
        SetHeld(false);
        element?.SetCarouselElementActiveState(true);
    }

    /// <summary>The burst leaves the paper behind, so that it plays on after the gift is gone.</summary>
    [Message]
    public void MoveParticleSystems()
    {
        foreach (var burst in particlesSystemsTransforms)
        {
            burst.Transform.SetParent(element?.Transform ?? Transform.Parent, keepWorldPose: true);
            burst.Transform.LocalScale = Vector3.One;
            burst.Play();
        }
    }

    [Message]
    public void DisableGift() => SceneObject.SetActive(false);
}
