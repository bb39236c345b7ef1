namespace Tillwick.Engine.Rendering.Drawings;

/// <summary>
/// A sprite's new picture while it is being made, with another of the sprite's pictures drawn in its place meanwhile:
/// a worker paints it, and it is written to the area kept for it between frames, a share of the rows at a time when it
/// is large.
/// </summary>
internal sealed class PendingPicture(Sprite sprite, SpriteImage image, RectInt area, Painting painting)
{
    public Sprite Sprite { get; } = sprite;

    public SpriteImage Image { get; } = image;

    /// <summary>Where it goes in its texture, margin included.</summary>
    public RectInt Area { get; } = area;

    public Painting Painting { get; } = painting;

    /// <summary>The frame in which its worker was given it, or -1 while it waits for its turn.</summary>
    public int StartedIn { get; private set; } = -1;

    public int RowsWritten { get; set; }

    public bool IsStarted => StartedIn >= 0;

    /// <summary>Whether all its rows have been written, or it has been given up as one that cannot be made.</summary>
    public bool IsWritten => RowsWritten >= Area.Height;

    /// <summary>
    /// Whether it is to be written now: as soon as it is painted, or in a repeatable run on any frame after the one
    /// that started it, waiting for it then if need be, so that what is drawn never depends on how busy the machine is.
    /// </summary>
    public bool IsDue => IsStarted && (Time.IsRepeatable ? Time.Frame > StartedIn : Painting.IsDone);

    public void Start()
    {
        StartedIn = Time.Frame;
        Painting.Start();
    }
}
