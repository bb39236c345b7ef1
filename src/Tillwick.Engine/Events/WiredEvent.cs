namespace Tillwick.Engine.Events;

/// <summary>An event with listeners from content, which hear first, and from code.</summary>
public sealed class WiredEvent : WiredEventBase
{
    private Action? m_Listeners;

    private protected override Type? Passed => null;

    public void Add(Action listener) => m_Listeners += listener;

    public void Remove(Action listener) => m_Listeners -= listener;

    /// <summary>Removes the listeners that code added.</summary>
    public void Clear() => m_Listeners = null;

    /// <summary>Whether content or code listens to it.</summary>
    public bool HasListeners => HasWiredCalls || m_Listeners is not null;

    public void Invoke()
    {
        InvokeWired<object?>(null);
        m_Listeners.RaiseSafely();
    }
}

/// <summary>A <see cref="WiredEvent"/> that hands its listeners a value.</summary>
public sealed class WiredEvent<T> : WiredEventBase
{
    private Action<T>? m_Listeners;

    private protected override Type Passed => typeof(T);

    public void Add(Action<T> listener) => m_Listeners += listener;

    public void Remove(Action<T> listener) => m_Listeners -= listener;

    /// <summary>Removes the listeners that code added.</summary>
    public void Clear() => m_Listeners = null;

    public void Invoke(T value)
    {
        InvokeWired(value);
        m_Listeners.RaiseSafely(value);
    }
}
