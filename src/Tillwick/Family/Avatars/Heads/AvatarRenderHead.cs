/*
 * Serves a capture request by running a routine that swaps a detailed head for a flat picture.
 * OnUpdate claims the static slot and starts CaptureHead, which moves the renderers to a layer of
 * their own, frames their joint bounds with a temporary camera, waits for the end of the frame,
 * renders and places the result. Finish then removes the camera, puts layers back and frees the
 * slot. The bounds measured before rendering are used again to place and scale the flat head.
 */
using Tillwick.Toolkit.Cameras;
using Tillwick.Toolkit.Fitting;

namespace Tillwick.Family.Avatars.Heads;

/// <summary>
/// Replaces an avatar's detailed head by one flat picture of it: renders the head once, from a camera of its own,
/// into a texture and shows that on a flat head object. One capture runs at a time across the app.
/// </summary>
public sealed class AvatarRenderHead : Component
{
    public const string CAPTURE_LAYER = "OnlyWithThis";

    /// <summary>The picture is a sixth of the camera's pixel size: a head drawn small needs no more.</summary>
    private const int DOWNSCALE = 6;
    private const float CAMERA_BACK = 0.5f;

    /// <summary>
    /// Shared by all instances as a lock: whoever is stored here is capturing, and the others keep
    /// their request pending until it is cleared or its holder is no longer alive.
    /// </summary>
    private static AvatarRenderHead? currWorkingAvatarRenderHead;

    [Authored]
    public ObjectTemplate fakeHeadPrefab;

    [Authored]
    public Transform fakeHeadParent;

    [Authored]
    public List<SceneObject> headPartsToDisable = [];

    /// <summary>Set to ask for a capture; it is served when no other capture runs.</summary>
    public bool capturing;

    private Camera? cameraComp;
    private Bounds lastCalculatedBounds;
    /// <summary>
    /// Runs parallel to renderers: entry i is the layer renderer i had when it was moved.
    /// </summary>
    private readonly List<Layer> prevLayers = [];
    private Renderer[] renderers = [];

    public static Layer camLayer => Layer.Named(CAPTURE_LAYER);

    public static LayerMask camMask => camLayer;

    /// <summary>Asks for a capture, as a developer screen's button does.</summary>
    public void RequestCapture() => capturing = true;

    protected override void OnUpdate()
    {
        if (!capturing || currWorkingAvatarRenderHead.IsAlive)
            return;

        currWorkingAvatarRenderHead = this;
        // Cleared at the start, not the end, so a request made during the capture is kept and
        // leads to another one.
        capturing = false;
        StartRoutine(CaptureHead());
    }

    protected override void OnDestroy()
    {
        // Frees the slot only if this component holds it, so destroying an idle one does not
        // disturb a capture elsewhere.
        if (currWorkingAvatarRenderHead == this)
            currWorkingAvatarRenderHead = null;
    }

    private IEnumerator<Wait> CaptureHead()
    {
        try
        {
            cameraComp = MakeCamera();
            MoveRenderersToCaptureLayer();
            lastCalculatedBounds = UnionOfBounds();
            Frame(cameraComp, lastCalculatedBounds);
            yield return Wait.EndOfFrame;
            var texture = Render(cameraComp);
            ShowFlatHead(texture);
        }
        finally
        {
            // In a finally block so that a failure in any step still removes the camera and lets
            // the next capture start.
            Finish();
        }
    }

    private Camera MakeCamera()
    {
        var holder = new SceneObject("headCamera");
        var camera = holder.Add<Camera>();
        camera.Clear = CameraClear.Color;
        // A clear background leaves the picture transparent around the head.
        camera.Background = Color.Clear;
        camera.Depth = -100;
        camera.CullingMask = camMask;
        camera.Orthographic = true;
        // Kept disabled so that it draws only when Render asks, not as one of the scene's regular
        // cameras.
        camera.Enabled = false;
        return camera;
    }

