namespace Tillwick.Engine.Animation.Posing;

/// <summary>Keeps one channel for each animated value, whichever clips drive it.</summary>
internal sealed partial class Pose
{
    // Made when a clip first moves a piece, so that a figure whose clips move nothing makes none.
    private HashSet<SceneObject>? m_Moved;

    // By slot: the channels, and what the pose makes of each.
    private Channel[] m_Channels = [];
    private ChannelState[] m_States = [];
    private int m_ChannelCount;

    public Channel Position(SceneObject piece, int axis) =>
        Moving(piece, Find(ChannelKind.Position, axis, piece) ?? Keep(new PositionChannel(piece, this, axis)));

    public Channel Scale(SceneObject piece, int axis) =>
        Moving(piece, Find(ChannelKind.Scale, axis, piece) ?? Keep(new ScaleChannel(piece, this, axis)));

    public Channel Rotation(SceneObject piece, int axis) =>
        Moving(
            piece,
            Find(ChannelKind.Rotation, axis, piece) ?? Keep(new RotationChannel(piece, this, AnglesOf(piece), axis))
        );

    public Channel Active(SceneObject piece) => Find(ChannelKind.Active, 0, piece) ?? Keep(new ActiveChannel(piece));

    public Channel Member(Component component, MemberAccess access, int lane) =>
        Find(ChannelKind.Other, lane, component, access) ?? Keep(new MemberChannel(component, access, lane));

    public ChoiceChannel Choice(Component component, MemberAccess access) =>
        (ChoiceChannel?)Find(ChannelKind.Other, 0, component, access) ?? Keep(new ChoiceChannel(component, access));

    // A piece that starts to move may carry a collider, which its figure must then move even out of sight.
    private Channel Moving(SceneObject piece, Channel channel)
    {
        if ((m_Moved ??= []).Add(piece))
            m_Sight?.Forget();
        return channel;
    }

    /// <summary>The channel already kept for a value, if there is one.</summary>
    // A figure has some tens of channels at most, and binds rarely: their kinds and axes lie side by side, and looking
    // through them finds a channel with no table beside them to grow as a field of crops binds its new states at once.
    private Channel? Find(ChannelKind kind, int axis, object target, MemberAccess? member = null)
    {
        ReadOnlySpan<ChannelState> states = m_States.AsSpan(0, m_ChannelCount);
        for (int slot = 0; slot < states.Length; slot++)
        {
            if (states[slot].Kind == kind && states[slot].Axis == axis && m_Channels[slot].Drives(target, member))
                return m_Channels[slot];
        }

        return null;
    }

    /// <summary>What the rotations of a piece share: the angles last written, which its other axes keep too.</summary>
    private RotationChannel.Angles AnglesOf(SceneObject piece)
    {
        for (int axis = 0; axis < 3; axis++)
        {
            if (Find(ChannelKind.Rotation, axis, piece) is RotationChannel turned)
                return turned.Shared;
        }

        return new RotationChannel.Angles();
    }

    private T Keep<T>(T channel)
        where T : Channel
    {
        if (m_ChannelCount == m_Channels.Length)
        {
            int size = Math.Max(2 * m_ChannelCount, FirstSlots);
            Array.Resize(ref m_Channels, size);
            Array.Resize(ref m_States, size);
        }

        channel.Slot = m_ChannelCount;
        m_Channels[m_ChannelCount] = channel;
        m_States[m_ChannelCount++] = new ChannelState
        {
            Life = channel.Life,
            Part = channel switch
            {
                RotationChannel rotation => rotation.Shared,
                _ when channel.Kind == ChannelKind.Other => channel,
                _ => null,
            },
            IsDiscrete = channel.IsDiscrete,
            Kind = channel.Kind,
            Axis = (byte)channel.Axis,
        };
        return channel;
    }
}
