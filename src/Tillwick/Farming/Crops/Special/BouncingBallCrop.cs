/*
 * Launches a projectile when the crop is collected, turned 45 degrees to a random side of the
 * collecting direction.
 */
using Tillwick.Farming.Creatures.Projectiles;
using Tillwick.Farming.Economy.Combos;

namespace Tillwick.Farming.Crops.Special;

/// <summary>A crop whose fruit bounces off across the field when it is picked.</summary>
public sealed class BouncingBallCrop : CropBehaviour
{
    private const float Deflection = MathF.PI / 4f;

    protected override void OnWake()
    {
        base.OnWake();
        Crop.OnCollected += ThrowBall;
    }

    private void ThrowBall(FarmingCombo? combo)
    {
        // A direction of (1, 0) has heading 0, so the ball leaves along (0.71, 0.71) or (0.71,
        // -0.71). A zero direction also gives heading 0.
        var heading = MathF.Atan2(Crop.CollectDirection.Y, Crop.CollectDirection.X);
        var (sin, cos) = MathF.SinCos(heading + (Rng.Value > 0.5f ? Deflection : -Deflection));
        var look = Crop.GetCollectCosmeticPrefab();
        BouncingBallProjectile.SpawnProjectile(Crop.Position2D, new Vector2(cos, sin), look, combo);
    }
}
