namespace Tillwick.Engine.Content;

/// <summary>Named data from content, shared by all who refer to it and kept across scenes.</summary>
public abstract class DataAsset : EngineObject
{
    internal void FinishLoading() => OnLoad();

    /// <summary>Runs once the members of this asset, and of all it refers to, have been set.</summary>
    protected virtual void OnLoad() { }
}
