namespace Tillwick.Bricks.Pieces;

/// <summary>
/// The studs along one side of a brick, drawn apart from its body. They take no touches of their own: a collider in
/// their tree is switched off when they wake, so that it never crowds the overlap queries of the brick's sides.
/// </summary>
public sealed class BrickTeeth : Component
{
    [Authored]
    public Brick brick = null!;

    [Authored]
    public BrickDirection direction;

    /// <summary>The studs' drawing, which takes the brick's colour; found on the object when the template names none.</summary>
    [Authored]
    public SpriteRenderer? spriteRenderer;

    public Brick Brick
    {
        get => brick;
        set => brick = value;
    }

    public BrickDirection Direction
    {
        get => direction;
        set => direction = value;
    }

    public SpriteRenderer? SpriteRenderer
    {
        get => spriteRenderer;
        set => spriteRenderer = value;
    }

    /// <summary>The studs' drawings, their outline under the main one too, shown and hidden together.</summary>
    private readonly List<SpriteRenderer> m_Drawings = [];

    protected override void OnWake()
    {
        spriteRenderer ??= Get<SpriteRenderer>();
        m_Drawings.AddRange(GetAllInChildren<SpriteRenderer>(includeInactive: true));
        if (GetInChildren<Collider2D>() is { } collider)
            collider.Enabled = false;
        Enabled = false;
    }

    protected override void OnTriggerEnter(Collider2D other) => Touched();

    protected override void OnTriggerExit(Collider2D other) => Parted();

    /// <summary>Something met the studs: on a brick of its own they are covered, on a carried one they stay in sight.</summary>
    internal void Touched() => Show(brick.Group is not null);

    /// <summary>Something left the studs: a brick of its own shows them again; a carried one waits until it lands.</summary>
    internal void Parted()
    {
        if (brick.Group is null)
            Show(true);
    }

    private void Show(bool shown)
    {
        foreach (var drawing in m_Drawings)
            drawing.Enabled = shown;
    }
}
