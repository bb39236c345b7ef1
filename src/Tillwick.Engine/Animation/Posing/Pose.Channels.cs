namespace Tillwick.Engine.Animation.Posing;

/// <summary>Keeps one channel for each animated value, whichever clips drive it.</summary>
internal sealed partial class Pose
{
    private readonly Dictionary<(object Target, object Kind, int Lane), object> m_Parts = [];
    private readonly HashSet<SceneObject> m_Moved = [];

    // By slot: the channels, and what the pose makes of each.
    private Channel[] m_Channels = [];
    private ChannelState[] m_States = [];
    private int m_ChannelCount;

    public Channel Position(SceneObject piece, int axis) =>
        Moving(
            piece,
            Share(
                piece,
                axis,
                (piece, this, axis),
                static made => new PositionChannel(made.piece, made.Item2, made.axis)
            )
        );

    public Channel Scale(SceneObject piece, int axis) =>
        Moving(
            piece,
            Share(piece, axis, (piece, this, axis), static made => new ScaleChannel(made.piece, made.Item2, made.axis))
        );

    public Channel Rotation(SceneObject piece, int axis) =>
        Moving(
            piece,
            Share(
                piece,
                axis,
                (piece, this, axis),
                static made => new RotationChannel(
                    made.piece,
                    made.Item2,
                    made.Item2.Share(made.piece, 0, 0, static _ => new RotationChannel.Angles()),
                    made.axis
                )
            )
        );

    public Channel Active(SceneObject piece) => Share(piece, 0, piece, static piece => new ActiveChannel(piece));

    public Channel Member(Component component, MemberAccess access, int lane) =>
        Share(
            component,
            lane,
            (component, access, lane),
            static made => new MemberChannel(made.component, made.access, made.lane),
            access
        );

    public ChoiceChannel Choice(Component component, MemberAccess access) =>
        Share(component, 0, (component, access), static made => new ChoiceChannel(made.component, made.access), access);

    // A piece that starts to move may carry a collider, which its figure must then move even out of sight.
    private Channel Moving(SceneObject piece, Channel channel)
    {
        if (m_Moved.Add(piece))
            m_Sight?.Forget();
        return channel;
    }

    // What the part is made of is handed over rather than caught, so that finding one that is there makes nothing.
    private T Share<T, TMaking>(
        object target,
        int lane,
        TMaking making,
        Func<TMaking, T> create,
        MemberAccess? member = null
    )
        where T : class
    {
        (object, object, int) key = (target, (object?)member ?? typeof(T), lane);
        if (!m_Parts.TryGetValue(key, out object? part))
        {
            m_Parts[key] = part = create(making);
            if (part is Channel channel)
                Keep(channel);
        }

        return (T)part;
    }

    private void Keep(Channel channel)
    {
        if (m_ChannelCount == m_Channels.Length)
        {
            int size = Math.Max(2 * m_ChannelCount, FirstHeld);
            Array.Resize(ref m_Channels, size);
            Array.Resize(ref m_States, size);
        }

        channel.Slot = m_ChannelCount;
        m_Channels[m_ChannelCount] = channel;
        m_States[m_ChannelCount++] = new ChannelState
        {
            IsDiscrete = channel.IsDiscrete,
            IsMotion = channel.IsMotion,
            Kind = channel.Kind,
            Axis = (byte)channel.Axis,
        };
    }
}
