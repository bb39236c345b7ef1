using Tillwick.Engine.Video;
using Tillwick.Toolkit.Wording;

namespace Tillwick.KidHome.News;

/// <summary>A page of the news screen, filled from its config: a picture or a clip, a title and a line or two.</summary>
public sealed class NewsSlide : Component
{
    [Authored]
    private Label title = null!;

    [Authored]
    private Image image = null!;

    [Authored]
    private Label line1 = null!;

    [Authored]
    private Label line2 = null!;

    [Authored]
    private Button callToActionButton = null!;

    [Authored]
    private Label callToActionText = null!;

    [Authored]
    private SceneObject spriteRoot = null!;

    [Authored]
    private SceneObject videoRoot = null!;

    [Authored]
    private UIRect templateParent = null!;

    [Authored]
    private RawImage videoImage = null!;

    private VideoPlayer? m_VideoPlayer;
    private RenderTexture? target;

    /// <summary>Given by the news screen as it builds its pages; a page without one stays as its template drew it.</summary>
    public NewsSlideConfig? config { get; set; }

    /// <summary>The render texture the page's clip is drawn into, while it is near the page on show.</summary>
    public RenderTexture? Target => target;

    public VideoPlayer? GetVideoPlayer() => m_VideoPlayer ??= videoRoot.Get<VideoPlayer>();

    public void CallToAction() => config?.action?.Raise();

    /// <summary>Gives the page's clip the texture to be drawn into, or with none takes it away.</summary>
    public void SetTarget(RenderTexture? texture)
    {
        target = texture;
        videoImage.Texture = texture;
    }

    protected override void OnStart()
    {
        if (config is null)
            return;

        title.Text = config.title.Localized() ?? "";
        image.Sprite = config.sprite;
        line1.Text = config.line1.Localized() ?? "";
        bool video = config.videoFileName.Length > 0;
        spriteRoot.SetActive(!video);
        videoRoot.SetActive(video);
        if (video && GetVideoPlayer() is { } player)
            player.Source = config.videoFileName;
        line2.SceneObject.SetActive(false);
        callToActionButton.SceneObject.SetActive(false);
        if (config.contentTemplate is { } extra)
            extra.Spawn(templateParent);

        if (config.template == NewsSlideConfig.Template.LINE_OF_TEXT_AND_BUTTON)
        {
            callToActionText.Text = config.callToAction.Localized() ?? "";
            callToActionButton.SceneObject.SetActive(true);
            callToActionButton.Clicked.Add(CallToAction);
        }
        else
        {
            line2.Text = config.line2.Localized() ?? "";
            line2.SceneObject.SetActive(true);
        }
    }

    /// <summary>The clip's newest picture goes into the shared texture, which only the pages near the one on show hold.</summary>
    protected override void OnLateUpdate()
    {
        if (target is not null && m_VideoPlayer is { IsPrepared: true } player)
            Graphics.Blit(player.Texture, target);
    }
}
