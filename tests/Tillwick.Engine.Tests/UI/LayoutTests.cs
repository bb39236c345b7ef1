/*
 * Builds small interface trees from text, lets the layout run and compares the resulting
 * rectangles or scroll positions with worked-out numbers. `Spawn` turns a body of text into a live
 * `UIRect`, and `SpawnThreePages` builds on it for the page views. After a change, a test calls
 * `LayoutSystem.Flush` to lay out at once or `Step` to let frames pass, which sliding, gliding and
 * page turns need. Parents with a pivot of 0 give rectangles counted from their bottom left
 * corner.
 */
namespace Tillwick.Engine.Tests.UI;

/// <summary>Rectangles, layout groups and scroll views.</summary>
public sealed class LayoutTests : StageTest
{
    [Theory]
    [InlineData("{}", 0, 0, 400, 200)]
    [InlineData("{ Size: [100, 40], Offset: [10, 20] }", 160, 100, 100, 40)]
    [InlineData("{ Anchor: TopRight, Size: 50, Margin: 10 }", 340, 140, 50, 50)]
    [InlineData("{ Margin: [1, 2, 3, 4], Anchor: Fill, Pivot: 0 }", 1, 4, 396, 194)]
    [InlineData("{ Anchor: BottomEdge, Height: 30, Margin: [20, 5] }", 20, 5, 360, 30)]
    [InlineData("{ AnchorMin: [0.5, 0], AnchorMax: 1 }", 200, 0, 200, 200)]
    public void PlacementHoldsInACopyOfACopyUnderAParentThatWasResized(
        string rect,
        float x,
        float y,
        float width,
        float height
    )
    {
        var parent = UIRect.Create("Parent", null);
        parent.Pivot = Vector2.Zero;
        // The inner spawn copies the template and the outer one copies that copy; the cast takes
        // the second. The first stays under the parent too.
        var child = (UIRect)Spawn($"rect: {rect}", parent).SceneObject.Spawn(parent).Transform;

        // Resizing comes last, so the placement must follow from the anchors. For the second case
        // x is 200 - 50 + 10 = 160 and y is 100 - 20 + 20 = 100. Four margins count as left, top,
        // right, bottom: the width is 400 - 1 - 3 = 396.
        parent.Size = new(400f, 200f);

        Assert.Equal(new Rect(x, y, width, height), child.RectIn(parent));
    }

    [Fact]
    public void ARowSharesSpareRoomAndFollowsItsChildren()
    {
        var row = Spawn(
            """
            rect: { Size: [400, 100], Pivot: 0 }
            components: { RowLayout: { Padding: 10, Spacing: 20, Align: TopLeft } }
            children:
              Fixed: { rect: { Size: [60, 30] } }
              Ignored: { rect: { Size: 500 }, components: { LayoutElement: { Ignore: true } } }
              Growing: { components: { LayoutElement: { MinWidth: 40, FlexibleWidth: 1, FlexibleHeight: 1 } } }
            """
        );
        var (first, growing) = ((UIRect)row.GetChild(0), (UIRect)row.GetChild(2));
        Step();
        // y counts from the bottom: 100 - 10 padding - 30 height = 60.
        Assert.Equal(new Rect(10, 60, 60, 30), first.RectIn(row));
        // It starts at 10 + 60 + 20 = 90 and takes all up to the right padding, 400 - 10 - 90 =
        // 300. The ignored child adds neither width nor spacing.
        Assert.Equal(new Rect(90, 10, 300, 80), growing.RectIn(row));

        first.Width = 100f;
        Step();
        Assert.Equal(new Rect(130, 10, 260, 80), growing.RectIn(row));

        // An inactive child gives up its spacing as well, leaving 100 - 2 * 10 = 80.
        first.SceneObject.SetActive(false);
        row.Width = 100f;
        Step();
        Assert.Equal(new Rect(10, 10, 80, 80), growing.RectIn(row));
    }

    [Fact]
    public void AFittedColumnTakesTheHeightOfWrappedTextAndAWrappedGrid()
    {
        var column = Spawn(
            """
            rect: { Size: [1000, 10] }
            components: { ColumnLayout: {}, SizeFitter: { FitHeight: true } }
            children:
              Text: { components: { Label: { Text: Seeds like a drink every single day } } }
              Grid:
                components: { GridLayout: { CellSize: 50, Spacing: 10 } }
                children: { Cell: { rect: {}, at: [0, 0, 0, 0, 0] } }
            """
        );
        var (text, grid) = ((UIRect)column.GetChild(0), (UIRect)column.GetChild(1));
        LayoutSystem.Flush();
        var line = text.Height;
        // Five cells need 5 * 50 + 4 * 10 = 290, which fits into 1000 in one row.
        Assert.Equal(50f, grid.Height);

        // 170 holds exactly three cells, 3 * 50 + 2 * 10, so five make two rows, 2 * 50 + 10 = 110
        // high, and the text has to wrap.
        column.Width = 170f;
        LayoutSystem.Flush();

        Assert.True(text.Height > 1.9f * line);
        Assert.Equal(110f, grid.Height);
        Assert.Equal(text.Height + grid.Height, column.Height, 0.01f);
    }

