using MardoviUtils;
using Tillwick.App.Config;
using Tillwick.Family.Avatars.Catalogue;
using Tillwick.Family.Avatars.Display;
using Tillwick.Family.Avatars.Heads;
using Tillwick.Family.Members;
using Tillwick.Toolkit.Events;

namespace Tillwick.Family.Creator;

/// <summary>
/// Renders an avatar's head into a small picture and keeps it as the member's cached head. In the creator it
/// answers a created or edited member by capturing the auxiliary avatar made at save time.
/// </summary>
public sealed class HeadCaptureCamera : Component
{
    public const string CAPTURE_LAYER = "OnlyWithThis";

    // The home's close-up shows a head about three and a half times as large as the room does, at full height on a
    // 1080-line screen: the picture is drawn once at that size, so the close-up's flat-headed neighbours stay sharp.
    public const int CLOSE_UP_PIXELS_PER_UNIT = 256;

    [Authored]
    public int m_PixelsPerUnit = CLOSE_UP_PIXELS_PER_UNIT;

    [Authored]
    public float m_FramingMargin = 0.1f;

    private Vector2 framingSize;
    private Vector2Int framingResolution;
    private Vector2 normalizedPivot;
    private Camera camera = null!;
    private readonly List<Layer> prevLayers = [];

    public Vector2 FramingSize => framingSize;

    public Vector2Int FramingResolution => framingResolution;

    public Vector2 NormalizedPivot => normalizedPivot;

    /// <summary>True while a picture is being rendered and saved.</summary>
    public bool IsCapturing { get; private set; }

    public BipedAvatarArt? AvatarArt => AvatarCreatorController.GetInstance()?.AuxAvatarArt as BipedAvatarArt;

    public AvatarLOD? AvatarLOD => AvatarArt?.GetAvatarLOD();

    public static Layer camLayer => Layer.Named(CAPTURE_LAYER);

    private static FamilyMember? CurrentFamilyMember =>
        FamilyInfoManager.GetInstance() is { } family ? family.GetTemporaryMember() ?? family.GetCurrentMember() : null;

    protected override void OnWake() => camera = Require<Camera>();

    protected override void OnStart()
    {
        EventDispatcher.OnFamilyMemberCreated += OnFamilyMemberCreatedOrEdited;
        EventDispatcher.OnFamilyMemberEdited += OnFamilyMemberCreatedOrEdited;
    }

    protected override void OnDestroy()
    {
        EventDispatcher.OnFamilyMemberCreated -= OnFamilyMemberCreatedOrEdited;
        EventDispatcher.OnFamilyMemberEdited -= OnFamilyMemberCreatedOrEdited;
    }

    protected override void OnLateUpdate()
    {
        if (camera.Enabled && AvatarArt is { } avatar)
            FrameCamera(avatar);
    }

    /// <summary>
    /// The member handed over is the one the creator saves; the creator has cleared its temporary member by now, so
    /// the handed one is the one to name the files by.
    /// </summary>
    public void OnFamilyMemberCreatedOrEdited(FamilyMember member)
    {
        if (AvatarArt is { } avatar)
            CaptureHeadSprite(member, avatar);
    }

    public void CaptureHeadSprite()
    {
        if (AvatarArt is { } avatar && CurrentFamilyMember is { } member)
            CaptureHeadSprite(member, avatar);
    }

    /// <summary>
    /// Moves the avatar onto the camera's own layer for the capture, so that nothing else is in the picture. The
    /// picture notes the season whose outfit the avatar wears, the plain look unless told otherwise.
    /// </summary>
    public void CaptureHeadSprite(
        FamilyMember member,
        BipedAvatarArt avatar,
        SeasonCategory season = SeasonCategory.Standard
    )
    {
        var transforms = avatar.SceneObject.GetAllInChildren<Transform>(includeInactive: true);
        SetLayer(transforms);
        FrameCamera(avatar);
        StartRoutine(Capture(member, avatar, transforms, season));
    }

    public void FrameCamera() => FrameCamera(AvatarArt);

    public void FrameCamera(BipedAvatarArt? avatar)
    {
        if (avatar is null)
            return;

        var bounds = avatar.GetHeadBounds();
        framingSize = new Vector2(bounds.Size.X + m_FramingMargin, bounds.Size.Y + m_FramingMargin);
        framingResolution = FramingResolutionFor(framingSize, m_PixelsPerUnit);
        camera.Transform.Position = new Vector3(bounds.Center.X, bounds.Center.Y, camera.Transform.Position.Z);
        camera.OrthographicSize = MathF.Max(framingSize.X, framingSize.Y) / 2f;
        var head = avatar.GetPartPosition(AvatarRepository.AvatarPartEnum.HEAD);
        var viewport = camera.WorldToViewport(head);
        normalizedPivot = new Vector2(viewport.X, viewport.Y);
    }

    /// <summary>Pixels of a framed size, each side truncated towards zero.</summary>
    public static Vector2Int FramingResolutionFor(Vector2 size, int pixelsPerUnit) =>
        new((int)(pixelsPerUnit * size.X), (int)(pixelsPerUnit * size.Y));

    private IEnumerator<Wait> Capture(
        FamilyMember member,
        BipedAvatarArt avatar,
        Transform[] transforms,
        SeasonCategory season
    )
    {
        IsCapturing = true;
        Operation<Picture> reading;
        try
        {
            reading = Engine.Rendering.Capture.Camera(camera, framingResolution);
        }
        finally
        {
            RestoreLayer(transforms);
        }
        yield return reading;

        Texture? texture = null;
        try
        {
            if (reading.Result is not { } picture)
            {
                Log.e("The head of member {0} could not be read back.", member.id);
                yield break;
            }
            texture = picture.ToTexture();
            AvatarLOD.SaveHeadSprite(texture, member, m_PixelsPerUnit, normalizedPivot, season);
            avatar.GetAvatarLOD()?.LoadHeadLODSprite(member, season);
        }
        catch (IOException failure)
        {
            // The creator's save goes on: the member is kept, only its cached head is missing.
            Log.e("The head of member {0} could not be saved: {1}", member.id, failure.Message);
        }
        catch (UnauthorizedAccessException failure)
        {
            Log.e("The head of member {0} could not be saved: {1}", member.id, failure.Message);
        }
        finally
        {
            texture?.Dispose();
            IsCapturing = false;
        }
    }

    public void LoadAvatarCreatorLODSprite()
    {
        if (AvatarLOD is { } lod && CurrentFamilyMember is { } member)
            lod.LoadHeadLODSprite(member);
    }

    public void LoadAvatarCreatorLODSprite(FamilyMember member, BipedAvatarArt avatar) =>
        avatar.GetAvatarLOD()?.LoadHeadLODSprite(member);

    public void ToggleAvatarCreatorLODSprite()
    {
        if (AvatarLOD is not { } lod)
            return;

        if (!lod.HasHeadLODSprite)
            LoadAvatarCreatorLODSprite();
        lod.SetHeadLODEnabled(!lod.IsHeadLODEnabled);
    }

    public void SetLayer(Transform[] transforms)
    {
        prevLayers.Clear();
        foreach (var transform in transforms)
        {
            prevLayers.Add(transform.SceneObject.Layer);
            transform.SceneObject.Layer = camLayer;
        }
    }

    public void RestoreLayer(Transform[] transforms)
    {
        for (int i = 0; i < transforms.Length && i < prevLayers.Count; i++)
            transforms[i].SceneObject.Layer = prevLayers[i];
        prevLayers.Clear();
    }
}
