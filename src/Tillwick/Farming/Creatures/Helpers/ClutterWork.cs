using System.Globalization;
using Tillwick.Farming.Creatures.Hits;
using Tillwick.Farming.Crops.Population;
using Tillwick.Farming.Hud.Meters;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.UI.Helpers;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Damage;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Creatures.Helpers;

/// <summary>What the helpers that clear clutter have in common.</summary>
internal static class ClutterWork
{
    public static FarmingWorldClutter? FindClosest(Vector2 near, Func<FarmingWorldClutter, bool> filter) =>
        FarmingClutterSpawner.FindClosest(near, filter) is { } clutter
        && FarmingWorldCell.CheckCellIntegrity(clutter.Cell)
            ? clutter
            : null;

    /// <summary>Whether a blow still tells: a piece beaten to no hit points is falling, or waiting out its overkill.</summary>
    public static bool IsStanding(FarmingWorldClutter clutter) => !clutter.IsDestroyed && clutter.CurrentHitpoints > 0f;

    /// <summary>The entry of a comma list for the level of an item; the nearest entry beyond its ends, 0 if it is empty.</summary>
    public static float DamageAtLevel(string damages, string itemName)
    {
        var perLevel = damages.Split(',', StringSplitOptions.RemoveEmptyEntries);
        var level = (InventoryItem.Find(itemName) as PermanentItem)?.GetCurrentLevel() ?? 0;
        return
            perLevel.Length > 0
            && float.TryParse(
                perLevel[Math.Clamp(level - 1, 0, perLevel.Length - 1)],
                NumberStyles.Float | NumberStyles.AllowThousands,
                CultureInfo.InvariantCulture,
                out var damage
            )
            ? damage
            : 0f;
    }

    public static void Strike(FarmingHelperBase helper, FarmingWorldClutter clutter, float damage)
    {
        var tool = clutter.DamageTypeVulnerability;
        if (tool == FarmingDamageSourceType.HAMMER)
            helper.FXEmitter?.SpawnEffect(helper.FXEmitter.PlowEffect, clutter.Position);

        helper.Face(clutter.Position2D);
        clutter.OnDamage(
            new DamageData(damage, helper, helper.FacingDirection.ToVector2Int(), clutter.Position2D, tool),
            null
        );
    }
}
