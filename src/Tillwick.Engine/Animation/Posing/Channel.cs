namespace Tillwick.Engine.Animation.Posing;

/// <summary>One animated number of one object, and the rest value that it goes back to.</summary>
/// <param name="life">What ends with the animated value: the object, unless a part of it is closer to hand.</param>
internal abstract class Channel(SceneObject owner, bool isDiscrete, EngineObject? life = null)
{
    private float m_Current;
    private float m_Written;

    public SceneObject Owner { get; } = owner;

    /// <summary>What ends with the animated value, and what writing it reads and changes.</summary>
    public EngineObject Life { get; } = life ?? owner;

    /// <summary>A switch or a choice, which is never blended.</summary>
    public bool IsDiscrete { get; } = isDiscrete;

    public bool IsHeld { get; private set; }

    public float Rest { get; private set; }

    /// <summary>What the layers so far have made of it.</summary>
    public float Value { get; set; }

    /// <summary>What the layer being mixed will add.</summary>
    public float Change { get; set; }

    /// <summary>What the clip being sampled makes of it.</summary>
    public float Sampled { get; set; }

    public int PoseStamp { get; set; }

    public int ClipStamp { get; set; }

    /// <summary>Whether it moves, turns or scales its object, which matters only where the object is seen.</summary>
    public virtual bool IsMotion => false;

    /// <summary>Whether its object is still there to be animated.</summary>
    public bool HasOwner => !Life.IsDestroyed;

    /// <summary>Starts a new pose. A value that other code has set since the last one is the new rest value.</summary>
    public void Hold()
    {
        m_Current = IsHeld && IsAsWritten ? m_Written : Read();
        if (!IsHeld)
            Rest = m_Current;
        else if (m_Current != m_Written)
            Rest = IsMirroring(m_Current, m_Written) ? -Rest : m_Current;

        (IsHeld, m_Written, Value) = (true, m_Current, Rest);
        Seen();
    }

    public void Flush()
    {
        if (Value == m_Current)
            return;

        Write(Value);
        m_Written = Read();
        Seen();
    }

    public void Release()
    {
        Hold();
        Flush();
        IsHeld = false;
    }

    /// <summary>Asks for what reading and writing the value needs besides the object, as a hint.</summary>
    public virtual void FetchParts() { }

    /// <summary>Whether the value is surely the one last read, with nobody else having changed it since.</summary>
    protected virtual bool IsAsWritten => false;

    /// <summary>Marks the value as read.</summary>
    protected virtual void Seen() { }

    protected abstract float Read();

    protected abstract void Write(float value);

    /// <summary>Whether other code merely flipped the animated value, as figures are turned to face the other way.</summary>
    protected virtual bool IsMirroring(float current, float written) => false;
}
