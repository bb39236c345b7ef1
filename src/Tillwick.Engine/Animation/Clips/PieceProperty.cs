namespace Tillwick.Engine.Animation.Clips;

/// <summary>What a clip can change on any piece without naming a component.</summary>
internal enum PieceProperty
{
    X,
    Y,
    Z,
    Position,
    Rotation,
    RotationX,
    RotationY,
    Scale,
    ScaleX,
    ScaleY,
    Squash,
    Active,
    Sprite,
    Color,
    Alpha,
    Tint,
    Fade,
}
