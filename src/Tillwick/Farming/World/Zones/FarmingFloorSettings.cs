namespace Tillwick.Farming.World.Zones;

/// <summary>Gives a trigger area its kind of ground; where areas overlap, the higher priority holds.</summary>
public sealed class FarmingFloorSettings : Component
{
    [Authored]
    private int m_Priority;

    [Authored]
    private FarmingFloorType m_Type;

    public int Priority => m_Priority;
    public FarmingFloorType Type
    {
        get => m_Type;
        set => m_Type = value;
    }
}