    private void MoveRenderersToCaptureLayer()
    {
        renderers = SceneObject.GetAllInChildren<Renderer>();
        prevLayers.Clear();
        foreach (var renderer in renderers)
        {
            prevLayers.Add(renderer.SceneObject.Layer);
            renderer.SceneObject.Layer = camLayer;
        }
    }

    private Bounds UnionOfBounds()
    {
        Bounds? union = null;
        foreach (var renderer in renderers)
        {
            var bounds = renderer.Bounds;
            // Renderers with no size draw nothing, and including their position could stretch the
            // box and shrink the head in the picture.
            if (bounds.Size == Vector3.Zero)
                continue;
            union = union is { } box ? BoundsEx.Combine(box, bounds) : bounds;
        }
        // With no sized renderer the result is the default box, which Frame and ShowFlatHead must
        // cope with.
        return union ?? default;
    }

    private void Frame(Camera camera, Bounds bounds)
    {
        camera.Transform.Position = new Vector3(bounds.Center.X, bounds.Center.Y, Transform.Position.Z - CAMERA_BACK);
        // The floor keeps a flat or empty box from asking for a view of no height. The fit works
        // on half sizes: a box 2 wide and 3 high passes (1, 1.5).
        float height = MathF.Max(bounds.Size.Y, 0.01f);
        camera.OrthographicSize = CameraFitBounds.FittingSize(new Vector2(bounds.Size.X, height) * 0.5f, Screen.Aspect);
    }

    private static Texture Render(Camera camera)
    {
        // Whole-number division: a 1920 by 1080 screen gives 320 by 180, and a side under 6 pixels
        // would give 0, hence the minimum of 1.
        int width = Math.Max(1, Screen.Width / DOWNSCALE);
        int height = Math.Max(1, Screen.Height / DOWNSCALE);
        EngineLog.Info("w: " + Screen.Width + " h: " + Screen.Height);
        var target = new RenderTexture(width, height);
        camera.Target = target;
        camera.Render();
        var picture = new Texture(width, height);
        // The pixels are copied into a texture of their own, since the render target is disposed
        // below while the picture lives on in the sprite.
        picture.SetPixels(new RectInt(0, 0, width, height), target.ReadPixels());
        // Detached first so that the camera never refers to a disposed target.
        camera.Target = null;
        target.Dispose();
        return picture;
    }

    private void ShowFlatHead(Texture texture)
    {
        var flat = fakeHeadPrefab.Spawn(fakeHeadParent);
        var renderer = flat.Require<SpriteRenderer>();
        renderer.Sprite = Sprite.FromTexture(texture);
        flat.Transform.Rotation = Quaternion.Identity;
        flat.Transform.Position = new Vector3(
            lastCalculatedBounds.Center.X,
            lastCalculatedBounds.Center.Y,
            Transform.Position.Z
        );
        // The scale is set to 1 before measuring, because the ratio below is only right for an
        // unscaled picture: with bounds 3 high and a picture drawn 1.5 high, the scale becomes 2.
        flat.Transform.LocalScale = Vector3.One;
        float drawnHeight = renderer.Bounds.Size.Y;
        // A picture without height keeps scale 1, which avoids a division by zero.
        if (drawnHeight > 0f)
            flat.Transform.LocalScale = new Vector3(lastCalculatedBounds.Size.Y / drawnHeight);
        // Comes last, so the detailed parts stay visible if spawning or scaling the flat head
        // throws.
        foreach (var part in headPartsToDisable)
            part.SetActive(false);
    }

    private void Finish()
    {
        if (cameraComp.IsAlive)
            cameraComp.SceneObject.Destroy();
        // The second bound matters when the move to the capture layer broke off: with 5 renderers
        // and 3 noted layers, only the first 3 are put back.
        for (int i = 0; i < renderers.Length && i < prevLayers.Count; i++)
        {
            // A renderer may have been destroyed while the routine waited for the end of the
            // frame.
            if (renderers[i].IsAlive)
                renderers[i].SceneObject.Layer = prevLayers[i];
        }
        prevLayers.Clear();
        renderers = [];
        currWorkingAvatarRenderHead = null;
    }
}
