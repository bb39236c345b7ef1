using Tillwick.Family.Avatars.Catalogue;
using Tillwick.Family.Avatars.Spawning;
using Tillwick.Family.Members;
using Tillwick.KidHome.Pools;

namespace Tillwick.KidHome.Timeline;

/// <summary>
/// A member's live avatar in a row of the chat. The avatar comes from the home's shared pool and stands on a stage of
/// its own, far from the room, where a camera films its head into the picture the row shows; the feed's manager says
/// when it may show, and a row without one keeps its drawn head.
/// </summary>
public sealed class TimelineAvatarSpawner : AvatarSpawner
{
    // The stages stand apart from each other and from everything the home's cameras look at.
    private static readonly Vector3 FirstStage = new(-4000f, -4000f, 0f);
    private const float StageSpacing = 40f;
    private static int s_StagesMade;

    [Authored]
    public RawImage view = null!;

    [Authored]
    public Vector2Int textureSize = new(256, 256);

    /// <summary>How much of the head's height the picture holds above and below it.</summary>
    [Authored]
    public float framingMargin = 0.25f;

    /// <summary>The avatar's own colliders are switched off, so that a press on the row goes to the feed.</summary>
    [Authored]
    public bool disableTapBehaviour = true;

    private TimelineAvatarManager? manager;
    private SceneObject? stage;
    private Camera? filmCamera;
    private RenderTexture? picture;

    /// <summary>The stencil value the picture is shown through.</summary>
    public int StencilValue { get; private set; } = -1;

    public bool IsShowing => view.IsAlive && view.SceneObject.ActiveSelf && AvatarInstance is { IsActive: true };

    protected override void OnStart()
    {
        ShowView(false);
        base.OnStart();
        manager = GetInParents<TimelineAvatarManager>();
        manager?.RegisterSpawner(this);
    }

    protected override void OnDestroy()
    {
        manager?.UnregisterSpawner(this);
        SetAvatarActive(false, false);
        if (filmCamera.IsAlive)
            filmCamera.Target = null;
        picture?.Dispose();
        if (stage.IsAlive)
            stage.Destroy();
    }

    protected override SceneObject? TakeAvatarObject(AvatarRepository catalogue, FamilyMember.Kind memberKind)
    {
        if (GlobalAvatarPool.GetAvatarInstance(memberKind, ignorePoolCooldown) is not { } avatar)
            return null;

        avatar.Transform.SetParent(Stage().Transform, keepWorldPose: false);
        avatar.Transform.LocalPosition = Vector3.Zero;
        return avatar;
    }

    /// <summary>Hiding gives the avatar back to the pool at once, for a nearer row to take.</summary>
    public override void SetAvatarActive(bool active, bool allowSpawn)
    {
        if (active)
        {
            base.SetAvatarActive(true, allowSpawn);
            if (AvatarInstance is { IsActive: true })
                Film();
            return;
        }
        if (AvatarInstance.IsAlive)
            base.SetAvatarActive(false, false);
        AvatarInstance = null;
        ShowView(false);
    }

    protected override void OnAvatarSetupComplete()
    {
        if (disableTapBehaviour && AvatarInstance is { } avatar)
        {
            foreach (var collider in avatar.GetAllInChildren<Collider2D>(includeInactive: true))
                collider.Enabled = false;
            foreach (var collider in avatar.GetAllInChildren<Collider3D>(includeInactive: true))
                collider.Enabled = false;
        }
        Film();
    }

    private void Film()
    {
        if (AvatarArt is not { } avatar)
            return;

        var head = avatar.GetHeadBounds();
        var camera = FilmCamera();
        camera.OrthographicSize = head.Size.Y * (0.5f + framingMargin);
        camera.Transform.Position = new Vector3(head.Center.X, head.Center.Y, Stage().Transform.Position.Z - 10f);
        camera.Enabled = true;
        view.Texture = picture;
        SetStencilMaterials();
        ShowView(true);
    }

    /// <summary>
    /// Pairs the picture with the round frame around it: the frame marks the stencil with the avatar's own value, its
    /// place in the shared pool plus one, and the picture shows only where that value stands.
    /// </summary>
    public void SetStencilMaterials()
    {
        var value = TimelineAvatarMask.MaskBit;
        if (view.GetInParents<TimelineAvatarMask>() is { } mask)
        {
            var index = AvatarInstance is { } avatar ? GlobalAvatarPool.GetInstanceIndex(avatar) : -1;
            mask.SetAvatarMaskIndex(index + 1);
            value = mask.StencilValue;
        }
        view.Values.SetInt(TimelineAvatarMask.stencilIndexPropID, value);
        StencilValue = value;
    }

    private void ShowView(bool shown)
    {
        if (view.IsAlive)
            view.SceneObject.SetActive(shown);
        if (filmCamera.IsAlive)
            filmCamera.Enabled = shown;
    }

    private SceneObject Stage()
    {
        if (stage.IsAlive)
            return stage;

        stage = new SceneObject("TimelineAvatarStage");
        stage.Transform.Position = FirstStage + new Vector3(StageSpacing * s_StagesMade++, 0f, 0f);
        return stage;
    }

    private Camera FilmCamera()
    {
        if (filmCamera.IsAlive)
            return filmCamera;

        picture = new RenderTexture(textureSize) { Wrap = TextureWrap.Clamp };
        filmCamera = new SceneObject("Film", Stage().Transform).Add<Camera>();
        filmCamera.Orthographic = true;
        filmCamera.Clear = CameraClear.Color;
        filmCamera.Background = new Color(0f, 0f, 0f, 0f);
        filmCamera.Target = picture;
        return filmCamera;
    }
}
