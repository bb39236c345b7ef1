/*
 * Turns the book's position into what its four leaves show. Drags and timed runs both come through
 * SetPageFlipBlend, which passes the position to pages, then drives the animator and the bow of
 * the leaves from the result. OnPageChanged stores the new page, reports the end of the book and
 * has UpdateTextures lay pictures and spawned content on the leaves. The same four leaves serve
 * the whole book, so the middle pages are laid on them afresh as the reader moves.
 */
using Tillwick.Experiences.Catalogue;

namespace Tillwick.Experiences.Book;

public sealed partial class BookController
{
    /// <summary>The four leaves of the book, in the order they turn.</summary>
    public enum PageMesh
    {
        /// <summary>
        /// The values index both m_PageMeshes and m_PageContents, so those lists must keep this
        /// order.
        /// </summary>
        COVER_FRONT = 0,
        PAGE_1 = 1,
        PAGE_2 = 2,
        COVER_BACK = 3,
    }

    /// <summary>A leaf's side, which is also the index of its material.</summary>
    public enum PageSide
    {
        FRONT = 0,
        BACK = 1,
    }

    private const string CurlShape = "curl";

    public int LeftPageIndex => pages.LeftPageIndex;

    public int RightPageIndex => pages.RightPageIndex;

    public float GetPageFlipBlend() => pages.CurrentPageBlend;

    public void SetPageFlipBlend(float blend)
    {
        // Must come first: the animator and the bow read PageBlend back from pages.
        pages.SetPageFlipBlend(blend);
        animator?.SetFloat(PageBlendHash, pages.PageBlend);
        BowTurningLeaves();
    }

    /// <summary>A leaf bows most halfway through its turn and lies flat at either end, as the animator turns it.</summary>
    private void BowTurningLeaves()
    {
        float blend = pages.PageBlend;
        for (int leaf = 0; leaf < m_PageMeshes.Count; leaf++)
        {
            var renderer = m_PageMeshes[leaf];
            int curl = renderer.Mesh.BlendShapeIndex(CurlShape);
            if (curl < 0)
                continue;
            // Leaf n turns while the blend goes from n to n + 1. At 1.25 leaf 0 is fully turned
            // and flat, leaf 1 is a quarter turned and bows to about 0.71 of m_PageCurl, and leaf
            // 2 has not begun.
            float turned = Math.Clamp(blend - leaf, 0f, 1f);
            renderer.SetBlendShapeWeight(curl, m_PageCurl * MathF.Sin(MathF.PI * turned));
        }
    }

    /// <summary>
    /// The share is how much of the run from fromPage to toPage is done; pageSkip, which a drag
    /// clears, also shapes the position.
    /// </summary>
    public void SetPageFlipBlendNormalized(float share) =>
        SetPageFlipBlend(BookPages.RunPosition(fromPage, toPage, share, pageSkip));

    /// <summary>Sets the position without touching the pictures, as the stored page would be read.</summary>
    public void SetPageNumber(int page)
    {
        pages.SetPageNumber(page);
        // While the book closes, the stored page is left alone, so that the closing movement does
        // not overwrite the reader's place.
        if (!IsClosing && bookMementoData is not null)
            bookMementoData.page = pages.CurrentPage;
    }

    private void OnPageChanged(int delta)
    {
        if (!IsClosing && bookMementoData is not null)
            bookMementoData.page = pages.CurrentPage;
        UpdateState();
        UpdateTextures(delta);
    }

    public void UpdateState()
    {
        // Checked at each page change, so arriving at the back cover is what reports the book as
        // finished.
        if (pages.State == BookState.COVER_BACK)
            SendFinished();
    }

    /// <summary>Lays the pictures of the pages now in view, and of the pages a turning leaf uncovers, on the leaves.</summary>
    public void UpdateTextures(int pageDelta)
    {
        int left = pages.LeftPageIndex;
        int right = pages.RightPageIndex;
        // The states not listed here, such as COVER_BACK, leave the pictures as they are.
        switch (pages.State)
        {
            case BookState.FIRST_PAGE:
                SetPageFromBook(PageMesh.COVER_FRONT, PageSide.BACK, left);
                SetPageFromBook(PageMesh.PAGE_1, PageSide.FRONT, right);
                break;
            case BookState.MIDDLE:
                SetPageFromBook(PageMesh.PAGE_1, PageSide.BACK, left);
                SetPageFromBook(PageMesh.PAGE_2, PageSide.FRONT, right);
                // The two sides beyond the open pages depend on the direction. With left 4 and
                // right 5, a delta below 1 puts 6 and 7 on the leaves ahead, which a backward turn
                // is still covering; a delta of 1 or more puts 2 and 3 on the leaves behind.
                if (pageDelta < 1)
                {
                    SetPageFromBook(PageMesh.PAGE_2, PageSide.BACK, left + 2);
                    SetPageFromBook(PageMesh.COVER_BACK, PageSide.FRONT, right + 2);
                }
                else
                {
                    SetPageFromBook(PageMesh.COVER_FRONT, PageSide.BACK, left - 2);
                    SetPageFromBook(PageMesh.PAGE_1, PageSide.FRONT, right - 2);
                }
                break;
            case BookState.LAST_PAGE:
                SetPageFromBook(PageMesh.PAGE_2, PageSide.BACK, left);
                SetPageFromBook(PageMesh.COVER_BACK, PageSide.FRONT, right);
                break;
        }
    }

    private void SetPageFromBook(PageMesh mesh, PageSide side, int index)
    {
        if (book is null)
            return;
        SetPageFull(mesh, side, book.GetPage(index), book.GetPageContent(index));
    }

    public void SetPageFull(PageMesh mesh, PageSide side, Sprite? image, ObjectTemplate? content)
    {
        // A null image keeps the old picture, while null content still empties the side, so the
        // two can change independently.
        SetPageTexture(mesh, side, image);
        SetPageContent(mesh, side, content);
    }

    /// <summary>An image outside the loaded range leaves the side as it was.</summary>
    public void SetPageTexture(PageMesh mesh, PageSide side, Sprite? image)
    {
        if (image is null || LeafAt(mesh) is not { } leaf)
            return;

        BookUtilities.SetPageImage(leaf, (int)side, image);
        bool outerCover =
            (mesh == PageMesh.COVER_FRONT && side == PageSide.FRONT)
            || (mesh == PageMesh.COVER_BACK && side == PageSide.BACK);
        if (!outerCover)
            return;
        // The alternative cover meshes carry the same outer pictures, so they are updated together
        // with the real cover.
        foreach (var alt in m_AltCoverMeshes)
            BookUtilities.SetPageImage(alt, (int)side, image);
    }

    public void SetPageContent(PageMesh mesh, PageSide side, ObjectTemplate? content)
    {
        if ((int)mesh >= m_PageContents.Count || m_PageContents[(int)mesh] is not { } holder)
            return;
        if ((int)side >= holder.ChildCount)
            return;

        // The holder's first child belongs to the front and its second to the back, as PageSide
        // numbers them.
        var sideHolder = holder.GetChild((int)side);
        // The old content goes even when there is nothing to spawn, or it would stay on a leaf now
        // showing another page.
        DestroyChildren(sideHolder);
        content?.Spawn(sideHolder);
    }

    /// <summary>
    /// A list shorter than the enum gives null, and SetPageTexture then skips that leaf.
    /// </summary>
    private MeshRenderer? LeafAt(PageMesh mesh) => (int)mesh < m_PageMeshes.Count ? m_PageMeshes[(int)mesh] : null;
}
