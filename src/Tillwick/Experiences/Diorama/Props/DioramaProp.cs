namespace Tillwick.Experiences.Diorama.Props;

/// <summary>
/// Anything a child can touch in the diorama. Touches, area contacts, body contacts, taps and drags all arrive here as
/// a fixed set of operations that each kind of prop overrides for its own reactions.
/// </summary>
public abstract class DioramaProp : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>What a prop is to the avatars that land beside it; the order is the order in which they are served.</summary>
    public enum Type
    {
        EQUIPABLE_ITEM = 0,
        AREA_OF_EFFECT = 1,
        REACTIVE = 2,
        AVATAR = 3,
    }

    /// <summary>Below this the remembered size counts as unset.</summary>
    public const float EPSILON = 0.001f;

    /// <summary>Seconds each half of the touch bounce takes.</summary>
    [Authored]
    public float touchDownTime = 0.1f;

    /// <summary>Extra scale at the peak of the bounce.</summary>
    [Authored]
    public float touchDownScale = 0.5f;

    [Authored]
    public Type type;

    public readonly List<Collider3D> insideArea = [];
    public readonly List<Collider3D> collisions = [];
    public bool animating;
    public bool holding;
    public float initialMagnitude;

    public virtual void OnPointerDown(PointerEvent e)
    {
        holding = true;
        StartRoutine(ScaleBounce());
    }

    public virtual void OnPointerUp(PointerEvent e) => holding = false;

    public virtual void OnEnterArea(Collider3D other) => insideArea.Add(other);

    public virtual void OnStayArea(Collider3D other) { }

    public virtual void OnExitArea(Collider3D other) => insideArea.Remove(other);

    public virtual void OnCollideBegin(Collider3D other) => collisions.Add(other);

    public virtual void OnCollideStay(Collider3D other) { }

    public virtual void OnCollideEnd(Collider3D other) => collisions.Remove(other);

    /// <summary>A tap wired in the scene calls this.</summary>
    public virtual void OnClicked() { }

    public virtual void DragBegan() { }

    public virtual void DuringDrag() { }

    public virtual void DragEnded() { }

    public virtual void OnAvatarDroppedWithinArea(DioramaAvatar avatar) { }

    public virtual bool IsIdle() => true;

    /// <summary>Whether the collider or one of its parents carries a prop of the given type.</summary>
    public static bool CheckForColliderPropType(Collider3D collider, Type propType) =>
        PropOf(collider) is { } prop && prop.type == propType;

    /// <summary>The prop that owns a collider: on it or on one of its parents.</summary>
    public static DioramaProp? PropOf(Collider3D? collider) =>
        collider.IsAlive ? collider!.SceneObject.GetInParents<DioramaProp>() : null;

    /// <summary>Grows the prop to its peak, holds it there while the finger stays down, and shrinks it back.</summary>
    public IEnumerator<Wait> ScaleBounce()
    {
        if (animating)
            yield break;
        animating = true;
        if (initialMagnitude < EPSILON)
            initialMagnitude = Transform.LocalScale.Length();

        float timer = 0f;
        while (true)
        {
            float t = MathF.Min(timer, touchDownTime);
            SetBounce(1f + touchDownScale * Share(t));
            timer += Time.Delta;
            yield return Wait.EndOfFrame;
            if (t >= touchDownTime)
                break;
        }
        while (holding)
            yield return Wait.EndOfFrame;
        timer = 0f;
        while (true)
        {
            float t = MathF.Min(timer, touchDownTime);
            SetBounce(1f + touchDownScale * (1f - Share(t)));
            timer += Time.Delta;
            yield return Wait.EndOfFrame;
            if (t >= touchDownTime)
                break;
        }
        animating = false;
        initialMagnitude = 0f;
    }

    private float Share(float t) => touchDownTime > 0f ? t / touchDownTime : 1f;

    /// <summary>Keeps the direction of the scale vector, so that a mirrored prop stays mirrored.</summary>
    private void SetBounce(float factor)
    {
        var scale = Transform.LocalScale;
        if (scale.LengthSquared() > 0f)
            Transform.LocalScale = scale.Normalized * initialMagnitude * factor;
    }

    /// <summary>The props of the colliders now in the area, in order, leaving out this one; one per collider.</summary>
    protected List<DioramaProp> GetDioramaPropsInArea(List<DioramaProp> found)
    {
        found.Clear();
        foreach (var collider in insideArea)
        {
            if (PropOf(collider) is { } prop && prop != this)
                found.Add(prop);
        }
        return found;
    }
}
