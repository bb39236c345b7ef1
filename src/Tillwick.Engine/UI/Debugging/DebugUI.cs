namespace Tillwick.Engine.UI.Debugging;

/// <summary>Immediate-mode panels for developers: call its methods from a listener of <see cref="Drawing"/>.</summary>
public static class DebugUI
{
    private static readonly Stack<DebugWidget> s_Open = [];
    private static DebugWidget? s_Root;

    /// <summary>Raised once a frame; what is not asked for again disappears.</summary>
    public static event Action? Drawing;

    /// <summary>The height of the screen in the panels' units.</summary>
    public static float ReferenceHeight { get; set; } = 400f;

    /// <summary>Opens a column that fills an area, measured from the top left of the screen with y down.</summary>
    public static DebugScope Area(Rect area)
    {
        var scope = Open(DebugWidgetKind.Area);
        s_Open.Peek().UIRect.Drive(UIAxis.Horizontal, area.Min.X, area.Size.X);
        s_Open.Peek().UIRect.Drive(UIAxis.Vertical, area.Min.Y, area.Size.Y);
        return scope;
    }

    /// <summary>Opens a column on a dark ground.</summary>
    public static DebugScope Box() => Open(DebugWidgetKind.Box);

    public static DebugScope Row() => Open(DebugWidgetKind.Row);

    public static void Label(string text, DebugStyle? style = null) =>
        Next(DebugWidgetKind.Label).Show(text, style ?? DebugStyle.Plain);

    /// <summary>Answers true once for each click.</summary>
    public static bool Button(string text, DebugStyle? style = null)
    {
        var widget = Next(DebugWidgetKind.Button);
        widget.Show(text, style ?? DebugStyle.Plain);
        return widget.TakeClick();
    }

    /// <summary>Answers the new state.</summary>
    public static bool Toggle(bool isOn, string text, DebugStyle? style = null) =>
        isOn ^ Button((isOn ? "[×] " : "[  ] ") + text, style);

    internal static void CloseGroup() => s_Open.Pop().Close();

    internal static void Update()
    {
        try
        {
            Drawing?.Invoke();
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
        while (s_Open.Count > 0)
            CloseGroup();
        s_Root.OrNull?.Close();
    }

    private static DebugScope Open(DebugWidgetKind kind)
    {
        s_Open.Push(Next(kind));
        return default;
    }

    private static DebugWidget Next(DebugWidgetKind kind)
    {
        if (s_Open.TryPeek(out var group))
            return group.Next(kind);

        s_Root = s_Root.OrNull ?? CreateRoot();
        s_Root.Require<Canvas>().ReferenceSize = new(ReferenceHeight);
        return s_Root.Next(kind);
    }

    private static DebugWidget CreateRoot()
    {
        var root = UIRect.Create("Debug panels", null).SceneObject;
        var canvas = root.Add<Canvas>();
        canvas.Scaling = CanvasScaling.MatchHeight;
        canvas.SortingOrder = short.MaxValue;
        return root.Add<DebugWidget>();
    }
}
