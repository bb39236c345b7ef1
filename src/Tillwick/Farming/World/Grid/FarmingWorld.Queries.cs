/*
 * Searches the entities in the world by cell, by component type or by distance. Most queries walk
 * numbered slots: SlotCount fixes how many there are, ChildAt turns a slot into a child of one of
 * the two containers, and InCell narrows it to a cell and a type. The pickup search reads the two
 * pickup lists instead, which spawning and unregistering keep up to date. Nothing here changes the
 * world, though an action passed in may.
 */
using Tillwick.Farming.World.Entities;

namespace Tillwick.Farming.World.Grid;

// Finding entities. The type of a query may be any component class or interface on an entity's object.
public sealed partial class FarmingWorld
{
    public int GetMaxEntityCount() => Math.Max(m_AttachedContainer.ChildCount, m_DetachedContainer.ChildCount);

    public void ForeachEntityInCell<T>(Vector2Int cellCoord, Action<T> action)
        where T : class
    {
        // The slot count is read once, so an entity that the action adds beyond it is not visited
        // in this pass.
        for (int slot = 0, slots = SlotCount; slot < slots; slot++)
        {
            if (InCell<T>(slot, cellCoord) is { } found)
                action(found);
        }
    }

    /// <summary>Counts the entities that cover a cell and, when given a list, fills it with them.</summary>
    public int GetEntitiesInCell<T>(Vector2Int cellCoord, List<T>? results = null)
        where T : class
    {
        results?.Clear();
        var count = 0;
        for (int slot = 0, slots = SlotCount; slot < slots; slot++)
        {
            if (InCell<T>(slot, cellCoord) is not { } found)
                continue;

            results?.Add(found);
            count++;
        }
        return count;
    }

    public int GetEntityCount<T>()
        where T : class
    {
        var count = 0;
        for (int slot = 0, slots = SlotCount; slot < slots; slot++)
        {
            if (ChildAt(slot)?.SceneObject.Get<T>() is not null)
                count++;
        }
        return count;
    }

    /// <summary>
    /// Squared distances rank the same as real ones and need no root. A tie goes to the later slot
    /// because of the &lt;=, and null comes back when nothing has a T.
    /// </summary>
    public T? GetNearestEntity<T>(Vector3 position)
        where T : class
    {
        T? nearest = null;
        var nearestDistance = float.MaxValue;
        for (int slot = 0, slots = SlotCount; slot < slots; slot++)
        {
            if (ChildAt(slot) is not { } child || child.SceneObject.Get<T>() is not { } found)
                continue;

            var distance = Vector3.DistanceSquared(child.Position, position);
            if (distance <= nearestDistance)
                (nearest, nearestDistance) = (found, distance);
        }
        return nearest;
    }

    /// <summary>
    /// Attached pickups are searched in full before detached ones, unlike the slot walks, which
    /// alternate.
    /// </summary>
    public IFarmingPickup? GetFirstEntityPickUpInCell(Vector2Int cellCoord) =>
        FirstPickup(m_AttachedPickups, cellCoord) ?? FirstPickup(m_DetachedPickups, cellCoord);

    private static FarmingWorldEntity? FirstPickup(List<FarmingWorldEntity> entities, Vector2Int cellCoord)
    {
        foreach (var entity in entities)
        {
            if (entity.IsAlive && entity.CanBePickedUp && entity.CompareCellCoord(cellCoord))
                return entity;
        }
        return null;
    }

    /// <summary>
    /// Twice the larger container, so the longer one is walked to its end. With 3 attached and 1
    /// detached there are 6 slots, and slots 3 and 5 give null, which each caller must skip.
    /// </summary>
    private int SlotCount => 2 * GetMaxEntityCount();

    /// <summary>Queries take attached and detached entities in turns: even slots are attached, odd ones detached.</summary>
    private Transform? ChildAt(int slot)
    {
        var container = slot % 2 == 0 ? m_AttachedContainer : m_DetachedContainer;
        return slot / 2 < container.ChildCount ? container.GetChild(slot / 2) : null;
    }

    /// <summary>
    /// The child must carry a FarmingWorldEntity to have a cell at all; T is looked up only after
    /// the cell matches.
    /// </summary>
    private T? InCell<T>(int slot, Vector2Int cellCoord)
        where T : class =>
        ChildAt(slot)?.SceneObject.Get<FarmingWorldEntity>() is { } entity && entity.CompareCellCoord(cellCoord)
            ? entity.Get<T>()
            : null;
}
