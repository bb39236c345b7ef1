/*
 * Moves one state value round a loop: OverlayChosen takes it from choosing to drawing, GoBack from
 * drawing to capturing, and Restart back to choosing once the Finishing routine is done. Page
 * turns, sheet taps and the gallery button check that state first, so input that comes during an
 * animation is dropped. Pages of sprites load through a callback that may run at once or later,
 * and are let go when the page is turned. Restart also refreshes the arrows and the pinned-up
 * picture, so the gallery data must be in place before it runs.
 */
using Tillwick.App.Navigation;
using Tillwick.App.Packs;
using Tillwick.FaceCam.Gallery;
using Tillwick.Toolkit.Dialogs;
using Tillwick.Toolkit.Sfx;

namespace Tillwick.Experiences.Painting;

/// <summary>
/// Runs the paint experience: the child picks a colouring sheet from pages of four, draws on it, and the back button
/// puts the finished drawing, outline and all, into the picture gallery before the choice comes back.
/// </summary>
public sealed class PaintNavigationFlow : Component
{
    public const int CanvasesPerPage = 4;
    public const string resourceTag = "paint_experience_drawings";
    private const float ChoiceSeconds = 0.8f;
    private const float ToolBarSeconds = 0.5f;
    private const float ShowDrawingSeconds = 2f;
    private const float PutAwaySeconds = 0.45f;
    private const int ThumbnailSide = 320;

    /// <summary>Where the magic tools play on the canvas.</summary>
    [Authored]
    private SceneObject? brushRoot;

    [Authored]
    private SceneObject leftArrow = null!;

    [Authored]
    private SceneObject rightArrow = null!;

    [Authored]
    private Toggle firstTool = null!;

    [Authored]
    private PainterSelectablesGroup? galleryHider;

    [Authored]
    private RawImage? galleryPicture;

    /// <summary>The sheet choice, shown while choosing.</summary>
    [Authored]
    private SceneObject choiceScreen = null!;

    /// <summary>The canvas with its frame, shown while drawing.</summary>
    [Authored]
    private SceneObject drawingScreen = null!;

    [Authored]
    private Image canvasOverlay = null!;

    [Authored]
    private PainterNeue canvas = null!;

    [Authored]
    private Pincher? pincher;

    [Authored]
    private List<PainterSelectablesGroup> subMenus = [];

    [Authored]
    private List<PaintOverlaySheet> sheets = [];

    [Authored]
    private List<string> illustrationsOverlays = [];

    [Authored]
    public WiredEvent onPageSelected { get; private set; } = new();

    /// <summary>
    /// Empty until OnStart splits the sheet names; with no pages, page turns and DisplayPage do
    /// nothing.
    /// </summary>
    private PaintPage[] m_Pages = [];
    private GalleryData m_Gallery = null!;
    private BackKeyHold? m_BackKey;
    /// <summary>
    /// Made and owned here: disposed when a newer thumbnail replaces it and when the component is
    /// destroyed.
    /// </summary>
    private Texture? m_GalleryTexture;

    public NavigationState state { get; private set; }

    public int currentPage { get; private set; }

    public int PageCount => m_Pages.Length;

    public GalleryData Gallery => m_Gallery;

    public PainterNeue Canvas => canvas;

    /// <summary>How many drawings this visit has put into the gallery.</summary>
    public int DrawingsSaved { get; private set; }

    protected override void OnStart()
    {
        // Coming back from the gallery scene posts no music event; any other way in does.
        if (ScenesManager.GetInstance()?.GetPreviousScene() != ScenesManager.Scenes.PAINT_GALLERY)
            Audio.Post("music_experience_paint", SceneObject);
        // Fetched before Restart, which reads it to decide whether the gallery panel shows.
        m_Gallery = Require<GalleryData>();
        m_BackKey = new BackKeyHold(GoBack);

        // Ten names make (10 + 3) / 4 = 3 pages, holding 4, 4 and 2 sheets.
        m_Pages = PaintPage.Split(illustrationsOverlays, CanvasesPerPage);
        DisplayPage(currentPage);
        Restart();
    }

    protected override void OnDestroy()
    {
        m_BackKey?.Release();
        m_GalleryTexture?.Dispose();
    }

    /// <summary>
    /// Leaves currentPage alone, so the child returns to the page the last sheet came from. The
    /// state is set first because the arrows are worked out from it.
    /// </summary>
    public void Restart()
    {
        state = NavigationState.ChoosingOverlay;
        choiceScreen.SetActive(true);
        drawingScreen.SetActive(false);
        foreach (var sheet in sheets)
            sheet.ResetChoice();
        UpdateNavigationArrows();
        ShowGalleryPanel();
    }

    public void OnRightArrowPress() => ProcessPageTurn(currentPage + 1);

    public void OnLeftArrowPress() => ProcessPageTurn(currentPage - 1);

