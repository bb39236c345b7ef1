using System.Xml.Serialization;

namespace Tillwick.Farming.World.Records;

/// <summary>An entity's saved values of one type, addressed by the order in which they were registered.</summary>
public class PropertyCollection<T>
{
    public T?[]? Values;

    /// <summary>How many ids are registered. It is not saved: the entity registers again after each load.</summary>
    [XmlIgnore]
    public int Length { get; private set; }

    public int RegisterProperty() => Length++;

    public void ClearIndices() => Length = 0;

    /// <summary>Fits the values to the registered ids, keeping those that are still registered.</summary>
    public virtual void AllocateProperties() => Array.Resize(ref Values, Length);

    public T? GetValue(int propID) => propID >= 0 && propID < Length && Values is not null ? Values[propID] : default;

    public void SetValue(int propID, T? value)
    {
        if (propID >= 0 && propID < Length && Values is not null)
            Values[propID] = value;
    }
}