    [Fact]
    public void ACentredGridCentresAShortRowAndWrapsAFullOne()
    {
        var grid = Spawn(
            """
            rect: { Size: [400, 200], Pivot: 0 }
            components: { GridLayout: { CellSize: 50, Spacing: 10, Align: Center } }
            children: { Cell: { rect: {}, at: [0, 0] } }
            """
        );
        LayoutSystem.Flush();
        // Two cells and their gap are 110 wide, so they start at (400 - 110) / 2 = 145; upwards it
        // is (200 - 50) / 2 = 75.
        Assert.Equal(new Rect(145, 75, 50, 50), ((UIRect)grid.GetChild(0)).RectIn(grid));
        Assert.Equal(new Rect(205, 75, 50, 50), ((UIRect)grid.GetChild(1)).RectIn(grid));

        grid.Width = 110f;
        for (var i = 0; i < 3; i++)
            grid.GetChild(0).SceneObject.Spawn(grid);
        LayoutSystem.Flush();
        // Five cells in rows of two make three rows, 170 high, which leaves (200 - 170) / 2 = 15
        // below. The lone fifth cell starts at the left of its row instead of being centred.
        Assert.Equal(new Rect(0, 15, 50, 50), ((UIRect)grid.GetChild(4)).RectIn(grid));
    }

    [Fact]
    public void RowsSlideToTheirNewPlacesWhenTheGroupHasAMoveDuration()
    {
        var column = Spawn(
            """
            rect: { Size: 200 }
            components: { ColumnLayout: { Align: Top, MoveDuration: 0.5 } }
            children: { Row: { rect: { Size: 40, Pivot: 1 }, at: [0, 0] } }
            """
        );
        var second = (UIRect)column.GetChild(1);
        Step();
        column.GetChild(0).SceneObject.Destroy();

        Step(15);
        // With its pivot at the top, the second row slides from -40 to 0, so partway through it
        // must be in between; a row that jumped would be at 0 already.
        Assert.InRange(second.AnchoredPosition.Y, -30f, -10f);
        Step(20);
        Assert.Equal(0f, second.AnchoredPosition.Y);
    }

    [Theory]
    [InlineData(AspectMode.FitInParent, 200, 100)]
    [InlineData(AspectMode.CoverParent, 400, 200)]
    [InlineData(AspectMode.HeightFromWidth, 60, 30)]
    [InlineData(AspectMode.WidthFromHeight, 80, 40)]
    public void AnAspectFitterHoldsItsRatioAsTheParentChanges(AspectMode mode, float width, float height)
    {
        var parent = UIRect.Create("Parent", null);
        parent.Size = new(300f, 100f);
        var fitted = Spawn(
            $"rect: {{ Size: [60, 40] }}\ncomponents: {{ AspectFitter: {{ Mode: {mode}, Ratio: 2 }} }}",
            parent
        );
        LayoutSystem.Flush();
        // Only the covering mode changes here, from 300 by 150 to 400 by 200: fitting is bound by
        // the height of 100, and the other two go by the object's own 60 or 40.
        parent.Size = new(400f, 100f);
        LayoutSystem.Flush();
        Assert.Equal((width, height), (fitted.Width, fitted.Height));
    }

