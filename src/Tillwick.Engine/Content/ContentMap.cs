namespace Tillwick.Engine.Content;

/// <summary>Keys and values in the order written.</summary>
public sealed class ContentMap(IReadOnlyList<ContentEntry> entries, ContentLocation location = default)
    : ContentNode(location)
{
    public IReadOnlyList<ContentEntry> Entries => entries;

    /// <summary>Set on an asset written in place, whose base cannot be looked up until its class is known.</summary>
    internal Variables? PendingVariables { get; init; }

    public ContentNode? this[string key]
    {
        get
        {
            for (int i = 0; i < entries.Count; i++)
            {
                if (entries[i].Key == key)
                    return entries[i].Value;
            }

            return null;
        }
    }

    public ContentNode Require(string key) => this[key] ?? throw Error($"'{key}' is missing");

    /// <summary>This map, once it is known to have no other keys than these.</summary>
    public ContentMap Allowing(params string[] keys)
    {
        foreach (var entry in entries)
        {
            if (!keys.Contains(entry.Key))
                throw ContentException.Unknown(entry.Location, "key", entry.Key, keys);
        }

        return this;
    }

    public ContentMap Without(params string[] keys) =>
        new([.. entries.Where(entry => !keys.Contains(entry.Key))], Location);

    /// <summary>These entries laid over those of <paramref name="under"/>, as <c>extends</c> does it.</summary>
    public ContentMap Over(ContentMap under) => Merging.Merge(under, this);
}
