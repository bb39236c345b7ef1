namespace Tillwick.Engine.Loop;

/// <summary>Work that ends on a later frame. A routine can yield it.</summary>
public abstract class Operation
{
    private Action? m_Completed;

    /// <summary>Raised on the main thread; a handler added after the end is called at once.</summary>
    public event Action Completed
    {
        add
        {
            if (IsDone)
                value();
            else
                m_Completed += value;
        }
        remove => m_Completed -= value;
    }

    public bool IsDone { get; private set; }

    public float Progress { get; protected set; }

    protected void Complete()
    {
        if (IsDone)
            return;

        (IsDone, Progress) = (true, 1f);
        m_Completed.RaiseSafely();
        m_Completed = null;
    }
}

/// <summary>Work that ends on a later frame with a result, which a routine can yield and then read.</summary>
public class Operation<T> : Operation
{
    /// <summary>The outcome once <see cref="Operation.IsDone"/>; until then the type's default.</summary>
    public T? Result { get; private set; }

    /// <summary>Hands the result over and tells the listeners, on the main thread.</summary>
    internal void Finish(T result)
    {
        if (IsDone)
            return;

        Result = result;
        Complete();
    }
}
