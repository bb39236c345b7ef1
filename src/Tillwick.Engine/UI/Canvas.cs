using Tillwick.Engine.Rendering.Device;

namespace Tillwick.Engine.UI;

/// <summary>
/// Draws the graphics below it in tree order. Inside another canvas it can hide them or sort them anew; one that does
/// not sort itself anew is drawn among its siblings by its order, within the masks above it.
/// </summary>
public sealed partial class Canvas : Renderer, IEffectHost
{
    private static readonly List<Canvas> s_Enabled = [];

    public Canvas() => SortingLayer = SortingLayer.UI;

    [Authored]
    public CanvasMode Mode { get; set; }

    /// <summary>Without one, a camera canvas is an overlay and a world canvas is pointed at through the main camera.</summary>
    [Authored]
    public Camera? Camera { get; set; }

    [Authored]
    public float PlaneDistance { get; set; } = 10f;

    [Authored]
    public CanvasScaling Scaling { get; set; }

    [Authored]
    public Vector2 ReferenceSize { get; set; } = new(Screen.DefaultWidth, Screen.DefaultHeight);

    /// <summary>A nested canvas is drawn by its own sorting layer and order, free of the masks above it.</summary>
    [Authored]
    public bool OverrideSorting { get; set; }

    /// <summary>When false, pointers pass through everything on it.</summary>
    [Authored]
    public bool CatchesPointer { get; set; } = true;

    public UIRect UIRect => (UIRect)Transform;

    /// <summary>The outermost canvas, whose mode, camera and scaling hold for all inside it.</summary>
    public Canvas Root => RootOf(Transform) ?? this;

    /// <summary>The camera through which the canvas is seen; none for an overlay.</summary>
    public Camera? ViewCamera
    {
        get
        {
            var root = Root;
            return root.Mode switch
            {
                CanvasMode.Camera => root.Camera.OrNull,
                CanvasMode.World => root.Camera.OrNull ?? Camera.Main,
                _ => null,
            };
        }
    }

    /// <summary>Pixels to a unit, for a canvas that fills the screen.</summary>
    public float ScaleFactor
    {
        get
        {
            var root = Root;
            var ratio = root.PixelSize / root.ReferenceSize;
            return root.Scaling switch
            {
                CanvasScaling.Fit => MathF.Min(ratio.X, ratio.Y),
                CanvasScaling.MatchWidth => ratio.X,
                CanvasScaling.MatchHeight => ratio.Y,
                _ => 1f,
            };
        }
    }

    /// <summary>How many pixels one unit of a graphic placed by <paramref name="localToWorld"/> covers when drawn.</summary>
    internal float PixelsPerUnit(in Matrix4x4 localToWorld)
    {
        var view = ViewCamera is { } camera ? new View(camera, camera.PixelSize) : View.OfPixels(Graphics.Size);
        return view.PixelsPerUnit(localToWorld);
    }

    protected override bool IsOverlay => Root.Mode != CanvasMode.World && ViewCamera is null;

    protected override Camera? OnlyCamera => Root.Mode == CanvasMode.Camera ? ViewCamera : null;

    protected override bool IsLit => false;

    private Vector2 PixelSize => OnlyCamera is { } camera ? new(camera.PixelSize.X, camera.PixelSize.Y) : Screen.Size;

    /// <summary>It draws its own graphics, and no canvas above it is switched off.</summary>
    private bool IsDrawnAlone
    {
        get
        {
            for (var node = Transform.Parent; node is not null; node = node.Parent)
            {
                if (node.Get<Canvas>() is { } outer && !(OverrideSorting && outer.Enabled))
                    return false;
            }
            return true;
        }
    }

    /// <summary>The outermost canvas at or above a transform.</summary>
    public static Canvas? RootOf(Transform? transform)
    {
        Canvas? root = null;
        for (var node = transform; node is not null; node = node.Parent)
            root = node.Get<Canvas>() ?? root;
        return root;
    }

    internal static void FitAll()
    {
        for (var i = 0; i < s_Enabled.Count; i++)
            s_Enabled[i].Fit();
    }

    protected override void OnWake() => EffectRenderer.TellHostsChanged();

    protected override void OnEnable()
    {
        base.OnEnable();
        EffectRenderer.TellHostsChanged();
        s_Enabled.Add(this);
        Fit();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EffectRenderer.TellHostsChanged();
        s_Enabled.Remove(this);
    }

    protected override void OnDestroy() => EffectRenderer.TellHostsChanged();

    protected override Bounds? MeasureBounds() => null;

    protected override void Draw(Batch batch)
    {
        if (IsDrawnAlone)
            DrawTree(batch, Transform, CanvasGroup.Combine(Transform.Parent).Alpha);
    }

