namespace MardoviUtils;

/// <summary>Marks a field as a tunable that local edits and the remote table may change.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class GameDesignParamAttribute(string category = "General", string folder = "") : Attribute
{
    public string Category { get; } = category;

    public string Folder { get; } = folder;

    public string Help { get; set; } = "";
}
