using Tillwick.Family.Avatars.Display;
using Tillwick.Family.Members;
using Tillwick.Toolkit.Buttons;

namespace Tillwick.KidHome.Toys.Chest;

/// <summary>
/// The toy chest of the home: toys lie on the floor in front of the open chest, and each one flung or carried in is
/// stored. With every toy in, or the lid shut by hand, the child beside it cheers, the chest closes, shakes, and throws
/// the toys back out, so the tidying never ends.
/// </summary>
public sealed class StoreToysMinigame : Component
{
    public const int TOY_INSIDE_CHEST_LAYER = 95;
    public const int TOY_OUTSIDE_CHEST_LAYER = 105;
    public static readonly int STORE_DONE = Animator.Hash("StoreDone");
    public static readonly int CLOSED = Animator.Hash("Closed");
    public static readonly int OPENING = Animator.Hash("Opening");
    public static readonly int OPEN = Animator.Hash("Open");
    public static readonly int CLOSING = Animator.Hash("Closing");
    private static readonly int RESET = Animator.Hash("Reset");
    private static readonly int CLOSE = Animator.Hash("Close");
    private static readonly int OPEN_TRIGGER = Animator.Hash("Open");
    private static readonly int SHAKE_AND_OPEN = Animator.Hash("ShakeAndOpen");

    [Authored]
    public Transform avatarParent = null!;

    [Authored]
    public List<SceneObject> toyObjects = [];

    [Authored]
    public AnimatorController? adultAnimator;

    [Authored]
    public AnimatorController? kidAnimator;

    [Authored]
    public List<Collider3D> toyboxSideBars = [];

    [Authored]
    public Animator toyboxAnimatorComponent = null!;

    [Authored]
    public float forceCoef = 35f;

    /// <summary>Its horizontal edges, in this object's space, bound the line-up of the toys on the floor.</summary>
    [Authored]
    public Rect toyDragLimits = new(-4f, -1f, 8f, 8f);

    /// <summary>The height, in this object's space, from which the lined-up toys drop onto their floors.</summary>
    [Authored]
    public float lineUpHeight = -0.2f;

    /// <summary>Sparkles over the chest as a toy lands inside and as the toys fly out.</summary>
    [Authored]
    public ParticleEmitter? launchEffect;

    public FamilyMember? kidMember;
    public BipedAvatarArt? avatarInstanced;
    public bool gameFinished;
    public bool boxClosed;
    public Vector3 toyboxRestPosition;
    public readonly HashSet<Collider3D> storedToys = [];

    private readonly List<StoreToysDragueableElement> toys = [];
    private readonly List<int> order = [];
    private bool set;

    public IReadOnlyList<StoreToysDragueableElement> Toys => toys;

    public int Finishes { get; private set; }

    protected override void OnWake()
    {
        foreach (var toy in toyObjects)
            if (toy.Get<StoreToysDragueableElement>() is { } element)
                toys.Add(element);
    }

    protected override void OnStart()
    {
        kidMember = InteractionAvatar.PlayingMember();
        if (kidMember is not null)
            avatarInstanced = InteractionAvatar.Spawn(
                kidMember,
                avatarParent,
                kidMember.kind == FamilyMember.Kind.KID ? kidAnimator : adultAnimator
            );
        toyboxRestPosition = RestPosition();
        set = true;
        ResetActivity();
    }

    protected override void OnDisable()
    {
        if (set)
            ResetActivity();
    }

    /// <summary>
    /// A third up the box that the chest's sides hold, where the stored toys are thrown out from, in this object's
    /// space so that the toy's scale in the ring changes nothing.
    /// </summary>
    private Vector3 RestPosition()
    {
        if (toyboxSideBars.Count == 0)
            return Vector3.Zero;
        var box = toyboxSideBars[0].Bounds;
        for (int i = 1; i < toyboxSideBars.Count; i++)
            box = box.Including(toyboxSideBars[i].Bounds.Min).Including(toyboxSideBars[i].Bounds.Max);
        var centre = box.Center;
        var point = new Vector3(centre.X, centre.Y + box.Size.Y / 4f, centre.Z);
        return Transform.PointToLocal(point);
    }

    public bool IsBoxClosed() => boxClosed;

    public bool IsStored(StoreToysDragueableElement toy) => storedToys.Contains(toy.OwnCollider);

    public void ResetActivity()
    {
        toyboxAnimatorComponent.Speed = 1f;
        toyboxAnimatorComponent.SetTrigger(RESET);
        gameFinished = false;
        boxClosed = false;
        ResetToys(true);
        foreach (var toy in toys)
        {
            toy.SetDragEnabled(true);
            Show(toy, true);
        }
        TidyToysOnFloor();
    }

    public void StoreToy(Collider3D toyCollider)
    {
        if (gameFinished || storedToys.Contains(toyCollider))
            return;
        var element = toyCollider.Get<StoreToysDragueableElement>();
        if (toyCollider.Get<Toy>() is { } toy && toy.GetDropSfx() is { Length: > 0 } drop)
            Audio.Post(drop, SceneObject);
        Audio.Post("voiceover_toystored", SceneObject);
        element?.SetDragEnabled(false);
        element?.ResetPhysics();
        storedToys.Add(toyCollider);
        launchEffect?.Emit(4, toyCollider.Transform.Position);
        if (storedToys.Count >= toys.Count)
            FinishGame(true);
    }

