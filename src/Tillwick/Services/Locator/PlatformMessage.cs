namespace MardoviUtils;

/// <summary>A JSON message from the native side; a subclass's public fields are filled from it by name.</summary>
public abstract class PlatformMessage
{
    private readonly string originalJson;

    protected PlatformMessage(string json)
    {
        originalJson = json;
        Members = Json.ParseObject(json) ?? [];
        JsonRecord.Fill(this, Members);
    }

    protected Dictionary<string, object?> Members { get; }

    public override string ToString() => $"{GetType().FullName} {originalJson}";
}
