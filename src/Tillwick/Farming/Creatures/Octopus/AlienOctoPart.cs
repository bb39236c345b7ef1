using Tillwick.Farming.Bosses.Fights;
using Tillwick.Farming.Bosses.Octopus;
using Tillwick.Farming.Crops.Seeds;
using Tillwick.Farming.UI.Menus;
using Tillwick.Farming.World.Damage;

namespace Tillwick.Farming.Creatures.Octopus;

/// <summary>Base of the octopus's head and tentacles: they block seed creatures and shake the view.</summary>
public abstract class AlienOctoPart : FarmingWorldDamageable, IFarmingSeedCreatureTransitBlocker
{
    private const float ShakeStrength = 0.1f;

    /// <summary>The fight of the day, when it is the octopus's.</summary>
    public static AlienOctopusBossFight? BossFight => FarmingBossFightManager.CurrentBossFight as AlienOctopusBossFight;

    protected Animator? Animator => field = field.OrNull ?? GetInChildren<Animator>();

    public bool IsBlocked(Vector2Int coordinate) => CompareCellCoord(coordinate);

    protected void ShakeCamera()
    {
        if (DoruzovOzadezaravUserSettings.EnableScreenShake)
            Get<CameraImpulseSource>()?.Generate((Rng.InsideUnitCircle * ShakeStrength).XY0);
    }

    protected override void OnWake()
    {
        base.OnWake();
        FarmingSeedCreatureTransit.AddBlocker(this);
    }

    protected override void OnDestroy()
    {
        FarmingSeedCreatureTransit.RemoveBlocker(this);
        base.OnDestroy();
    }
}
