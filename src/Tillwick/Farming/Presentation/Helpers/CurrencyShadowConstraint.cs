/*
 * Takes height and rotation from the moment of enabling, then follows the source across the ground
 * in late update, after ordinary updates have moved it.
 */
namespace Tillwick.Farming.Presentation.Helpers;

/// <summary>Keeps a shadow on the ground under something that bounces.</summary>
public sealed class CurrencyShadowConstraint : Component
{
    [Authored]
    private Transform source;

    [Authored]
    private bool affectPosition = true;

    [Authored]
    private bool affectRotation = true;

    private Vector3 defaultGroundPosition;
    private Quaternion defaultRotation;

    protected override void OnEnable() =>
        (defaultGroundPosition, defaultRotation) = (Transform.Position, Transform.Rotation);

    protected override void OnLateUpdate()
    {
        // With a ground height of 0, a source at (2, 5, 1) puts the shadow at (2, 0, 1).
        if (affectPosition)
            Transform.Position = source.Position.WithY(defaultGroundPosition.Y);
        if (affectRotation)
            Transform.Rotation = defaultRotation;
    }
}
