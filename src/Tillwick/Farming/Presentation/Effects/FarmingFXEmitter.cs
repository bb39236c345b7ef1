/*
 * Spawns effects at a position, under a parent if one is given, and remembers the latest. The
 * shorter overloads fill in what is missing and end in the one with four parameters.
 */
namespace Tillwick.Farming.Presentation.Effects;

/// <summary>Spawns an actor's short visual effects; subclasses hold the templates.</summary>
public class FarmingFXEmitter : Component
{
    public FarmingCosmeticEffect? LastSpawnedEffect { get; set; }

    public SceneObject? SpawnEffect(SceneObject? effect, Transform? parent, Vector3 position, Quaternion rotation)
    {
        // Lets callers pass on a template that was left unset; LastSpawnedEffect then keeps its
        // earlier value.
        if (effect is null)
            return null;

        var spawned = effect.Spawn(position, null, rotation);
        if (parent is not null)
            spawned.Transform.SetParent(parent);
        // Becomes null if the new object has no FarmingCosmeticEffect, even when an earlier one
        // had.
        LastSpawnedEffect = spawned.Get<FarmingCosmeticEffect>();
        return spawned;
    }

    public SceneObject? SpawnEffect(SceneObject? effect, Vector3 position = default) =>
        SpawnEffect(effect, null, position, Quaternion.Identity);

    public SceneObject? SpawnEffect(SceneObject? effect, Vector2 position) => SpawnEffect(effect, position.XY0);

    public SceneObject? SpawnEffect(SceneObject? effect, Transform parent) =>
        SpawnEffect(effect, parent, parent.Position, parent.Rotation);

    public SceneObject? SpawnEffect(SceneObject? effect, Vector3 position, Quaternion rotation) =>
        SpawnEffect(effect, null, position, rotation);
}
