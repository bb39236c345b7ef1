using Tillwick.FaceCam.Recordings;
using Tillwick.Family.Members;

namespace Tillwick.FaceCam.Replay;

/// <summary>
/// The camera of the replay area: it films the replayed avatar into the texture that a timeline entry shows, framed
/// closer for a kid than for a grown-up.
/// </summary>
public sealed class FaceRenderTextureCam : Component
{
    [Authored]
    public Camera camera = null!;

    [Authored]
    public Vector3 baseOffset = new(0f, 0f, -25f);

    [Authored]
    public float orientationLateralOffset;

    [Authored]
    public Vector3 KidOffset = new(0f, 0.7f, -2f);

    [Authored]
    public Vector3 AdultOffset = new(0f, 1.1f, 0f);

    /// <summary>The picture's size; a 4:3 frame, as the timeline's bubbles are.</summary>
    [Authored]
    public Vector2Int textureSize = new(480, 360);

    private Transform? _targetAvatar;
    private Vector3 originalPos;

    /// <summary>What the camera films into.</summary>
    public RenderTexture Texture { get; private set; } = null!;

    public Transform? TargetAvatar => _targetAvatar;

    protected override void OnWake()
    {
        originalPos = Transform.LocalPosition;
        Texture = new RenderTexture(textureSize) { Wrap = TextureWrap.Clamp };
        camera.Target = Texture;
        camera.Enabled = false;
    }

    protected override void OnDestroy()
    {
        if (camera.IsAlive)
            camera.Target = null;
        Texture.Dispose();
    }

    public void TurnOn(Transform targetAvatar, FaceTrackingData data)
    {
        _targetAvatar = targetAvatar;
        Transform.LocalPosition = Placement(
            data.avatarKind,
            targetAvatar.LocalPosition,
            landscapeRight: false,
            orientationLateralOffset,
            baseOffset,
            KidOffset,
            AdultOffset
        );
        camera.Enabled = true;
    }

    public void TurnOff()
    {
        camera.Enabled = false;
        _targetAvatar = null;
        Transform.LocalPosition = originalPos;
    }

    /// <summary>
    /// Where the camera stands for an avatar: its kind's offset, the avatar's own place, a step to the side away from a
    /// landscape-right screen's notch, and the base distance. The screen's orientation counts, not the recording's.
    /// </summary>
    public static Vector3 Placement(
        FamilyMember.Kind kind,
        Vector3 avatarPosition,
        bool landscapeRight,
        float lateralOffset,
        Vector3 baseOffset,
        Vector3 kidOffset,
        Vector3 adultOffset
    )
    {
        var offset = kind == FamilyMember.Kind.ADULT ? adultOffset : kidOffset;
        var lateral = new Vector3(landscapeRight ? -1f : 1f, 0f, 0f);
        return offset + avatarPosition + lateral * lateralOffset + baseOffset;
    }
}
