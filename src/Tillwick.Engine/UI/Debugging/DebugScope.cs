namespace Tillwick.Engine.UI.Debugging;

/// <summary>An open group of a debug panel, closed by disposing it.</summary>
public readonly struct DebugScope : IDisposable
{
    public void Dispose() => DebugUI.CloseGroup();
}
