/*
 * Loads the whole picture store into memory and shows it as a grid of pages or as one zoomed
 * picture. SetupPages fills the lists and the page count, so it runs before ShowPage, which hands
 * textures to the canvases and refreshes the arrows. The current page and the zoomed slot together
 * give a picture's place in those lists, by way of GalleryPaging. Arrow presses branch on the zoom
 * flag: they either turn a page or step one picture through the zoom canvas. Deleting reloads the
 * store and then steps to a neighbouring picture.
 */
using MardoviUtils;
using Tillwick.App.Navigation;
using Tillwick.FaceCam.Gallery;

namespace Tillwick.FaceCam.Viewer;

/// <summary>
/// Browses the picture store four to a page: arrows turn pages, a tap zooms in on a picture with its date, where the
/// arrows step picture by picture and the bin deletes it, and back leaves the zoom or the screen.
/// </summary>
public sealed partial class Gallery : Component
{
    public const string PAGES_FORMAT = "{0}/{1}";

    [Authored]
    public GalleryData galleryData = null!;

    [Authored]
    public SceneObject leftArrow = null!;

    [Authored]
    public SceneObject rightArrow = null!;

    [Authored]
    public List<GalleryCanvas> canvases = [];

    [Authored]
    public GalleryZoomCanvas zoomCanvas = null!;

    [Authored]
    public Label pagesText = null!;

    [Authored]
    public GalleryDate date = null!;

    /// <summary>Shown only in the zoom: the bin.</summary>
    [Authored]
    public SceneObject? deleteButton;

    /// <summary>Shown when there is nothing to browse.</summary>
    [Authored]
    public SceneObject? emptyHint;

    [Authored]
    public SoundId? pageSound;

    /// <summary>
    /// The three lists run in parallel: one index gives a picture's texture, name and save date, so
    /// they must be filled and cleared together.
    /// </summary>
    private readonly List<Texture?> m_Textures = [];
    private readonly List<string> m_Names = [];
    private readonly List<DateTime> m_Dates = [];

    public int currentPage { get; private set; }

    public int pageNumber { get; private set; }

    public bool inZoom { get; private set; }

    public int zoomCanvasNumber { get; private set; }

    public int PictureCount => m_Names.Count;

    public string PagesLabel => pagesText.Text;

    protected override void OnStart()
    {
        zoomCanvas.SceneObject.SetActive(false);
        date.ShowDate(false);
        SetupPages();
        ShowPage(currentPage);
    }

    protected override void OnDestroy() => FreeTextures();

    public void RightArrowPress() => RightArrowRoutine(true);

    public void LeftArrowPress() => LeftArrowRoutine(true);

    public void ZoomIn(int canvasNumber)
    {
        // An empty slot or a picture without a texture does not open, and a second tap during the
        // zoom is ignored.
        if (inZoom || Texture(currentPage, canvasNumber) is not { } texture)
            return;
        date.ShowDate(true);
        zoomCanvasNumber = canvasNumber;
        inZoom = true;
        zoomCanvas.SetFirstTexture(texture);
        zoomCanvas.EnterCanvas();
        // Comes after the slot and the zoom flag are set, because the arrows, the bin and the date
        // are all worked out from them.
        UpdateArrows();
    }

    public void DeleteZoomedInDrawing()
    {
        if (!inZoom || zoomCanvas.moving)
            return;
        var index = GalleryPaging.IndexOf(currentPage, zoomCanvasNumber);
        if (index >= m_Names.Count)
            return;
        galleryData.DeleteDrawing(m_Names[index]);
        // The reload moves later pictures down by one while the position stays put until the step
        // below. With five pictures, deleting at page 1, slot 0 leaves four, and stepping left
        // lands on page 0, slot 3.
        SetupPages();

        // The step goes straight to the routine: the arrow's own gate must not stand between a deletion and its page.
        if (currentPage != 0 || zoomCanvasNumber != 0)
            LeftArrowRoutine(true);
        else if (PictureCount > 0)
        {
            // The next step adds one to the slot, so -1 leads to slot 0, where the picture after
            // the deleted first one now stands.
            zoomCanvasNumber = -1;
            RightArrowRoutine(true);
        }
        else
            GoBack();
        // The reload disposed the textures the page's canvases were showing, so they need the new
        // ones even while the zoom stays open.
        ShowPage(currentPage);
    }

