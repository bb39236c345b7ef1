/*
 * Spreads a combo over a pattern of cells. SpawnComboTrigger makes a scene object, Setup gives it
 * its settings and combo, and OnStart then runs two routines side by side. HitCells passes the
 * combo to the cells and destroys the object at the end, while ShowEffects spawns coloured effects
 * after a delay of its own. Setup has to come before OnStart, which reads Settings at once. Hits
 * are counted on the FarmingCombo that the triggers of a chain share, and FarmingComboManager
 * decides which gems they earn.
 */
using Tillwick.Farming.Creatures.Hits;
using Tillwick.Farming.Crops.Collectables;
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Pickups;
using Tillwick.Farming.Missions.Tutorials;
using Tillwick.Farming.Presentation.Effects;
using Tillwick.Farming.UI.Helpers;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Entities;

namespace Tillwick.Farming.Economy.Combos;

/// <summary>Carries a combo from one harvest to the cells around it, one after another, and is then gone.</summary>
public sealed class ComboTrigger : FarmingWorldEntity
{
    private const float HitDamage = 1f;

    /// <summary>The colour of a source that has none of its own.</summary>
    private static readonly Color s_NoColor = new(0f, 0f, 0f, 1f);

    private Color m_EffectColor;

    public FarmingCombo Combo { get; set; } = null!;
    public ComboTriggerSettings Settings { get; private set; } = null!;
    public Vector2Int RootCoordinate { get; private set; }

    private float SubDelay => Settings.EnableSubDelay ? FarmingComboManager.ComboTriggerSubDelay : 0f;

    /// <summary>Without a combo the trigger starts one; without a source it takes whatever stands at the position.</summary>
    public static ComboTrigger? SpawnComboTrigger(
        Vector2 position,
        ComboTriggerSettings settings,
        FarmingCombo? combo,
        FarmingWorldEntity? sourceEntity,
        string name
    )
    {
        // Leaving before the hit is counted means that a disabled pattern neither lengthens a
        // combo nor starts one.
        if (!settings.Enabled)
            return null;

        sourceEntity ??= World.GetCell(position)?.GetAttachedEntity();
        var holder = new SceneObject($"Combo_{name}");
        holder.Transform.Position = position.XY0;
        // Only a trigger that carries on a combo counts as a hit. The one that starts it leaves
        // TriggerHitCount at 1, the next makes it 2.
        if (combo is not null)
            CountHit(combo, position.XY0);

        var trigger = holder.Add<ComboTrigger>();
        trigger.Setup(settings, combo, sourceEntity);
        return trigger;
    }

    public void Setup(ComboTriggerSettings settings, FarmingCombo? combo, FarmingWorldEntity? entity)
    {
        Settings = settings;
        Combo = combo ?? new FarmingCombo();
        // The first trigger with an entity settles the source, and later ones in the chain leave
        // it alone.
        if (Combo.SourceEntity is null && entity is not null)
            (Combo.SourceEntity, Combo.FurthestLastTriggerPosition) = (entity, entity.Position2D);
        // Started only now, so that handlers of OnComboStarted find the source and position
        // already filled in.
        if (combo is null)
            FarmingComboManager.StartCombo(Combo);

        m_EffectColor = ColorOf(entity) ?? settings.ComboColor;
    }

    protected override void OnStart()
    {
        // Read from the transform, so the object must stand at its place before this runs.
        RootCoordinate = World.WorldToCellCoord(Transform.Position);
        if (Settings.CosmeticFXTemplate is { } effect)
            StartRoutine(ShowEffects(effect));
        StartRoutine(HitCells());
    }

    private static void CountHit(FarmingCombo combo, Vector3 position)
    {
        // From the threshold on, every further hit drops one of these, besides any gem below.
        if (++combo.TriggerHitCount >= FarmingComboManager.ComboHitThresholdForComboMaxCurrency)
            FarmingCurrencySpawner.SpawnCurrencyCollectable(position, FarmingCurrencyCollectableType.ComboMaxCurrency);
        // The reward is asked for before the tutorial is checked, so a threshold passed during the
        // tutorial counts as paid though nothing drops.
        if (FarmingComboManager.GetTriggerHitComboReward(combo) is { } reward && TutorialManager.IsTutorialComplete())
            FarmingCurrencySpawner.SpawnCurrencyCollectable(position, reward.CurrencyType);
    }

    private static Color? ColorOf(FarmingWorldEntity? source) =>
        source switch
        {
            FarmingWorldCrop crop when crop.CropData.CropColor == s_NoColor => s_NoColor,
            FarmingWorldCollectable collectable when collectable.CropColour != s_NoColor => collectable.CropColour,
            FarmingWorldCollectable collectable => collectable.GetBigCrop()?.ComboTriggerColor,
            _ => null,
        };

    private IEnumerator<Wait> HitCells()
    {
        yield return Wait.Seconds(FarmingComboManager.ComboTriggerInitialDelay);

        // Taken once, so that distances stay comparable if the camera moves while the cells are
        // being hit.
        var viewCenter = CameraControls.Transform.Position2D;
        var furthest = 0f;
        foreach (var offset in Settings.Coordinates)
        {
            // An offset without a cell is skipped without its pause, unlike a cell that fails the
            // integrity check below.
            if (World.GetCell(RootCoordinate + offset) is not { } cell)
                continue;

            if (FarmingWorldCell.CheckCellIntegrity(cell))
            {
                cell.ProcessComboTrigger(
                    Combo,
                    new DamageData(HitDamage, Combo, offset.Signs(), cell.WorldPosition, FarmingDamageSourceType.COMBO)
                );
                var distance = Vector2.Distance(viewCenter, cell.WorldPosition);
                // As furthest starts at 0 for each trigger, its first hits replace the position an
                // earlier trigger left. With distances 3, 5 and 4 the second cell is kept.
                if (distance > furthest)
                    (furthest, Combo.FurthestLastTriggerPosition) = (distance, cell.WorldPosition);
            }

            if (SubDelay > 0f)
                yield return Wait.Seconds(SubDelay);
        }

        // Comes once the last cell is done; nothing here waits for ShowEffects to finish.
        SceneObject.Destroy();
    }

    private IEnumerator<Wait> ShowEffects(ObjectTemplate template)
    {
        yield return Wait.Seconds(FarmingComboManager.ComboTriggerCosmeticDelay);
        foreach (var offset in Settings.Coordinates)
        {
            var effect = template.Spawn(World.CellWorldCenter(RootCoordinate + offset).XY0);
            effect.Get<FarmingComboEffect>()?.SetGraphicsColor(m_EffectColor);
            if (SubDelay > 0f)
                yield return Wait.Seconds(SubDelay);
        }
    }
}
