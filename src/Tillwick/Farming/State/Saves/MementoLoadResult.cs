namespace Tillwick.Farming.State.Saves;

/// <summary>How a save record came to be.</summary>
public enum MementoLoadResult
{
    Created,
    Loaded,
    VersionUpgrade,
}
