using Tillwick.Farming.Hero.Character;

namespace Tillwick.Farming.UI.Dialogues;

/// <summary>
/// Moves a character's bubble to its other side while the hero stands on the bubble's side, just behind or beside the
/// character, where the bubble would cover his face.
/// </summary>
public sealed class BubbleGivesWay : Component
{
    /// <summary>How far to either side, and how far behind and in front, the hero stands in the bubble's way.</summary>
    [Authored]
    private Vector2 m_Reach = new(1.3f, 1.6f);

    [Authored]
    private float m_InFront = 0.4f;

    /// <summary>How much further out the bubble stands on the other side, clear of a hero right behind the character.</summary>
    [Authored]
    private float m_Aside = 0.7f;

    private float m_Side;

    protected override void OnWake() => m_Side = Transform.LocalPosition.X;

    protected override void OnLateUpdate()
    {
        if (TillwickCharacterController.Instance is not { IsAlive: true } hero || Transform.Parent is not { } owner)
            return;

        var apart = hero.Transform.Position2D - owner.Position2D;
        var isInTheWay =
            apart.X * MathF.Sign(m_Side) >= 0f
            && MathF.Abs(apart.X) < m_Reach.X
            && apart.Y > -m_InFront
            && apart.Y < m_Reach.Y;
        var side = isInTheWay ? -m_Side - MathF.Sign(m_Side) * m_Aside : m_Side;
        var local = Transform.LocalPosition;
        if (local.X != side)
            Transform.LocalPosition = local with { X = side };
    }
}
