/*
 * Holds a row's date, texts and picture, and the state of loading that picture. The feed calls
 * LoadContent and UnloadContent as pages come and go; LoadContent starts LoadRoutine, which after
 * a short delay asks the texture pool or an own loader for the picture. SetContent takes the
 * texture in, and the row owns it from then on and disposes of it. contentLoading and
 * contentLoaded together keep a picture from being requested twice, and the virtual hooks let
 * derived rows join in.
 */
using System.Globalization;
using MardoviUtils;
using Tillwick.Toolkit.Wording;

namespace Tillwick.KidHome.Timeline;

/// <summary>
/// One row of the home's feed: a picture post, or a date header. A post loads its picture when it comes near the
/// visible part of the feed and lets it go when it leaves.
/// </summary>
public class HomeTimelineItem : UIComponent, ITimelineTexturePoolItem
{
    private const float LoaderDelay = 0.25f;
    private const float LoadingShownAtLeast = 0.5f;
    private const float WideRatio = 1.1f;

    [Authored]
    public HomeTimelineItemType itemType = HomeTimelineItemType.Post;

    [Authored]
    public string shortDateDefaultFormat = "dddd dd, hh:mm";

    [Authored]
    public Label? shortDate;

    [Authored]
    public string dateMonthFormat = "MMMM";

    [Authored]
    public Label? dateMonth;

    [Authored]
    public string dateDayNumFormat = "dddd, dd";

    [Authored]
    public Label? dateDayNum;

    [Authored]
    public Label? dateDayWithMonth;

    [Authored]
    public RawImage? imageContent;

    [Authored]
    public bool preferThumbnailVersion = true;

    [Authored]
    public Label? textContent;

    [Authored]
    public Animator? loadingAnimator;

    [Authored]
    public List<SceneObject> readyObjects = [];

    public HomeTimelineProvider? provider;

    private bool contentLoaded;
    private bool contentLoading;
    private string contentPath = "";
    private string contentThumbnailPath = "";
    private DateTime date;
    private bool isVisible;
    private Vector2 frameSize;
    private Routine? loadRoutine;

    public int page { get; set; }

    public bool IsUnread { get; set; }

    public int ProviderID { get; set; }

    public int ProviderKey { get; set; }

    public HomeTimelineItemType ItemType => itemType;

    public RawImage? ImageContent => imageContent;

    public bool IsContentLoaded => contentLoaded;

    public bool IsContentLoading => contentLoading;

    public double Timestamp => TimelineClock.ToTimestamp(date);

    public HomeTimelineItemData Data => new(ProviderID, ProviderKey);

    /// <summary>
    /// Only turning visible acts, by starting the load; turning invisible just stores the flag, and
    /// the caller unloads.
    /// </summary>
    public virtual bool IsVisible
    {
        get => isVisible;
        set
        {
            if (isVisible == value)
                return;
            isVisible = value;
            if (value)
                LoadContent();
        }
    }

    /// <summary>
    /// The frame is measured before any picture resizes the image, so each later fit starts from
    /// the authored size, not from the previous picture's.
    /// </summary>
    protected override void OnWake()
    {
        if (imageContent is not null)
            frameSize = imageContent.UIRect.Size;
    }

    protected override void OnDestroy() => UnloadContent();

    public void SetDate(DateTime value)
    {
        date = value;
        var culture = CultureInfo.CurrentCulture;
        if (shortDate is not null)
            shortDate.Text = value.ToString(shortDateDefaultFormat, culture).ToLower(culture);
        if (dateMonth is not null)
            dateMonth.Text = value.ToString(dateMonthFormat, culture);
        if (dateDayNum is not null)
            dateDayNum.Text = value.ToString(dateDayNumFormat, culture);
        if (dateDayWithMonth is not null)
            dateDayWithMonth.Text = DayWithMonth(value, culture);
    }

    public DateTime GetDate() => date;

    /// <summary>
    /// Starts no loading by itself; clearing the flag lets the next LoadContent read the new path.
    /// </summary>
    public void SetContentPath(string path, string thumbnailPath)
    {
        contentPath = path;
        contentThumbnailPath = thumbnailPath;
        contentLoaded = false;
    }

    public void SetContent(string text)
    {
        if (textContent is not null)
            textContent.Text = text;
    }

