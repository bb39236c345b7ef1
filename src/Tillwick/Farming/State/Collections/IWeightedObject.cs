namespace Tillwick.Farming.State.Collections;

/// <summary>Something that can be drawn by weight.</summary>
public interface IWeightedObject
{
    float GetSpawnWeight();
}
