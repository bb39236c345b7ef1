namespace Tillwick.Farming.Crops.Seeds;

/// <summary>Something that keeps to a place in the ring around the hero.</summary>
public interface ISeedMagnetListener
{
    void OnUpdateMagnetPosition(Vector3 position);
}
