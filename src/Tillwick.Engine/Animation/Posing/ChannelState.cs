namespace Tillwick.Engine.Animation.Posing;

/// <summary>
/// What a pose keeps of one of its channels from step to step, and all that writing it needs of the channel. A pose
/// keeps these side by side, so that mixing and writing a figure walks one short array where it would otherwise visit
/// an object for every animated value.
/// </summary>
internal struct ChannelState
{
    /// <summary>What ends with the animated value, and what writing it reads and changes, as its channel has it.</summary>
    public EngineObject Life;

    /// <summary>
    /// What writing reads besides <see cref="Life"/>: the channel where it reads and writes the value itself, a
    /// rotation's shared angles, or nothing.
    /// </summary>
    public object? Part;

    /// <summary>What the layers so far have made of it.</summary>
    public float Value;

    /// <summary>What the layer being mixed will add.</summary>
    public float Change;

    /// <summary>What the clip being sampled makes of it.</summary>
    public float Sampled;

    /// <summary>What it goes back to once no clip drives it.</summary>
    public float Rest;

    /// <summary>The value as the pose being made found it.</summary>
    public float Current;

    /// <summary>The value as read back after the pose's last write.</summary>
    public float Written;

    public int PoseStamp;

    public int ClipStamp;

    /// <summary>The transform's count of writes when the value was last read, for motion alone.</summary>
    public int SeenWrites;

    public bool IsHeld;

    /// <summary>A switch or a choice, which is never blended.</summary>
    public bool IsDiscrete;

    /// <summary>Whether it moves, turns or scales its object, which matters only where the object is seen.</summary>
    public bool IsMotion;

    public ChannelKind Kind;

    public byte Axis;

    /// <summary>Whether the channel itself reads and writes the value, which the pose does for most.</summary>
    public readonly bool IsVisited => Kind == ChannelKind.Other;

    /// <summary>Whether <see cref="Life"/> is the transform that the channel moves, turns or scales.</summary>
    public readonly bool IsPiece => Kind is ChannelKind.Position or ChannelKind.Scale or ChannelKind.Rotation;
}
