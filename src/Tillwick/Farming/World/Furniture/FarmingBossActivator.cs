/*
 * Raises OnInteract at the first use and ignores later ones; what follows is up to the
 * subscribers. The hero is sent to a cell at an authored offset from the object's own, and the
 * spawn animation can be skipped on request.
 */
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Entities;

namespace Tillwick.Farming.World.Furniture;

/// <summary>The thing that starts a boss fight when the hero pokes it.</summary>
public sealed class FarmingBossActivator : FarmingWorldInteractable
{
    [Authored]
    private Vector2Int m_InteractionStartCoordinate;

    private bool m_HasBeenActivated;

    public event Action? OnInteract;

    public bool SkipSpawnAnimation { get; set; }
    public Animator? Animator => GetInChildren<Animator>();

    public override FarmingWorldCell? GetInteractionStartCell(FarmingWorldCell cell) =>
        World.GetCell(OwnCoordinate + m_InteractionStartCoordinate);

    public override void Interact(Component source)
    {
        if (m_HasBeenActivated)
            return;

        // Set before the event is raised, so a handler that calls Interact again returns at once.
        m_HasBeenActivated = true;
        OnInteract?.Invoke();
    }

    protected override void OnStart()
    {
        base.OnStart();
        SkipSpawnIfAsked();
    }

    /// <summary>
    /// Repeats the check made in OnStart, because the Animator is looked up among the children and
    /// streamed art may bring it later.
    /// </summary>
    protected override void OnStreamedArtInstantiated() => SkipSpawnIfAsked();

    private void SkipSpawnIfAsked()
    {
        if (SkipSpawnAnimation)
            Animator?.Play("Idle");
    }
}
