/*
 * Turns the move action into the body's velocity and the animator's parameters once per update,
 * after OnEnable has enabled the whole input asset that both actions are read from.
 */
namespace Tillwick.Playthroughs.Actors;

/// <summary>Walks a body where the player steers, and raises its arms while a button is held.</summary>
public sealed class Walker : Component
{
    private const float Speed = 2f;
    private const int Left = 1;
    private const int Front = 2;
    private const int Right = 3;
    private const int Back = 4;

    [Authored]
    private InputAction m_Move;

    [Authored]
    private InputAction m_Cheer;

    [Authored]
    private Animator m_Animator;

    protected override void OnEnable() => m_Move.Map.Asset.Enable();

    protected override void OnUpdate()
    {
        Vector2 move = m_Move.Value;
        Require<Body2D>().Velocity = move * Speed;
        m_Animator.SetBool("Moving", move != Vector2.Zero);
        m_Animator.SetLayerWeight("Arms", m_Cheer.IsHeld ? 1f : 0f);
        // Standing still leaves Facing alone, so the last direction is kept.
        if (move != Vector2.Zero)
            m_Animator.SetInt("Facing", FacingOf(move));
    }

    /// <summary>
    /// The longer axis decides, and a tie goes sideways: (1, 1) gives Right, (0, -1) gives Front.
    /// </summary>
    private static int FacingOf(Vector2 move) =>
        Math.Abs(move.Y) > Math.Abs(move.X) ? (move.Y < 0f ? Front : Back) : (move.X < 0f ? Left : Right);
}
