namespace MardoviUtils;

/// <summary>What travels to the cloud: every saved memento that is not local-only, and facts about the player.</summary>
public sealed class CloudMemento
{
    public readonly record struct Data(int version, object value);

    public readonly Dictionary<string, Data> values = [];
    public SerializableDictionary<string, object> metadata = [];
}
