/*
 * Sells lots, and answers whether a cell, a chunk or a camera bound belongs to owned land.
 * Ownership is a list of lot names in the memento, while the FarmingLot children supply price,
 * rectangle and scenery. TryBuyLot checks, charges, acquires the cells, records the name, changes
 * the scenery and then raises OnLotAcquired. On start, owned lots get their scenery back without
 * payment or event.
 */
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Grid;

namespace Tillwick.Farming.Economy.Land;

/// <summary>Sells the lots below it, and knows which land is the player's.</summary>
[ExecutionOrder(-100)]
public sealed class FarmingLotManager : FarmingSingleton<FarmingLotManager>
{
    private const string HomeLot = "home_lot";
    private const string LogPrefix = "[Lot Manager]";

    private FarmingLot[]? m_Lots;
    private FarmingLotManagerMemento? m_Memento;

    public static event Action<FarmingLot>? OnLotAcquired;

    // Fences and cameras may ask before the manager has woken.
    public static FarmingLotManagerMemento Memento =>
        GetInstance() is { } manager
            ? manager.m_Memento ??= FarmingLotManagerMemento.LoadFromStorage()
            : FarmingLotManagerMemento.GetMemento();

    /// <summary>
    /// Gathered on first use and then kept, so a lot added below the manager later is not found.
    /// Without a manager the result is empty and is not kept.
    /// </summary>
    private static FarmingLot[] Lots =>
        GetInstance() is { } manager ? manager.m_Lots ??= manager.GetAllInChildren<FarmingLot>() : [];

    public static FarmingLot? GetLot(string name) => Array.Find(Lots, lot => lot.Name == name);

    /// <summary>
    /// Looks only at the saved names, so the home lot is not reported unless its name is among
    /// them, though its land counts as owned.
    /// </summary>
    public static bool IsLotAcquired(string name) => Memento.AcquiredLots.Contains(name);

    public static FarmingLot[] GetOwnedLots() => Array.FindAll(Lots, static lot => IsLotAcquired(lot.Name));

    /// <summary>
    /// The cell is tested as a rectangle of one by one: a cell at (4, 7) spans x 4 to 5 and y 7 to
    /// 8.
    /// </summary>
    public static bool IsCellWithinOwnedLots(FarmingWorldCell? cell) =>
        cell is not null && OverlapsOwnedLand(new RectInt(cell.WorldCoordinate, Vector2Int.One));

    /// <summary>
    /// Overlap is enough, so a chunk that is only partly on owned land counts too.
    /// </summary>
    public static bool IsChunkWithinOwnedLots(FarmingWorldChunk? chunk) =>
        chunk is not null && OverlapsOwnedLand(chunk.RectInt);

    public static FarmingLot? GetLotByCameraBound(BoxCollider2D? bound) =>
        Array.Find(Lots, lot => lot.HasCameraBound(bound));

    public static bool IsCameraBoundFromBoughtLot(BoxCollider2D? bound) =>
        Array.Exists(GetOwnedLots(), lot => lot.HasCameraBound(bound));

    public static bool TryBuyLot(FarmingLot lot)
    {
        if (IsLotAcquired(lot.Name))
        {
            EngineLog.Info($"{LogPrefix} Lot {lot.Name} is already acquired.");
            return false;
        }

        if (!FarmingCurrencyManager.HasCurrency(lot.GetBuyPrice()))
        {
            EngineLog.Info($"{LogPrefix} Lot {lot.Name} is too expensive for you, kiddo.");
            return false;
        }

        FarmingCurrencyManager.RemoveCurrency(lot.GetBuyPrice());
        // A cell that refuses is only logged; the sale goes on and the price stays paid.
        World.ForEachCellInRect(lot.GetWorldRectInt(), Acquire);
        Memento.AcquiredLots.Add(lot.Name);
        lot.BuyThisLot();
        // Raised last, so listeners already find the lot in the memento and its scenery changed.
        OnLotAcquired?.Invoke(lot);
        return true;
    }

    protected override void OnStart()
    {
        foreach (var lot in GetOwnedLots())
            lot.BuyThisLot();
    }

    private static bool OverlapsOwnedLand(RectInt cells)
    {
        foreach (var lot in Lots)
        {
            if (IsLotAcquired(lot.Name) && lot.GetWorldRectInt().Overlaps(cells))
                return true;
        }

        // Counts as owned whatever the save holds, so there is land even before the first
        // purchase.
        return WorldRegions.GetRegionRectInt(HomeLot).Overlaps(cells);
    }

    private static void Acquire(FarmingWorldCell cell)
    {
        var outcome = cell.TryPerformAction(CellAction.Acquire)
            ? "acquired!"
            : $"not acquired because it is {cell.State}.";
        EngineLog.Info($"{LogPrefix} Cell {cell.WorldCoordinate} {outcome}");
    }
}
