/*
 * Runs an avatar's drag from DragBegan through DuringDrag to DragEnded. While it is dragged,
 * CountShake turns quick reversals of x into a change of clothes. On landing, reactive props are
 * told at once, and the InternalEndDrag routine waits for the dragging clip to finish before it
 * chooses what the avatar does next. Taps are ignored from the start of the drag until that wait
 * is over.
 */
using Tillwick.Experiences.Diorama.Props;
using Tillwick.Toolkit.Sfx;

namespace Tillwick.Experiences.Diorama;

/// <summary>Dragging an avatar: counting the swings of a shake, and what it does once it lands.</summary>
public sealed partial class DioramaAvatar
{
    private const string PoofSound = "sfx_experience_diorama_poof";

    /// <summary>Seconds without a new swing after which a shake is forgotten.</summary>
    [Authored]
    public float SHAKE_TIME = 1f;

    /// <summary>World units of x travel in one drag step that count as a swing.</summary>
    [Authored]
    public float SHAKE_DISTANCE = 2f;

    [Authored]
    public int SHAKE_TIMES = 3;

    public bool dropShake;
    public bool shaking;
    public int xDirection;
    public float timeOfLastShake;
    public float lastXPosition;
    public int timesShaken;

    private readonly List<DioramaProp> m_Sorted = [];

    public override void DragBegan()
    {
        // Set once a shake succeeds and cleared here and on landing, so one drag changes the
        // clothes at most once.
        dropShake = false;
        lastXPosition = Transform.Position.X;
        var anim = FindAnimator();
        anim?.ResetTrigger(interactingHash);
        if (equiped is null)
            anim?.SetBool(draggingHash, true);
        interactive = false;
    }

    public override void DuringDrag()
    {
        float x = Transform.Position.X;
        if (!dropShake)
            CountShake(x);
        lastXPosition = x;
        controller?.AvatarMoving(Transform);
    }

    private void CountShake(float x)
    {
        float travel = x - lastXPosition;
        int direction = travel >= 0f ? 1 : -1;
        // The first step only sets the direction. With the defaults, x going 0, 3, 0, 3, 0 starts
        // the shake on the first move and counts swings on the next three, the last bringing the
        // puff.
        if (!shaking)
        {
            timesShaken = 0;
            xDirection = direction;
            timeOfLastShake = Time.Now;
            shaking = true;
            return;
        }
        // Only a counted swing renews the time. A late step is used up by the reset, and the step
        // after it starts a new shake.
        if (Time.Now - timeOfLastShake > SHAKE_TIME)
        {
            timesShaken = 0;
            xDirection = 0;
            timeOfLastShake = 0f;
            shaking = false;
            return;
        }
        if (direction != xDirection && MathF.Abs(travel) > SHAKE_DISTANCE)
        {
            timeOfLastShake = Time.Now;
            timesShaken++;
            if (timesShaken >= SHAKE_TIMES)
            {
                dropShake = true;
                SpawnShakeParticles();
                SwitchAvatarClothes();
                SFXManager.GetInstance()?.PlayInLayer(PoofSound);
            }
        }
        // Updated even when the reversal was too short to count, so a turn of -1 followed by -3 is
        // no swing: the second step no longer changes direction.
        xDirection = direction;
    }

    public override void DragEnded()
    {
        foreach (var prop in GetDioramaPropsInArea(m_Props))
        {
            if (prop.type != Type.REACTIVE)
                continue;
            interactingWith = prop;
            prop.OnAvatarDroppedWithinArea(this);
        }
        StartRoutine(InternalEndDrag());
    }

    private IEnumerator<Wait> InternalEndDrag()
    {
        FindAnimator()?.SetBool(draggingHash, false);
        dropShake = false;
        shaking = false;
        timesShaken = 0;
        xDirection = 0;
        timeOfLastShake = 0f;
        // The animator is looked up again each frame, so the wait also ends if the art has gone.
        while (FindAnimator() is { } anim && anim.CurrentState().Tag == DraggingTag)
            yield return Wait.NextFrame;

        interactive = true;
        // Asked for again, as the props in reach may have changed during the wait. The order of
        // the type values decides which prop wins below; props of equal type come in no fixed
        // order.
        m_Sorted.Clear();
        m_Sorted.AddRange(GetDioramaPropsInArea(m_Props));
        m_Sorted.Sort(static (a, b) => a.type.CompareTo(b.type));

        foreach (var prop in m_Sorted)
        {
            if (prop.type == Type.EQUIPABLE_ITEM && prop is DioramaEquipableItem)
                prop.OnAvatarDroppedWithinArea(this);
        }
        // An item in hand, just picked up or carried through the drag, rules out the other
        // interactions.
        if (equiped is not null)
            yield break;

        // The first prop that matches settles it; an unlit fire is passed over and the search goes
        // on.
        foreach (var prop in m_Sorted)
        {
            switch (prop.type)
            {
                case Type.AREA_OF_EFFECT when prop.Get<DioramaCampFire>() is { } fire && fire.IsLit():
                    PlayGuitar();
                    yield break;
                case Type.REACTIVE:
                    if (prop.Get<DioramaBear>() is not null)
                        Beatbox(prop);
                    else
                        GotoIdle(false);
                    yield break;
                case Type.AVATAR:
                    // Must be set first, because TalkWithInteraction reads its partner from here.
                    interactingWith = prop;
                    TalkWithInteraction();
                    yield break;
            }
        }
        GotoIdle(false);
    }
}