    private void Fit()
    {
        if (Mode == CanvasMode.World || Root != this)
            return;

        var rect = UIRect;
        var size = PixelSize / ScaleFactor;
        rect.SetAnchors(new(0.5f), new(0.5f));
        rect.Pivot = new(0.5f);
        rect.Size = size;
        if (ViewCamera is { } camera)
        {
            var center = camera.ViewportToWorld(new(0.5f, 0.5f, PlaneDistance));
            Stand(center, camera.Transform.Rotation, camera.ViewHeightAt(PlaneDistance) / size.Y);
        }
        else
        {
            Stand((Screen.Size / 2f).XY0, Quaternion.Identity, ScaleFactor);
        }
    }

    private void Stand(Vector3 position, Quaternion rotation, float scale)
    {
        var localScale = new Vector3(scale) / (Transform.Parent?.WorldScale ?? Vector3.One);
        if (Transform.LocalScale != localScale)
            Transform.LocalScale = localScale;
        if (Transform.Rotation != rotation)
            Transform.Rotation = rotation;
        if (Transform.Position != position)
            Transform.Position = position;
    }

    private void DrawTree(Batch batch, Transform node, float alpha)
    {
        if (Read(node) is not { } parts)
            return;
        if (parts.Group is { } group)
            alpha = group.IgnoresParents ? group.Alpha : alpha * group.Alpha;
        if (alpha <= 0f)
            return;

        if (parts.Shape is not { ShowsGraphic: false })
            parts.Graphic?.Render(batch, alpha);
        parts.Effect?.DrawHosted(batch, alpha);
        if (parts.Clip is not null)
        {
            batch.Transform = node.LocalToWorld;
            batch.PushClip(parts.Clip.Window);
        }
        if (parts.Shape is not null)
        {
            batch.BeginMask();
            parts.Graphic?.Render(batch, 1f);
            batch.EndMask(inside: !parts.Shape.Outside);
        }
        if (HasSiblingOrder(node))
        {
            using var lease = ListPool<Transform>.Rent(out var children);
            foreach (var child in InSiblingOrder(node, children))
                DrawTree(batch, child, alpha);
        }
        else
        {
            for (var i = 0; i < node.ChildCount; i++)
                DrawTree(batch, node.GetChild(i), alpha);
        }
        if (parts.Shape is not null)
            batch.PopMask();
        if (parts.Clip is not null)
            batch.PopClip();
    }

    /// <summary>The order among its siblings of a child that carries a canvas of its own without sorting anew.</summary>
    private static int SiblingOrder(Transform child) =>
        child.SceneObject.Get<Canvas>() is { OverrideSorting: false } canvas ? canvas.SortingOrder : 0;

    /// <summary>Whether any child is lifted above or sunk below the tree order of its siblings.</summary>
    private static bool HasSiblingOrder(Transform node)
    {
        for (var i = 0; i < node.ChildCount; i++)
        {
            if (SiblingOrder(node.GetChild(i)) != 0)
                return true;
        }
        return false;
    }

    /// <summary>The children from back to front: by their order, and in tree order where that is equal.</summary>
    private static List<Transform> InSiblingOrder(Transform node, List<Transform> children)
    {
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            var index = children.Count;
            while (index > 0 && SiblingOrder(children[index - 1]) > SiblingOrder(child))
                index--;
            children.Insert(index, child);
        }
        return children;
    }

    /// <summary>The components of an object that matter to this canvas, or null where the canvas does not reach.</summary>
    private NodeParts? Read(Transform node)
    {
        if (!node.SceneObject.ActiveSelf)
            return null;

        var parts = new NodeParts { CatchesPointer = true };
        foreach (var component in node.SceneObject.ComponentList)
        {
            switch (component)
            {
                case Canvas canvas when canvas != this && (canvas.OverrideSorting || !canvas.Enabled):
                    return null;
                case { Enabled: false }:
                    break;
                case Canvas canvas:
                    parts.CatchesPointer = canvas.CatchesPointer;
                    break;
                case Graphic graphic:
                    parts.Graphic = graphic;
                    break;
                case EffectRenderer effect:
                    parts.Effect = effect;
                    break;
                case CanvasGroup group:
                    parts.Group = group;
                    break;
                case RectMask clip:
                    parts.Clip = clip;
                    break;
                case ShapeMask shape:
                    parts.Shape = shape;
                    break;
            }
        }
        return parts;
    }

    private record struct NodeParts(
        Graphic? Graphic,
        EffectRenderer? Effect,
        CanvasGroup? Group,
        RectMask? Clip,
        ShapeMask? Shape,
        bool CatchesPointer
    );
}