    public void GoBack()
    {
        if (!inZoom)
        {
            ScenesManager.GetInstance()?.PreviousScene();
            return;
        }
        inZoom = false;
        zoomCanvas.ExitCanvas();
        // The reset switches every canvas on, so ShowPage must follow it to hide the slots that
        // have no picture.
        ResetCanvases();
        ShowPage(currentPage);
        date.ShowDate(false);
    }

    private void RightArrowRoutine(bool adWatched)
    {
        if (!adWatched)
            return;
        if (!inZoom)
        {
            if (currentPage >= pageNumber - 1)
                return;
            // The copy reads the current page, so it has to be taken before the number changes.
            CopyCurrentPageToExtraCanvas();
            currentPage++;
            PlayPageSound();
            ShowPage(currentPage);
            TurnPage(forward: true);
            return;
        }
        if (zoomCanvas.moving)
            return;
        // Past the last picture this gives a slot that does not exist: with four pictures, page 0,
        // slot 3 leads to page 1, slot 0. Texture then answers null and the position stays as it
        // was.
        var (page, slot) = GalleryPaging.Next(currentPage, zoomCanvasNumber, PictureCount);
        if (Texture(page, slot) is not { } texture)
            return;
        (currentPage, zoomCanvasNumber) = (page, slot);
        zoomCanvas.LoadNext(texture);
        PlayPageSound();
        UpdateArrows();
    }

    private void LeftArrowRoutine(bool adWatched)
    {
        if (!adWatched)
            return;
        if (!inZoom)
        {
            if (currentPage <= 0)
                return;
            CopyCurrentPageToExtraCanvas();
            currentPage--;
            PlayPageSound();
            ShowPage(currentPage);
            TurnPage(forward: false);
            return;
        }
        if (zoomCanvas.moving)
            return;
        var (page, slot) = GalleryPaging.Previous(currentPage, zoomCanvasNumber);
        (currentPage, zoomCanvasNumber) = (page, slot);
        if (Texture(page, slot) is { } texture)
            zoomCanvas.LoadPrevious(texture);
        PlayPageSound();
        UpdateArrows();
    }

    /// <summary>Loads every picture of the store afresh, giving back the textures of the last load.</summary>
    private void SetupPages()
    {
        FreeTextures();
        foreach (var (name, saved) in galleryData.GalleryDataProcesed)
        {
            m_Names.Add(name);
            m_Dates.Add(saved);
            // A picture that yields no texture still adds a null, which keeps the later indexes
            // aligned. The gallery owns these textures until FreeTextures disposes them.
            m_Textures.Add(Picture.Load(galleryData.GetFullFilePath(name))?.ToTexture());
        }
        pageNumber = GalleryPaging.PageCount(PictureCount);
    }

    private void ShowPage(int page)
    {
        for (var k = 0; k < canvases.Count; k++)
            canvases[k].Show(pageNumber == 0 ? null : Texture(page, k));
        emptyHint?.SetActive(pageNumber == 0);
        UpdateArrows();
    }

    private void UpdatePagesLabel()
    {
        pagesText.Transform.Parent?.SceneObject.SetActive(pageNumber > 0);
        if (pageNumber > 0)
            pagesText.Text = string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                PAGES_FORMAT,
                currentPage + 1,
                pageNumber
            );
    }

    private void UpdateArrows()
    {
        // With five pictures, a zoom on page 1, slot 0 is at the last one, so only the left arrow
        // shows.
        var (left, right) = GalleryPaging.Arrows(currentPage, zoomCanvasNumber, PictureCount, inZoom);
        leftArrow.SetActive(left && pageNumber > 0);
        rightArrow.SetActive(right && pageNumber > 0);
        deleteButton?.SetActive(inZoom);
        UpdatePagesLabel();
        var index = GalleryPaging.IndexOf(currentPage, zoomCanvasNumber);
        if (inZoom && index < m_Dates.Count)
            date.UpdateDate(m_Dates[index]);
    }

    private Texture? Texture(int page, int slot)
    {
        // The last page may be partly filled: six pictures leave two on page 1, so its slot 2
        // gives null instead of an index past the list.
        if (slot < 0 || slot >= GalleryPaging.SlotsOn(page, PictureCount))
            return null;
        return m_Textures[GalleryPaging.IndexOf(page, slot)];
    }

    private void PlayPageSound()
    {
        if (pageSound is { } sound)
            Audio.Post(sound, SceneObject);
    }

    private void FreeTextures()
    {
        foreach (var texture in m_Textures)
            texture?.Dispose();
        m_Textures.Clear();
        m_Names.Clear();
        m_Dates.Clear();
    }
}
