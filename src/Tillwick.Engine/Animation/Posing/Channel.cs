namespace Tillwick.Engine.Animation.Posing;

/// <summary>
/// One animated number of one object: how to read and write it. What a pose makes of it from step to step is kept in
/// the pose's <see cref="ChannelState"/> at <see cref="Slot"/>.
/// </summary>
/// <param name="life">What ends with the animated value: the object, unless a part of it is closer to hand.</param>
internal abstract class Channel(SceneObject owner, bool isDiscrete, EngineObject? life = null)
{
    public SceneObject Owner { get; } = owner;

    /// <summary>What ends with the animated value, and what writing it reads and changes.</summary>
    public EngineObject Life { get; } = life ?? owner;

    /// <summary>A switch or a choice, which is never blended.</summary>
    public bool IsDiscrete { get; } = isDiscrete;

    /// <summary>Where the pose keeps what it makes of the value.</summary>
    public int Slot { get; set; } = -1;

    /// <summary>Whether it moves, turns or scales its object, which matters only where the object is seen.</summary>
    public virtual bool IsMotion => false;

    /// <summary>Whether the pose reads and writes the value by itself, and of which axis.</summary>
    public virtual ChannelKind Kind => ChannelKind.Other;

    /// <summary>The axis of a motion, or the lane of a member.</summary>
    public virtual int Axis => 0;

    /// <summary>Whether it is the channel of that object's value, or of that member of it, at its axis.</summary>
    public virtual bool Drives(object target, MemberAccess? member) => target == Owner && member is null;

    public abstract float Read();

    public abstract void Write(float value);

    /// <summary>Whether other code merely flipped the animated value, as figures are turned to face the other way.</summary>
    public virtual bool IsMirroring(float current, float written) => false;
}
