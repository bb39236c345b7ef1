namespace Tillwick.Tools.Drawing;

/// <summary>What to draw, and how.</summary>
internal sealed record DrawOrder(string[] Names, string File)
{
    /// <summary>The template that clips move; with one, the names are those of clips.</summary>
    public string? Figure { get; init; }

    public int Frames { get; init; }

    public float? Seconds { get; init; }

    public float? Zoom { get; init; }

    public Vector2Int Size { get; init; }

    public Rect? Area { get; init; }

    public bool IgnoresCameras { get; init; }

    public Color Ground { get; init; }

    public string[] Shown { get; init; } = [];

    public string[] Hidden { get; init; } = [];

    public string[] ExtraContent { get; init; } = [];

    public bool HasGuides { get; init; }

    public bool WakesGame { get; init; }
}
