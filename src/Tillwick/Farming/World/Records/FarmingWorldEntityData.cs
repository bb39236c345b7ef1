/*
 * Holds what one entity saves: its identity, its position and a collection of values for each kind
 * of property. An entity first registers its properties and gets an id for each, then has the
 * collections sized to fit, and from then on reads and writes by id. The ids are not saved, so
 * after a load the entity must register again in the same order to find its old values.
 */
using Tillwick.Farming.State.Days;

namespace Tillwick.Farming.World.Records;

/// <summary>The save record of one entity. The order in which a class registers its values is part of the format.</summary>
public sealed class FarmingWorldEntityData
{
    public int version;
    public string? entityID;
    public Vector3 position;
    public PropertyCollection<CustomEntityData> customProperties = new();
    public PropertyCollection<bool> boolProperties = new();
    public PropertyCollection<int> intProperties = new();
    public PropertyCollection<float> floatProperties = new();
    public PropertyCollection<string> stringProperties = new();
    public TimerPropertyCollection timerProperties = new();

    public FarmingWorldEntityData() { }

    public FarmingWorldEntityData(string entityID, Vector3 position)
        : this(0, entityID, position) { }

    public FarmingWorldEntityData(int version, string entityID, Vector3 position)
    {
        this.version = version;
        this.entityID = entityID;
        this.position = position;
    }

    /// <summary>Hands out the next id for a value of that type. Ids count for each type on its own.</summary>
    public int RegisterProperty<T>()
    {
        // Registering a bool, an int and another bool gives 0, 0 and 1, so an id only makes sense
        // with the getter and setter of its own type.
        if (typeof(T) == typeof(bool))
            return boolProperties.RegisterProperty();
        if (typeof(T) == typeof(int))
            return intProperties.RegisterProperty();
        if (typeof(T) == typeof(float))
            return floatProperties.RegisterProperty();
        if (typeof(T) == typeof(string))
            return stringProperties.RegisterProperty();
        if (typeof(T) == typeof(FarmingWorldTimer))
            return timerProperties.RegisterProperty();
        // The remaining types share this one counter, so two different custom classes get 0 and 1,
        // not 0 each.
        return customProperties.RegisterProperty();
    }

    /// <summary>
    /// Sets the id counts back to zero but keeps the values. Without it a second registration would
    /// go on from the old count, and two bools would get 2 and 3 instead of 0 and 1.
    /// </summary>
    public void ClearPropertyIndices()
    {
        customProperties.ClearIndices();
        boolProperties.ClearIndices();
        intProperties.ClearIndices();
        floatProperties.ClearIndices();
        stringProperties.ClearIndices();
        timerProperties.ClearIndices();
    }

    /// <summary>
    /// Must follow the last registration. Values beyond the registered count are cut off, and new
    /// places hold the type's default, or a fresh timer among the timers.
    /// </summary>
    public void AllocateProperties()
    {
        customProperties.AllocateProperties();
        boolProperties.AllocateProperties();
        intProperties.AllocateProperties();
        floatProperties.AllocateProperties();
        stringProperties.AllocateProperties();
        timerProperties.AllocateProperties();
    }

    /// <summary>
    /// An id that was not registered, or a collection without values, reads as the default; the
    /// setters ignore such a write without an error.
    /// </summary>
    public bool GetBoolProperty(int propID) => boolProperties.GetValue(propID);

    public int GetIntProperty(int propID) => intProperties.GetValue(propID);

    public float GetFloatProperty(int propID) => floatProperties.GetValue(propID);

    public string? GetStringProperty(int propID) => stringProperties.GetValue(propID);

    /// <summary>The saved timer itself: changes to it are saved.</summary>
    public FarmingWorldTimer? GetTimerProperty(int propID) => timerProperties.GetValue(propID);

    /// <summary>
    /// A missing value comes back as null, but the cast throws if the id holds a value of another
    /// custom class.
    /// </summary>
    public T? GetCustomProperty<T>(int propID)
        where T : CustomEntityData => (T?)customProperties.GetValue(propID);

    public void SetBoolProperty(int propID, bool value) => boolProperties.SetValue(propID, value);

    public void SetIntProperty(int propID, int value) => intProperties.SetValue(propID, value);

    public void SetFloatProperty(int propID, float value) => floatProperties.SetValue(propID, value);

    public void SetStringProperty(int propID, string? value) => stringProperties.SetValue(propID, value);

    public void SetCustomProperty(int propID, CustomEntityData? value) => customProperties.SetValue(propID, value);
}