    [Theory]
    [InlineData(ScrollMovement.Elastic, 0f)]
    [InlineData(ScrollMovement.Clamped, 0f)]
    [InlineData(ScrollMovement.Unrestricted, -1f)]
    public void AScrollViewComesToRestAndThenCostsNothing(ScrollMovement movement, float restingPosition)
    {
        var view = Spawn(
                $$"""
                rect: { Size: 100 }
                components: { ScrollView: { Content: ./Content, Movement: {{movement}} } }
                children:
                  Content:
                    rect: { Anchor: TopEdge }
                    components: { ColumnLayout: {}, SizeFitter: { FitHeight: true } }
                    children: { Row: { rect: { Size: 100 }, components: { Button: {}, ControlLook: {} }, at: [0, 0, 0] } }
                """
            )
            .Require<ScrollView>();
        Step();
        Assert.Equal(1f, view.VerticalPosition);
        // Three rows of 100 in a view of 100 make 1 the top and 0 the bottom, so -1 is well past
        // the end. The bounded modes must come back to 0, the unrestricted one stays.
        view.VerticalPosition = -1f;
        Step(180);
        Assert.Equal(restingPosition, view.VerticalPosition, 0.001f);

        view.Scrolled.Add(_ => Assert.Fail("The view is still moving."));
        // Read after the listener is added, since adding it may allocate. The second reading is
        // taken before `Assert.Equal` runs, so the assertion's own memory does not count.
        var (rebuilds, bytes) = (LayoutSystem.RebuildCount, GC.GetAllocatedBytesForCurrentThread());
        Step(10);
        Assert.Equal(bytes, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(rebuilds, LayoutSystem.RebuildCount);
    }

    [Theory]
    [InlineData(-50f, -50f)] // towards the top end, which is 300 away
    [InlineData(-500f, -300f)] // past it: only as far as the end
    [InlineData(80f, 0f)] // the view shows the bottom end already
    public void AShiftKeptWithinTheEndsStopsAtThem(float shift, float kept)
    {
        var view = Spawn(
                """
                rect: { Size: 100 }
                components: { ScrollView: { Content: ./Content } }
                children:
                  Content:
                    rect: { Anchor: TopEdge }
                    components: { ColumnLayout: {}, SizeFitter: { FitHeight: true } }
                    children: { Row: { rect: { Size: [100, 400] } } }
                """
            )
            .Require<ScrollView>();
        Step();
        view.VerticalPosition = 0f;

        // The content is no wider than the view, so the sideways 30 is dropped whole.
        Assert.Equal(new Vector2(0f, kept), view.WithinEnds(new Vector2(30f, shift)));

        view.GlideBy(new Vector2(0f, kept));
        // A glide of 0 counts as gliding too, until frames have passed.
        Assert.True(view.IsGliding);
        Step(180);
        Assert.False(view.IsGliding);
        // There are 400 - 100 = 300 units to scroll, so a shift of -50 ends at 50 / 300, about
        // 0.167.
        Assert.Equal(kept == 0f ? 0f : -kept / 300f, view.VerticalPosition, 0.001f);
    }

    [Fact]
    public void APageViewThatRefusesDragsStillTurnsItsPages()
    {
        var view = SpawnThreePages(horizontal: false);
        Step();
        // Pages count from 0 and are 100 wide, so page 2 puts the content at -200. `Horizontal`
        // being false must not stop this.
        view.GoToPage(2);
        Step(120);
        Assert.Equal(2, view.CurrentPage);
        Assert.Equal(-200f, view.Content.AnchoredPosition.X, 0.001f);
    }

    [Theory]
    [InlineData(new[] { -1f }, 1)]
    [InlineData(new[] { -1f, -1f, 1f }, 1)]
    [InlineData(new[] { -0.4f, -0.4f }, 0)] // a touch pad's slivers of a notch turn nothing until they make one
    [InlineData(new[] { -0.4f, -0.4f, -0.4f }, 1)]
    [InlineData(new[] { -3f }, 2)] // a fast spin, as far as the last page
    [InlineData(new[] { 0.6f, -1f }, 1)] // a sliver the other way is let go, and the notch still turns
    public void TheWheelTurnsAPageANotch(float[] turns, int page)
    {
        var view = SpawnThreePages();
        Step();
        // A negative turn goes forward. No frame passes between turns, so each must count on from
        // the page the one before chose: -1, -1, 1 goes to 1, 2 and back to 1.
        foreach (var turn in turns)
            view.OnScroll(new PointerEvent { ScrollDelta = new Vector2(0f, turn) });
        Step(120);
        Assert.Equal(page, view.CurrentPage);
    }

    private PageView SpawnThreePages(bool horizontal = true) =>
        Spawn(
                $$"""
                rect: { Size: [100, 60] }
                components: { PageView: { Content: ./Content, Horizontal: {{(horizontal ? "true" : "false")}} } }
                children:
                  Content:
                    rect: { Anchor: TopLeft }
                    children: { $page: { rect: {}, each: [{ page: One }, { page: Two }, { page: Three }] } }
                """
            )
            .Require<PageView>();

    private UIRect Spawn(string body, Transform? parent = null)
    {
        // Further lines are indented by two, which keeps them inside the template's list item.
        Content($"- template: subject\n  {body.ReplaceLineEndings("\n  ")}");
        return (UIRect)Assets.Find<ObjectTemplate>("subject")!.Spawn(parent).Transform;
    }
}
