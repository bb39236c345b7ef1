namespace Tillwick.Engine.Content;

/// <summary>Something whose keys content may choose freely, such as a table of texts.</summary>
public interface IOpenContent
{
    /// <summary>Receives each entry that names no authored member.</summary>
    void Take(ContentEntry entry, ContentReader reader);
}
