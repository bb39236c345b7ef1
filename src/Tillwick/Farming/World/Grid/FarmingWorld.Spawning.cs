using System.Diagnostics.CodeAnalysis;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Records;

namespace Tillwick.Farming.World.Grid;

// Entities come into the world attached to a cell, which saves them, or detached, saved in the world's own list.
public sealed partial class FarmingWorld
{
    private readonly List<FarmingWorldEntity> m_AttachedEntities = [];
    private readonly List<FarmingWorldEntity> m_DetachedEntities = [];

    // The entities of the kinds that can ever be picked up, in the order of the lists above: the search for a pickup,
    // made for many cells in a frame, passes over a field of crops that way.
    private readonly List<FarmingWorldEntity> m_AttachedPickups = [];
    private readonly List<FarmingWorldEntity> m_DetachedPickups = [];
    private Transform m_AttachedContainer = null!;
    private Transform m_DetachedContainer = null!;

    public IReadOnlyList<FarmingWorldEntity> AttachedEntities => m_AttachedEntities;
    public IReadOnlyList<FarmingWorldEntity> DetachedEntities => m_DetachedEntities;

    /// <summary>Makes a copy of a template that the world neither lists nor saves.</summary>
    [return: NotNullIfNotNull(nameof(template))]
    public T? SpawnEntity<T>(T? template, Vector3 position)
        where T : FarmingWorldEntity => template is null ? null : Copy(template, position, Transform);

    public T SpawnAttachedEntity<T>(T template, FarmingWorldEntityData? data, Vector3 position)
        where T : FarmingWorldEntity =>
        SpawnListed(template, data, position, m_AttachedContainer, m_AttachedEntities, m_AttachedPickups);

    [return: NotNullIfNotNull(nameof(template))]
    public T? SpawnDetachedEntity<T>(
        T? template,
        FarmingWorldEntityData? data,
        Vector3 position,
        bool forceNonPersistent = false
    )
        where T : FarmingWorldEntity
    {
        if (template is null)
            return null;

        var entity = SpawnListed(template, data, position, m_DetachedContainer, m_DetachedEntities, m_DetachedPickups);
        var isSaved = template.IsPersistent && !forceNonPersistent;
        if (isSaved && !m_Memento.detachedEntities.Contains(entity.Data))
            m_Memento.detachedEntities.Add(entity.Data);
        return entity;
    }

    [return: NotNullIfNotNull(nameof(template))]
    public T? SpawnDetachedEntity<T>(
        T? template,
        FarmingWorldEntityData? data,
        Vector2Int cellCoord,
        bool forceNonPersistent = false
    )
        where T : FarmingWorldEntity =>
        SpawnDetachedEntity(template, data, CellWorldCenter(cellCoord).XY0, forceNonPersistent);

    /// <summary>Spawns a fresh free entity by its id; an unknown id is logged and gives null.</summary>
    public FarmingWorldEntity? SpawnDetachedEntity(
        string entityID,
        Vector3 position,
        bool forceNonPersistent = false
    ) => SpawnDetachedEntity(FindTemplateOrLog(entityID), null, position, forceNonPersistent);

    /// <summary>Brings a saved free entity back; false when its template no longer exists.</summary>
    public bool SpawnEntityFromData(FarmingWorldEntityData data, [NotNullWhen(true)] out FarmingWorldEntity? entity)
    {
        entity = FindTemplateOrLog(data.entityID) is { } template
            ? SpawnListed(template, data, data.position, m_DetachedContainer, m_DetachedEntities, m_DetachedPickups)
            : null;
        return entity is not null;
    }

    public void UnregisterEntity(FarmingWorldEntity entity)
    {
        if (entity.IsPersistent && entity.HasData)
            m_Memento.detachedEntities.Remove(entity.Data);
        m_AttachedEntities.Remove(entity);
        m_DetachedEntities.Remove(entity);
        if (entity.IsPickupKind)
        {
            m_AttachedPickups.Remove(entity);
            m_DetachedPickups.Remove(entity);
        }
    }

    internal FarmingWorldEntity? FindTemplateOrLog(string? entityID)
    {
        var template = m_WorldEntityPrefabs.GetEntityPrefab(entityID);
        if (template is null)
            EngineLog.Warning($"Entity ID '{entityID}' not found in prefab collection.");
        return template;
    }

    private void CreateEntityContainers()
    {
        m_DetachedContainer = new SceneObject("Detached Entities", Transform).Transform;
        m_AttachedContainer = new SceneObject("Attached Entities", Transform).Transform;
    }

    private void SpawnDetachedEntities()
    {
        // Authored content may have added records whose entities already stand, and spawning may add more.
        var standing = m_DetachedEntities.Select(entity => entity.Data);
        foreach (var data in m_Memento.detachedEntities.Except(standing).ToArray())
            SpawnEntityFromData(data, out _);
    }

    private static T SpawnListed<T>(
        T template,
        FarmingWorldEntityData? data,
        Vector3 position,
        Transform container,
        List<FarmingWorldEntity> list,
        List<FarmingWorldEntity> pickups
    )
        where T : FarmingWorldEntity
    {
        var entity = Copy(template, position, container);
        list.Add(entity);
        if (entity.IsPickupKind)
            pickups.Add(entity);
        if (data is null)
            entity.CreateData();
        else
            entity.SetData(data);
        return entity;
    }

    private static T Copy<T>(T template, Vector3 position, Transform parent)
        where T : FarmingWorldEntity
    {
        var entity = template.Spawn(position, parent);
        entity.SceneObject.Name = template.EntityID;
        return entity;
    }
}
