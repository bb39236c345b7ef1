using MardoviUtils;
using Tillwick.KidHome.Filter;

namespace Tillwick.KidHome.News;

/// <summary>
/// Builds the news screen's pages from their configs, with a dot for each, and lends its few render textures to the
/// pages within two of the one on show.
/// </summary>
public sealed class NewsPopupSlidesInstancer : Component
{
    /// <summary>Pages this far from the one on show or further hold no texture.</summary>
    public const int TextureReach = 3;

    [Authored]
    private NewsSlideConfig[] slideConfig = [];

    [Authored]
    private NewsSlide slideTemplate = null!;

    [Authored]
    private UIRect slidesParent = null!;

    [Authored]
    private Toggle paginationToggle = null!;

    [Authored]
    private int renderTextureCount = 5;

    [Authored]
    private Vector2Int renderTextureSize = new(480, 270);

    [Authored]
    private PageView pageScroller = null!;

    private RenderTexture?[] renderTextures = [];
    private NewsSlide[] slides = [];
    private Toggle[] dots = [];
    private int lastPage;

    public IReadOnlyList<NewsSlide> Slides => slides;

    public IReadOnlyList<RenderTexture?> RenderTextures => renderTextures;

    protected override void OnWake()
    {
        renderTextures = new RenderTexture?[Math.Max(1, renderTextureCount)];
        for (int i = 0; i < renderTextures.Length; i++)
            renderTextures[i] = new RenderTexture(renderTextureSize);
    }

    protected override void OnStart()
    {
        slides = new NewsSlide[slideConfig.Length];
        dots = new Toggle[slideConfig.Length];
        var dotParent = paginationToggle.Transform.Parent;
        for (int i = 0; i < slideConfig.Length; i++)
        {
            slides[i] = slideTemplate.Spawn(slidesParent);
            slides[i].config = slideConfig[i];
            dots[i] = i == 0 ? paginationToggle : paginationToggle.Spawn(dotParent);
        }
        pageScroller.Enabled = true;
        OnChangePage(0);
        Services.GetInstance().GetAnalytics().EnterScreen("Home", "News");
    }

    protected override void OnUpdate()
    {
        int page = pageScroller.CurrentPage;
        if (page != lastPage)
            OnChangePage(page);
        lastPage = page;
    }

    protected override void OnDestroy()
    {
        string filter = KidsideCarouselFilter.GetInstance()?.SelectedFilterAnalyticData ?? "";
        Services.GetInstance().GetAnalytics().EnterScreen("Home", "filter_" + filter);
        for (int i = 0; i < renderTextures.Length; i++)
            renderTextures[i] = null;
    }

    /// <summary>Each page takes texture number page modulo their count, and gives it back when three or more away.</summary>
    public void OnChangePage(int page)
    {
        for (int i = 0; i < slides.Length; i++)
        {
            int texture = TextureFor(i, page, renderTextures.Length);
            SetRenderTextureToSlide(slides[i], texture >= 0 ? renderTextures[texture] : null);
        }
        for (int i = 0; i < dots.Length; i++)
            dots[i].SetSilently(i == page);
    }

    /// <summary>The texture a page holds with another page on show, or -1 for none.</summary>
    public static int TextureFor(int slide, int page, int textures) =>
        Math.Abs(slide - page) < TextureReach ? slide % textures : -1;

    public static void SetRenderTextureToSlide(NewsSlide slide, RenderTexture? texture) => slide.SetTarget(texture);
}