    public void ProcessPageTurn(int newPage)
    {
        // The arrow handlers pass currentPage plus or minus 1 unchecked, so the range is enforced
        // here.
        if (state != NavigationState.ChoosingOverlay || newPage < 0 || newPage >= m_Pages.Length)
            return;

        // Must come before currentPage changes, as it is the page being left whose sprites are
        // dropped.
        UnloadPageAssets(m_Pages[currentPage]);
        currentPage = newPage;
        SFXManager.Play("sfx_experience_paint_page");
        DisplayPage(newPage);
        UpdateNavigationArrows();
    }

    public void UpdateNavigationArrows()
    {
        leftArrow.SetActive(state == NavigationState.ChoosingOverlay && currentPage > 0);
        rightArrow.SetActive(state == NavigationState.ChoosingOverlay && currentPage < m_Pages.Length - 1);
    }

    public void DisplayPage(int page)
    {
        if (page < 0 || page >= m_Pages.Length)
            return;

        LoadPageAssets(
            m_Pages[page],
            () =>
            {
                // A load can finish after the child has turned on; its sprites must not replace
                // those of the page now shown.
                if (page != currentPage)
                    return;
                var sprites = m_Pages[page].PageSprites;
                // Sheets beyond the page's sprites get null, which hides them: a last page of 2
                // leaves the third and fourth switched off.
                for (var i = 0; i < sheets.Count; i++)
                    sheets[i].Show(i < sprites.Length ? sprites[i] : null);
            }
        );
    }

    public void LoadPageAssets(PaintPage page, Action onComplete)
    {
        // A loaded page calls back before this method returns, while the pack service is free to
        // call back later, so callers must put whatever needs the sprites into onComplete.
        if (page.IsLoaded)
        {
            onComplete();
            return;
        }

        // Without the pack service, as in a tool's picture of the scene, the sheets come straight from the content.
        if (ODRController.GetInstance() is not { } packs)
        {
            page.PageSprites = Array.ConvertAll(page.IllustrationPaths, Assets.Find<Sprite>);
            page.IsLoaded = true;
            onComplete();
            return;
        }

        packs.LoadSpritesFromODR(
            resourceTag,
            page.IllustrationPaths,
            (sprites, _) =>
            {
                page.PageSprites = sprites;
                page.IsLoaded = true;
                onComplete();
            }
        );
    }

    public static void UnloadPageAssets(PaintPage page)
    {
        // Drops the page's references and marks it unloaded, so that the next visit goes through
        // LoadPageAssets again.
        page.PageSprites = new Sprite?[CanvasesPerPage];
        page.IsLoaded = false;
    }

    public void OverlayChosen(PaintOverlaySheet sheet)
    {
        if (state != NavigationState.ChoosingOverlay)
            return;

        // Set before the animation starts, so a tap on a second sheet is refused while the first
        // one is still growing.
        state = NavigationState.Drawing;
        canvasOverlay.Sprite = sheet.Sprite;
        canvas.SetOverlaySprite(sheet.Sprite);
        UpdateNavigationArrows();
        canvas.InitialClear();
        PutMagicToolsAway();
        pincher?.ResetView();
        galleryHider?.Hide();
        onPageSelected.Invoke();
        StartRoutine(ChoiceAnimation(sheet));
    }

    /// <summary>The back control: a drawing is put away into the gallery; at the choice, the experience ends.</summary>
    public void GoBack()
    {
        // Capturing has no case: a back press while the drawing is being put away does nothing, so
        // Finishing cannot be started twice.
        switch (state)
        {
            case NavigationState.Drawing:
                state = NavigationState.Capturing;
                canvas.FinishDrawing();
                PutMagicToolsAway();
                foreach (var menu in drawingScreen.GetAllInChildren<PainterSelectablesGroup>())
                    menu.Hide();
                StartRoutine(Finishing());
                break;
            case NavigationState.ChoosingOverlay:
                Audio.Post("exit_experience", SceneObject);
                Leave();
                break;
        }
    }

    private void PutMagicToolsAway()
    {
        if (brushRoot is null)
            return;
        foreach (var bubble in brushRoot.GetAllInChildren<MagicBubble>())
            bubble.DestroyCopies();
        // Inactive tools are searched too; those whose original is null are left as they are.
        foreach (var tool in brushRoot.GetAllInChildren<MagicToolCommon>(includeInactive: true))
        {
            if (tool.original is not null)
                tool.Deactivate();
        }
    }

    /// <summary>The pinned-up drawing, tapped at the sheet choice, opens the gallery of the child's drawings.</summary>
    public void OpenGallery()
    {
        if (state != NavigationState.ChoosingOverlay || !m_Gallery.HasDrawings())
            return;

        SFXManager.Play("sfx_experience_paint_drawing_new");
        ScenesManager.GetInstance()?.LoadScene(ScenesManager.Scenes.PAINT_GALLERY);
    }

