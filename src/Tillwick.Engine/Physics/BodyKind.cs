namespace Tillwick.Engine.Physics;

/// <summary>What moves a <see cref="Body2D"/>.</summary>
public enum BodyKind
{
    /// <summary>Its velocity, and whatever solid it meets.</summary>
    Dynamic,

    /// <summary>Its velocity alone.</summary>
    Kinematic,

    Static,
}
