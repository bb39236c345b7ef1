namespace Tillwick.Farming.State.Support;

/// <summary>The two parts of a projectile's look.</summary>
public sealed class Projectile : Component
{
    [Authored]
    private Transform art;

    [Authored]
    private Transform shadow;

    public Transform GetArt() => art;

    public Transform GetShadow() => shadow;
}