    private static void Leave()
    {
        if (ScenesManager.GetInstance() is not { } scenes)
            return;
        // Goes back to the scene the child came from, or to HOME when there is none.
        if (scenes.GetPreviousScene() is not null)
            scenes.PreviousScene();
        else
            scenes.LoadScene(ScenesManager.Scenes.HOME);
    }

    private IEnumerator<Wait> ChoiceAnimation(PaintOverlaySheet chosen)
    {
        // Each frame adds its share of 0.8 seconds: a frame of 0.016 seconds adds 0.02, so the
        // choice takes about 50 such frames. The scales it leaves behind are reset by Restart.
        for (var t = 0f; t < 1f; t += Time.UnscaledDelta / ChoiceSeconds)
        {
            foreach (var sheet in sheets)
                sheet.ShowChoice(sheet == chosen, t);
            yield return Wait.NextFrame;
        }

        choiceScreen.SetActive(false);
        drawingScreen.SetActive(true);
        foreach (var menu in subMenus)
            menu.Show();
        yield return Wait.RealSeconds(ToolBarSeconds);
        // The back button may have been pressed during the wait; a tool must not be selected once
        // the drawing is being put away.
        if (state != NavigationState.Drawing)
            yield break;
        // Setting a toggle that is already on would change nothing, so its element is told to
        // select itself again.
        if (firstTool.IsOn)
            firstTool.Get<PainterSelectableElement>()?.ForceReselect();
        else
            firstTool.IsOn = true;
    }

    // The outline is painted into the drawing first, so that the gallery keeps the picture as the child saw it.
    private IEnumerator<Wait> Finishing()
    {
        canvas.StampOverlay();
        yield return Wait.NextFrame;
        // The pixels are read only after the outline is no longer pending, or the saved picture
        // could lack it.
        yield return Wait.Until(() => !canvas.IsOverlayPending);

        // An untouched sheet is not saved, but it is still shown and put away like the others.
        if (canvas.changesMade > 0 && canvas.GetCanvasTexture() is { } picture)
        {
            var reading = picture.ReadPixelsAsync();
            yield return reading;
            // A reading without a result skips the save and the count, and the routine still goes
            // on to Restart.
            if (reading.Result is { } drawing)
            {
                m_Gallery.SaveToGallery(drawing);
                DrawingsSaved++;
                SFXManager.Play("sfx_experience_paint_saved");
            }
        }

        // Waits 2 - 0.45 = 1.55 seconds, so that together with the shrinking the drawing stays for
        // about 2 seconds.
        yield return Wait.RealSeconds(ShowDrawingSeconds - PutAwaySeconds);
        SFXManager.Play("sfx_experience_paint_drawing_out");
        yield return Wait.For(PutDrawingAway());
        Restart();
    }

    // The finished drawing shrinks away towards the corner where the latest drawing is pinned up.
    private IEnumerator<Wait> PutDrawingAway()
    {
        var board = canvas.UIRect;
        var start = board.AnchoredPosition;
        // Half the parent's size: a parent of 1000 by 600 gives the offset (500, 300). Without an
        // interface rect as parent, the target is (0, 0).
        var corner = board.Parent is UIRect room ? room.Rect.Size / 2f : Vector2.Zero;
        for (var t = 0f; t < 1f; t += Time.UnscaledDelta / PutAwaySeconds)
        {
            // Squaring makes the move start slowly: halfway through, eased is 0.25 and the scale
            // is still 0.8.
            var eased = t * t;
            board.AnchoredPosition = Vector2.Lerp(start, corner, eased);
            board.Transform.LocalScale = new Vector3(float.Lerp(1f, 0.2f, eased), float.Lerp(1f, 0.2f, eased), 1f);
            yield return Wait.NextFrame;
        }
        // The same board serves the next drawing, so its place and size are put back.
        board.AnchoredPosition = start;
        board.Transform.LocalScale = Vector3.One;
    }

    // The latest drawing waits beside the choice, so the child sees that it was kept.
    private void ShowGalleryPanel()
    {
        if (galleryHider is null || !m_Gallery.HasDrawings())
            return;

        if (galleryPicture is not null)
        {
            // A picture saved in this session is used directly; otherwise the latest is loaded
            // from its file. If neither gives one, the panel still shows with the texture it had.
            var latest = m_Gallery.LastSavedItem ?? LoadLatest();
            if (latest is not null)
            {
                m_GalleryTexture?.Dispose();
                m_GalleryTexture = latest.Thumbnail(ThumbnailSide).ToTexture();
                galleryPicture.Texture = m_GalleryTexture;
            }
        }
        galleryHider.Show();
    }

    private Picture? LoadLatest()
    {
        var entries = m_Gallery.GalleryDataProcesed;
        if (entries.Count == 0)
            return null;

        var latest = entries[0];
        foreach (var entry in entries)
        {
            // Keeps the entry with the largest value, whatever the order of the list; between
            // equal values the earlier entry stays.
            if (entry.Value > latest.Value)
                latest = entry;
        }
        return Picture.Load(m_Gallery.GetFullFilePath(latest.Key));
    }
}
