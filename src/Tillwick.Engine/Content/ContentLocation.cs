namespace Tillwick.Engine.Content;

/// <summary>A line of a content file.</summary>
public readonly record struct ContentLocation(ContentFile? File, int Line)
{
    public override string ToString() => File is null ? "(code)" : $"{File.Path}:{Line}";
}