    /// <summary>
    /// Checked on each call, so a preferred thumbnail missing on disk falls back to the full
    /// picture.
    /// </summary>
    public virtual string GetPath() =>
        preferThumbnailVersion && contentThumbnailPath.Length > 0 && File.Exists(contentThumbnailPath)
            ? contentThumbnailPath
            : contentPath;

    public virtual void SetContent(Texture texture)
    {
        // The texture was handed over, so with no image to show it on it must be disposed of here.
        if (imageContent is null)
        {
            texture.Dispose();
            return;
        }
        imageContent.Texture?.Dispose();
        imageContent.Texture = texture;
        imageContent.UIRect.Size = FitToFrame(frameSize, new Vector2(texture.Width, texture.Height));
        contentLoaded = true;
        contentLoading = false;
    }

    /// <summary>Wide pictures keep the frame's height, others its width; the frame's mask cuts the rest.</summary>
    public static Vector2 FitToFrame(Vector2 frame, Vector2 picture)
    {
        // A picture without a size would divide by zero below.
        if (picture.X <= 0 || picture.Y <= 0)
            return frame;
        // For a frame of 400 by 300, a picture of 1600 by 900 has ratio 1.78 and scales by 300/900
        // to about 533 by 300; one of 900 by 1600 scales by 400/900 to 400 by about 711.
        var scale = picture.X / picture.Y > WideRatio ? frame.Y / picture.Y : frame.X / picture.X;
        return picture * scale;
    }

    public void LoadContent()
    {
        if (CheckExists() && contentPath.Length > 0 && !contentLoading && !contentLoaded)
        {
            contentLoading = true;
            loadRoutine = StartRoutine(LoadRoutine());
        }
        // Runs on every call, even when no load was started, so an override must bear being called
        // repeatedly.
        OnLoadContent();
    }

    private IEnumerator<Wait> LoadRoutine()
    {
        // A row unloaded within this quarter second has its routine stopped and never requests a
        // picture.
        yield return Wait.Seconds(LoaderDelay);
        // The feed's pool lends pictures to the entries near the view; an entry outside a feed reads its own.
        if (TimelineTexturePool.GetInstance() is { } pool)
            pool.RequestContent(this);
        else
            SceneObject.Add<ThreadedBehaviour>().SetItimelineTexturePoolItem(this);
        // Keeps the loading animation up for half a second after the request, so that a quick load
        // does not make it flicker.
        yield return Wait.Seconds(LoadingShownAtLeast);
        LoadingAnimation(false);
    }

    /// <summary>
    /// Can be called in any state, also from OnDestroy, hence the checks for a living object. A
    /// pending request is cancelled at each stage: the routine, the row's own loader, then the
    /// pool.
    /// </summary>
    public virtual void UnloadContent()
    {
        LoadingAnimation(true);
        contentLoading = false;
        loadRoutine?.Stop();
        loadRoutine = null;
        if (SceneObject.IsAlive && Get<ThreadedBehaviour>() is { } loader)
            loader.Abandon();
        TimelineTexturePool.GetInstance()?.Release(this);
        if (contentLoaded && imageContent?.Texture is { } texture)
        {
            contentLoaded = false;
            // Detached before disposal, so the image does not keep a disposed texture.
            imageContent.Texture = null;
            texture.Dispose();
        }
        OnUnloadContent();
    }

    public void LoadingAnimation(bool active)
    {
        foreach (var ready in readyObjects)
            if (ready.IsAlive)
                ready.SetActive(!active);
        if (loadingAnimator is not null)
        {
            loadingAnimator.SceneObject.SetActive(active);
            loadingAnimator.Enabled = active;
        }
    }

    /// <summary>
    /// A row without a provider, such as a date header, has no record that could vanish and counts
    /// as existing.
    /// </summary>
    public bool CheckExists() => provider is null || provider.ItemExists(ProviderKey);

    /// <summary>Where the row stands on the screen, in pixels.</summary>
    public Vector2 ScreenPosition => UIRect.ScreenRect.Center;

    public static string Localize(string key) => key.Localized() ?? key;

    protected virtual void OnLoadContent() { }

    public virtual void OnCenterViewport() { }

    public virtual void OnViewport() { }

    public virtual void OffViewport() { }

    protected virtual void OnUnloadContent() { }

    private static string DayWithMonth(DateTime value, CultureInfo culture) =>
        value.ToString("dddd d", culture) + value.ToString(" MMMM", culture);
}
