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
        Moving(piece, Share(piece, axis, () => new PositionChannel(piece, this, axis)));

    public Channel Scale(SceneObject piece, int axis) =>
        Moving(piece, Share(piece, axis, () => new ScaleChannel(piece, this, axis)));

    public Channel Rotation(SceneObject piece, int axis) =>
        Moving(
            piece,
            Share(
                piece,
                axis,
                () => new RotationChannel(piece, this, Share(piece, 0, () => new RotationChannel.Angles()), axis)
            )
        );

    public Channel Active(SceneObject piece) => Share(piece, 0, () => new ActiveChannel(piece));

    public Channel Member(Component component, MemberAccess access, int lane) =>
        Share(component, lane, () => new MemberChannel(component, access, lane), access);

    public ChoiceChannel Choice(Component component, MemberAccess access) =>
        Share(component, 0, () => new ChoiceChannel(component, access), access);

    private Channel Moving(SceneObject piece, Channel channel)
    {
        m_Moved.Add(piece);
        return channel;
    }

    private T Share<T>(object target, int lane, Func<T> create, MemberAccess? member = null)
        where T : class
    {
        (object, object, int) key = (target, (object?)member ?? typeof(T), lane);
        if (!m_Parts.TryGetValue(key, out object? part))
        {
            m_Parts[key] = part = create();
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
