namespace Tillwick.KidHome.Toys;

/// <summary>
/// Lets a toy be touched only once it has rested in the middle of the screen for a moment, so that a toy passing by
/// as the ring turns never steals the drag that turns it.
/// </summary>
public sealed class InteractionCollidersOnFocus : Component
{
    [Authored]
    public float focusTime = 0.8f;

    [Authored]
    public float focusRange = 0.3f;

    [Authored]
    public List<Collider2D> colliders = [];

    [Authored]
    public bool ignoreOneFocus;

    private Vector3 worldToViewportPoint;
    private Vector2 range;
    private float timer;
    private bool collidersActive;
    private bool settled;

    public bool CollidersActive => collidersActive;

    protected override void OnWake() => range = new Vector2(0.5f - focusRange / 2f, 0.5f + focusRange / 2f);

    /// <summary>
    /// A toy that wakes, or comes back on screen, starts untouchable: its own set-up may have switched its colliders
    /// on, and a toy off to the side must not catch a tap meant to bring it to the front.
    /// </summary>
    protected override void OnEnable()
    {
        timer = 0f;
        settled = false;
    }

    protected override void OnUpdate()
    {
        if (Camera.Main is not { } camera)
            return;

        if (!settled)
        {
            settled = true;
            UnFocus();
        }

        worldToViewportPoint = camera.WorldToViewport(Transform.Position);
        if (worldToViewportPoint.X > range.X && worldToViewportPoint.X < range.Y)
        {
            timer += Time.Delta;
            if (timer >= focusTime && !collidersActive)
                Focus();
        }
        else
        {
            timer = 0f;
            if (collidersActive)
                UnFocus();
        }
    }

    public void Focus()
    {
        collidersActive = true;
        if (!ignoreOneFocus)
            SetColliders(true);
        ignoreOneFocus = false;
    }

    public void UnFocus()
    {
        collidersActive = false;
        SetColliders(false);
    }

    private void SetColliders(bool on)
    {
        foreach (var collider in colliders)
            if (collider.IsAlive)
                collider.Enabled = on;
    }
}
