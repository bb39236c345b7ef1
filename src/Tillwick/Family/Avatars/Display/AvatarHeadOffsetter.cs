namespace Tillwick.Family.Avatars.Display;

/// <summary>
/// Holds an avatar by its head: it shifts itself so that the head of the avatar below it sits on its parent's origin,
/// and, while enabled, keeps it there after every frame as the avatar moves.
/// </summary>
public sealed class AvatarHeadOffsetter : Component
{
    [Authored]
    public BipedAvatarArt? avatar;

    protected override void OnStart() => avatar ??= GetInChildren<BipedAvatarArt>();

    protected override void OnLateUpdate() => MoveOffset(null);

    /// <summary>Shifts itself so that the head of this avatar, or of the one it holds, lands on its parent's origin.</summary>
    public void MoveOffset(BipedAvatarArt? overrideAvatar)
    {
        if (overrideAvatar is not null)
            avatar = overrideAvatar;
        if (!avatar.IsAlive)
            return;
        var origin = Transform.Parent?.Position ?? Vector3.Zero;
        var fromHeadToRoot = avatar!.Transform.Position - avatar.GetHeadTransform().Position;
        var target = origin + fromHeadToRoot + (Transform.Position - avatar.Transform.Position);
        Transform.Position = new Vector3(target.X, target.Y, Transform.Position.Z);
    }
}
