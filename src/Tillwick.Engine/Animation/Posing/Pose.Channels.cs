namespace Tillwick.Engine.Animation.Posing;

/// <summary>Keeps one channel for each animated value, whichever clips drive it.</summary>
internal sealed partial class Pose
{
    private readonly Dictionary<(object Target, object Kind, int Lane), object> m_Parts = [];
    private readonly HashSet<SceneObject> m_Moved = [];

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
            m_Parts[key] = part = create();

        return (T)part;
    }
}
