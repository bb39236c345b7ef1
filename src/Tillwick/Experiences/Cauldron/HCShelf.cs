using Tillwick.Toolkit.Sfx;

namespace Tillwick.Experiences.Cauldron;

/// <summary>A shelf of ingredients that fills itself again, with a sparkle, once the last of them is used or lost.</summary>
public sealed class HCShelf : Component
{
    [Authored]
    public int elementsCount = 3;

    /// <summary>Where each ingredient stands, from the shelf; the last offset serves any beyond the list.</summary>
    [Authored]
    public List<Vector3> elementsSpawnOffsets = [];

    /// <summary>Taken in turn, starting again at the first after the last.</summary>
    [Authored]
    public List<HCElement> elementPrefabs = [];

    [Authored]
    public ParticleEmitter? respawnParticles;

    [Authored]
    public string onRespawnSfx = "";

    public readonly List<HCElement> currentElements = [];

    /// <summary>How many times the shelf has filled itself again.</summary>
    public int Refills { get; private set; }

    protected override void OnStart() => SpwanElements(false);

    public void RespawnElements() => SpwanElements(true);

    public void SpwanElements(bool withEffects)
    {
        if (withEffects)
        {
            respawnParticles?.Play();
            SFXManager.Play(onRespawnSfx);
        }
        if (elementPrefabs.Count == 0)
            return;
        var parent = HCController.GetInstance()?.GetElementsParent() ?? Transform.Parent;
        for (int i = 0; i < elementsCount; i++)
        {
            var prefab = elementPrefabs[i % elementPrefabs.Count];
            var offset =
                elementsSpawnOffsets.Count == 0
                    ? Vector3.Zero
                    : elementsSpawnOffsets[Math.Min(i, elementsSpawnOffsets.Count - 1)];
            var element = prefab.Spawn(Transform.Position + offset, parent, Quaternion.Identity);
            element.Setup(this);
            currentElements.Add(element);
        }
    }

    public void ElementDestroyed(HCElement element)
    {
        if (!currentElements.Remove(element) || currentElements.Count > 0)
            return;
        Refills++;
        SpwanElements(true);
    }
}
