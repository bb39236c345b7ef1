namespace Tillwick.Farming.State.Support;

/// <summary>The physics layers and tags that the farm's code names.</summary>
public static class FarmingLayers
{
    public const string PlayerTag = "Player";

    public static Layer GroundLayer => Layer.Named("Default");
    public static Layer AirLayer => Layer.Named("QvmAirborne");
    public static Layer ImpassableLayer => Layer.Named("QvmImpassable");
    public static Layer ReturnAreaLayer => Layer.Named("QvmReturnArea");
}
