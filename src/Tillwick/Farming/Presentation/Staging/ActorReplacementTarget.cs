using Tillwick.Farming.Creatures.Characters;

namespace Tillwick.Farming.Presentation.Staging;

/// <summary>A real actor, for whom a cutscene may bring a stand-in. It is known by its object's name.</summary>
public sealed class ActorReplacementTarget : Component
{
    public void Activate()
    {
        if (Get<IFarmingCharacter>() is { } character)
            character.ActivateCharacter(true);
        else
            SceneObject.SetActive(true);
    }

    public void Deactivate()
    {
        if (Get<IFarmingCharacter>() is { } character)
            character.DeactivateCharacter(true);
        else
            SceneObject.SetActive(false);
    }

    public void SetPosition(Vector3 position)
    {
        if (Get<IFarmingCharacter>() is { } character)
            character.SetPosition(position.XY);
        else
            Transform.Position = position;
    }

    protected override void OnWake() => ActorReplacement.RegisterReplacementTarget(this);

    // A spawned actor gets its name only after it has woken.
    protected override void OnStart()
    {
        if (ActorReplacement.HasReplacementSource(this))
            Deactivate();
    }

    protected override void OnDestroy() => ActorReplacement.UnregisterReplacementTarget(this);
}
