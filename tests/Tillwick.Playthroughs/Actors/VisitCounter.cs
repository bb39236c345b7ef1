namespace Tillwick.Playthroughs.Actors;

/// <summary>Counts who comes into its trigger and who leaves.</summary>
public sealed class VisitCounter : Component
{
    public int Entries { get; private set; }

    public int Exits { get; private set; }

    protected override void OnTriggerEnter(Collider2D other) => Entries++;

    protected override void OnTriggerExit(Collider2D other) => Exits++;
}
