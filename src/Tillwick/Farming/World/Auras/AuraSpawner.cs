/*
 * Spawns auras as children of a container and recognises them by name, so the template's name is
 * the key that keeps one of each kind. A consumed power-up leads to AddAura if FilterPowerUp
 * accepts it and it carries a prefab.
 */
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.World.Auras;

/// <summary>Holds the auras of a character, one of each kind.</summary>
public class AuraSpawner : FarmingBehaviour
{
    [Authored]
    private Transform m_Container;

    public virtual bool FilterPowerUp(PowerUpItem item) => true;

    public virtual void OnPowerUpConsumed(PowerUpItem item)
    {
        if (FilterPowerUp(item) && item.AuraPrefab is { } aura)
            AddAura(aura);
    }

    public virtual void AddAura(ObjectTemplate template)
    {
        if (FindAura(template) is null)
            template.Spawn(m_Container).Name = template.Name;
    }

    public virtual void RemoveAura(ObjectTemplate template) => FindAura(template)?.Destroy();

    public virtual void RemoveAllAuras()
    {
        // Goes backwards, so that a child leaving the container does not shift those still to be
        // visited.
        for (var i = m_Container.ChildCount - 1; i >= 0; i--)
            m_Container.GetChild(i).SceneObject.Destroy();
    }

    private SceneObject? FindAura(ObjectTemplate template)
    {
        foreach (var child in m_Container.Children)
        {
            // A doomed aura counts as absent, so one that is removed and added again is spawned
            // anew.
            if (child.Name == template.Name && !child.SceneObject.IsDoomed)
                return child.SceneObject;
        }
        return null;
    }
}
