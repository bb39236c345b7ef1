/*
 * Checks the camera's conversions, the order in which renderers are drawn, and what is left out of
 * view. The constructor resets the game loop and sets up one tilted camera, which the tests then
 * adjust. Place and Group build a small scene, and Drawn collects it into a new DrawList and gives
 * the names in drawing order, so a whole ordering can be compared as one string.
 */
using Tillwick.Engine.Rendering.Device;

namespace Tillwick.Engine.Tests.Rendering;

public sealed class CameraTests
{
    private readonly Camera m_Camera;

    public CameraTests()
    {
        GameLoop.Reset(seed: 1);
        m_Camera = new SceneObject("Camera").Add<Camera>();
        m_Camera.Transform.Position = new Vector3(0f, -5f, -15f);
        m_Camera.Transform.Angles = new Vector3(-20f, 0f, 0f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ConversionsAgreeWithEachOtherAndWithWhatIsDrawn(bool orthographic)
    {
        m_Camera.Orthographic = orthographic;
        var point = new Vector3(3f, 2f, 0f);
        var screen = m_Camera.WorldToScreen(point);
        var ray = m_Camera.ScreenRay(screen.XY);
        // The drawing side of the comparison: dividing by W gives -1 to 1 across the view, and
        // adding one and halving gives the 0 to 1 of WorldToViewport.
        var clip = Vector4.Transform(point, m_Camera.ViewProjection);

        // The point is right of and above the middle. Without this check, conversions that were
        // mirrored in the same way would still agree with each other.
        Assert.True(screen.X > Graphics.Size.X / 2 && screen.Y > Graphics.Size.Y / 2);
        AssertNear(point, m_Camera.ScreenToWorld(screen));
        // The point lies on the plane z = 0, so the ray is followed to where its z is 0 and must
        // meet the point there.
        AssertNear(point, ray.Origin - ray.Direction * (ray.Origin.Z / ray.Direction.Z));
        AssertNear(m_Camera.WorldToViewport(point).XY.XY0, (clip.AsVector2() / clip.W + Vector2.One).XY0 / 2f);
    }

    [Fact]
    public void RenderersSortByLayerOrderGroupAndDistance()
    {
        // Layer comes first, so ground leads despite its order of 999. A group then sorts among
        // the others as one item at its own order, here 5, and orders inside it count only there:
        // hat at 100 still comes before scarf at 2, as the head's group is at 1. The legs tie
        // inside the group and are not sorted by distance.
        var figure = Group(null, order: 5);
        var head = Group(figure, order: 1);
        Place("front", order: 6);
        Place("hat", head, order: 100);
        Place("face", head, order: -100);
        Place("scarf", figure, order: 2);
        Place("near leg", figure, y: -1f);
        Place("far leg", figure, y: 1f);
        Place("near", order: -1, y: -1f);
        Place("far", order: -1, y: 1f);
        Place("ground", order: 999).SortingLayer = SortingLayer.Ground;
        Assert.Equal("ground, far, near, near leg, far leg, face, hat, scarf, front", Drawn());

        // With the figure's group off, its members sort in the world by their own orders, so the
        // legs now go by distance, far one first. The head keeps its group, at order 1 between the
        // legs and the scarf.
        head.SetParent(null);
        figure.Require<SortingGroup>().Enabled = false;
        Assert.Equal("ground, far, near, far leg, near leg, face, hat, scarf, front", Drawn());
    }

    [Fact]
    public void OnlyWhatIsInViewAndOnASeenLayerIsDrawn()
    {
        var sprite = Place("sprite", y: 50f);
        // Reading visibility here, before each change below, makes sure that a box worked out
        // earlier is not used again.
        Assert.False(sprite.IsVisible);

        (sprite.DrawMode, sprite.Size) = (SpriteDrawMode.Sliced, new Vector2(1f, 100f));
        // Now 100 units tall around y = 50, it reaches down to y = 0 and into view.
        Assert.True(sprite.IsVisible);

        // The camera stands at z = -15 and looks towards greater z, so -60 is behind it.
        sprite.Transform.Position = new Vector3(0f, 0f, -60f);
        Assert.Equal("", Drawn());

        sprite.Transform.Position = Vector3.Zero;
        Assert.Equal("sprite", Drawn());

        // Moved by what holds it, after its box was last read, and brought back.
        var holder = new SceneObject("holder").Transform;
        sprite.Transform.SetParent(holder);
        Assert.Equal("sprite", Drawn());
        holder.Position = new Vector3(0f, 0f, -60f);
        Assert.Equal("", Drawn());
        holder.Position = Vector3.Zero;
        Assert.Equal("sprite", Drawn());

        m_Camera.CullingMask = Layer.UI;
        Assert.Equal("", Drawn());

        // The object's layer may change while its renderer is enabled.
        sprite.SceneObject.Layer = Layer.UI;
        Assert.Equal("sprite", Drawn());
    }

    /// <summary>
    /// A box that is only partly in view must never be told to be whole, as what it holds is then drawn unculled; nor
    /// out of view when any of it is in, across the edges and the near and far planes.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 1f, nameof(Sight.Whole))]
    [InlineData(0f, 4.5f, 0f, 1f, 1f, nameof(Sight.Partly))]
    [InlineData(0f, 6.5f, 0f, 1f, 1f, nameof(Sight.None))]
    [InlineData(-9.5f, 0f, 0f, 1f, 1f, nameof(Sight.Partly))]
    [InlineData(0f, 0f, -9.8f, 1f, 0.2f, nameof(Sight.Partly))]
    [InlineData(0f, 0f, -12f, 1f, 1f, nameof(Sight.None))]
    [InlineData(0f, 0f, 989f, 1f, 2f, nameof(Sight.Partly))]
    [InlineData(0f, 0f, 995f, 1f, 2f, nameof(Sight.None))]
    public void AViewTellsWhetherABoxIsOutPartlyOrWhollyInIt(
        float x,
        float y,
        float z,
        float halfSide,
        float halfDepth,
        string sight
    )
    {
        m_Camera.Orthographic = true;
        (m_Camera.OrthographicSize, m_Camera.Near, m_Camera.Far) = (5f, 0.3f, 1000f);
        m_Camera.Transform.Position = new Vector3(0f, 0f, -10f);
        m_Camera.Transform.Angles = Vector3.Zero;
        // The view spans y from -5 to 5 and z from -10 + 0.3 = -9.7 to -10 + 1000 = 990. A box at
        // y 4.5 reaches from 3.5 to 5.5 and is partly in; at y 6.5 it starts at 5.5 and is out. At
        // z 989 with half depth 2 it crosses the far plane at 990, and at 995 it starts at 993,
        // beyond it.
        var view = new View(m_Camera, Graphics.Size);
        var box = new Box(new Vector3(x, y, z), new Vector3(halfSide, halfSide, halfDepth));
        var expected = Enum.Parse<Sight>(sight);

        Assert.Equal(expected, view.SightOf(box));
        Assert.Equal(expected != Sight.None, view.Sees(box));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.001f, $"{actual} is not {expected}");

    private static Transform Group(Transform? parent, int order) =>
        new SceneObject("Group", parent).Add(new SortingGroup { SortingOrder = order }).Transform;

    private static SpriteRenderer Place(string name, Transform? parent = null, int order = 0, float y = 0f)
    {
        var placed = new SceneObject(name, parent);
        placed.Transform.Position = new Vector3(0f, y, 0f);
        return placed.Add(new SpriteRenderer { Sprite = Sprite.FromTexture(Texture.White), SortingOrder = order });
    }

    /// <summary>
    /// Empty when nothing is drawn. The list is new on each call, so no order is carried over from
    /// the call before.
    /// </summary>
    private string Drawn()
    {
        var list = new DrawList();
        list.Collect(m_Camera, new View(m_Camera, Graphics.Size));
        return string.Join(", ", list.Renderers.Select(renderer => renderer.Name));
    }
}
