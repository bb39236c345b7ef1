namespace Tillwick.Engine.Events;

/// <summary>The calls that content wired to an event. Unlike listeners added by code, they are copied with it.</summary>
public abstract class WiredEventBase
{
    [Authored]
    private WiredCall[] m_Calls = [];

    private protected abstract Type? Passed { get; }

    /// <summary>Whether content wired any call to it.</summary>
    public bool HasWiredCalls => m_Calls.Length > 0;

    internal void Wire(ContentNode node, ContentReader reader) =>
        m_Calls = [.. node.AsList().Select(call => WiredCall.Read(call, reader, Passed))];

    private protected void InvokeWired<T>(T passed)
    {
        foreach (var call in m_Calls)
            call.Invoke(passed);
    }
}
