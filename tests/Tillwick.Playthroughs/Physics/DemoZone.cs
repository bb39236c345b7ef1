namespace Tillwick.Playthroughs.Physics;

/// <summary>Counts who comes into its trigger and who leaves, and lights its mark while anyone is inside.</summary>
public sealed class DemoZone : Component
{
    private static readonly Color s_Occupied = new(0.561f, 0.827f, 0.957f);

    [Authored]
    private MeshRenderer m_Mark;

    private Color m_Idle;

    public int Entries { get; private set; }

    public int Exits { get; private set; }

    protected override void OnWake() => m_Idle = m_Mark.Color;

    protected override void OnTriggerEnter(Collider3D other)
    {
        Entries++;
        m_Mark.Color = s_Occupied;
    }

    protected override void OnTriggerExit(Collider3D other)
    {
        Exits++;
        if (Entries == Exits)
            m_Mark.Color = m_Idle;
    }
}
