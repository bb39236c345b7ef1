namespace Tillwick.KidHome.Toys;

/// <summary>The frame of an interaction's carousel entry: it places the toy's own objects on its art parent.</summary>
public sealed class InteractionSetup : Component
{
    [Authored]
    public Transform artParent = null!;

    public SceneObject? Loaded { get; private set; }

    public void LoadInteraction(string activityId, ObjectTemplate interactionPrefab) =>
        Loaded = interactionPrefab.Spawn(artParent);
}