    public void FinishGame(bool triggerCloseAnim)
    {
        if (boxClosed)
            return;
        boxClosed = true;
        if (storedToys.Count == 0)
        {
            StartRoutine(CloseEmpty(triggerCloseAnim));
            return;
        }
        gameFinished = true;
        avatarInstanced.OrNull?.GetAnimator()?.SetTrigger(STORE_DONE);
        StartRoutine(CloseAndThrowOut(triggerCloseAnim));
    }

    private IEnumerator<Wait> CloseEmpty(bool triggerCloseAnim)
    {
        if (triggerCloseAnim)
            toyboxAnimatorComponent.SetTrigger(CLOSE);
        yield return Wait.Until(() => ChestIs(CLOSED));
        toyboxAnimatorComponent.SetTrigger(OPEN_TRIGGER);
        boxClosed = false;
        yield return Wait.Until(() => ChestIs(OPENING));
        Audio.Post("sfx_activity_chest_open_empty", SceneObject);
    }

    private IEnumerator<Wait> CloseAndThrowOut(bool triggerCloseAnim)
    {
        UpdateInteractionsCompleted();
        Audio.Post("sfx_activity_chest_complete", SceneObject);
        if (triggerCloseAnim)
            toyboxAnimatorComponent.SetTrigger(CLOSE);
        yield return Wait.Until(() => ChestIs(CLOSED));

        Audio.Post("sfx_activity_chest_close", SceneObject);
        ResetToys(false);
        toyboxAnimatorComponent.SetTrigger(SHAKE_AND_OPEN);
        yield return Wait.Until(() => ChestIs(OPENING));

        Audio.Post("sfx_activity_chest_open", SceneObject);
        ResetToys(true);
        LaunchToys();
        gameFinished = false;
        boxClosed = false;
        Finishes++;
    }

    private bool ChestIs(int state) => toyboxAnimatorComponent.CurrentState().Is(state);

    /// <summary>The stored toys: hidden and still while the chest is shut, shown and free to grab once it opens.</summary>
    public void ResetToys(bool visible)
    {
        foreach (var toy in toys)
        {
            if (!storedToys.Contains(toy.OwnCollider))
                continue;
            Show(toy, visible);
            toy.SetDragEnabled(visible);
            if (!visible)
                continue;
            toy.ResetPhysics();
            toy.Get<SpriteColorizer>()?.Colorize();
        }
    }

    private static void Show(StoreToysDragueableElement toy, bool visible)
    {
        foreach (var renderer in toy.GetAllInChildren<SpriteRenderer>())
            renderer.Enabled = visible;
    }

    public void TidyToysOnFloor()
    {
        storedToys.Clear();
        if (toys.Count == 0)
            return;
        float width = 0f;
        foreach (var toy in toys)
            width += toy.HalfSize().width * 2f;
        var (left, free) = LineUp(toyDragLimits.X, toyDragLimits.X + toyDragLimits.Width, width, toys.Count);

        order.Clear();
        for (int i = 0; i < toys.Count; i++)
            order.Add(i);
        for (int i = order.Count - 1; i > 0; i--)
        {
            int j = Rng.Range(0, i + 1);
            (order[i], order[j]) = (order[j], order[i]);
        }

        float gap = toys.Count > 1 ? free / (toys.Count - 1) : 0f;
        foreach (int index in order)
        {
            var toy = toys[index];
            float toyWidth = toy.HalfSize().width * 2f;
            toy.Get<SpriteColorizer>()?.Colorize();
            toy.SetFreeLayer(Rng.Range(0, 2));
            toy.SwitchLayer(false);
            toy.ResetPhysics();
            toy.Transform.LocalRotation = Quaternion.Identity;
            toy.Transform.LocalPosition = new Vector3(left + toyWidth / 2f, lineUpHeight, toy.planeZ);
            left += toyWidth + gap;
        }
    }

    /// <summary>
    /// Where a line-up of toys of the given total width starts on the span from <paramref name="min"/> to
    /// <paramref name="max"/>, and the room it leaves: the toys stand from the 5 % mark to the 95 % mark.
    /// </summary>
    public static (float left, float free) LineUp(float min, float max, float toysWidth, int count)
    {
        float span = max - min;
        float left = min + span * 0.05f;
        float right = min + span * 0.95f;
        return (left, right - left - toysWidth);
    }

    public void LaunchToys()
    {
        foreach (var toy in toys)
        {
            if (!storedToys.Contains(toy.OwnCollider))
                continue;
            toy.Transform.LocalPosition = toyboxRestPosition with { Z = toy.planeZ };
            toy.MoveToFreeLayer();
            toy.SwitchLayer(false);
            float angle = Rng.Range(45f, 135f) * MathF.PI / 180f;
            toy.AddImpulse(new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * forceCoef);
        }
        storedToys.Clear();
        launchEffect?.Play();
        HapticFeedback.ImpactHeavy();
    }

    public void UpdateInteractionsCompleted() => InteractionAvatar.CountInteraction();
}
