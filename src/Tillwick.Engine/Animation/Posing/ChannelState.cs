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

    /// <summary>
    /// The value as read back after the pose's last write; from the pose's first touch until its write, the value as
    /// the pose being made found it.
    /// </summary>
    public float Written;

    /// <summary>What the still layers of the last pose made of it, where <see cref="IsSettled"/>.</summary>
    public float SettledValue;

    public int PoseStamp;

    public int ClipStamp;

    /// <summary>The transform's count of writes when the value was last read, for motion alone.</summary>
    public int SeenWrites;

    public ChannelKind Kind;

    public byte Axis;

    // The switches below share a byte, which keeps a state within seven words.
    private Marks m_Marks;

    public bool IsHeld
    {
        readonly get => Has(Marks.Held);
        set => Mark(Marks.Held, value);
    }

    /// <summary>A switch or a choice, which is never blended.</summary>
    public bool IsDiscrete
    {
        readonly get => Has(Marks.Discrete);
        set => Mark(Marks.Discrete, value);
    }

    /// <summary>Whether the still layers of the last pose drove it, and left it at <see cref="SettledValue"/>.</summary>
    public bool IsSettled
    {
        readonly get => Has(Marks.Settled);
        set => Mark(Marks.Settled, value);
    }

    /// <summary>Whether the channel itself reads and writes the value, which the pose does for most.</summary>
    public readonly bool IsVisited => Kind == ChannelKind.Other;

    /// <summary>Whether <see cref="Life"/> is the transform that the channel moves, turns or scales.</summary>
    public readonly bool IsPiece => Kind is ChannelKind.Position or ChannelKind.Scale or ChannelKind.Rotation;

    /// <summary>
    /// Whether it moves, turns or scales its object, which matters only where the object is seen: the channels of
    /// motion are those of pieces.
    /// </summary>
    public readonly bool IsMotion => IsPiece;

    private readonly bool Has(Marks mark) => (m_Marks & mark) != 0;

    private void Mark(Marks mark, bool on) => m_Marks = on ? m_Marks | mark : m_Marks & ~mark;

    [Flags]
    private enum Marks : byte
    {
        Held = 1,
        Discrete = 2,
        Settled = 4,
    }
}
