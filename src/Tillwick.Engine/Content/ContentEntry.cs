namespace Tillwick.Engine.Content;

/// <summary>A key of a map with its value; <paramref name="Location"/> is the key's line.</summary>
public readonly record struct ContentEntry(string Key, ContentNode Value, ContentLocation Location = default)
{
    internal MergeMode Mode { get; init; }
}
