/*
 * Checks the picture, shadow and studs of bricks spawned from the toy's templates, by reading the
 * renderers after each change. xUnit builds a new instance of the class for every test, so each
 * starts with its own 2x2 brick in m_Made, which Dispose destroys afterwards. Only the shadow test
 * steps the game loop, because it looks at the copies after frames have run. The studs test leaves
 * m_Made alone, spawns four templates in turn and destroys each itself.
 */
using Tillwick.Bricks.Pieces;
using Tillwick.Tests.Farming.Economy;

namespace Tillwick.Tests.Bricks;

/// <summary>
/// A brick's picture and shadow from the toy's own template: the drawings sorted over and under the interface, faded
/// without losing their colour, and the shadow's copies made once, under every brick, following the brick's shadow
/// being switched off and on.
/// </summary>
/// <remarks>Its collection, like the library's, runs alone: the scene is not thread-safe.</remarks>
[Collection(nameof(ShippedContent))]
#pragma warning disable CS9113 // the fixture only has to be there
public sealed class BrickPictureTests(ShippedContent content) : IDisposable
#pragma warning restore CS9113
{
    /// <summary>
    /// xUnit has the collection's fixture ready before this initializer runs, so the template can
    /// be looked up by name here.
    /// </summary>
    private readonly SceneObject m_Made = Assets.Find<ObjectTemplate>("brick_B_2x2")!.Spawn(new Vector3(3f, 2f, 0f));

    public void Dispose()
    {
        if (m_Made.IsAlive)
            m_Made.DestroyNow();
    }

    [Fact]
    public void SortingOverTheInterfaceAndBackKeepsTheMainDrawingFirst()
    {
        var picture = m_Made.Require<Brick>().Picture;
        // With a single drawing the loop below would never reach the branch for the others, so at
        // least two are required.
        Assert.True(picture.spriteRenderers.Count >= 2);
        Assert.Same(picture.spriteRenderer, picture.spriteRenderers[0]);
        // Raising first and lowering second shows that the way back restores the layer.
        foreach (bool top in new[] { true, false })
        {
            picture.SetSorting(top);
            for (int i = 0; i < picture.spriteRenderers.Count; i++)
            {
                var renderer = picture.spriteRenderers[i];
                Assert.Equal(top ? SortingLayer.UI : SortingLayer.Default, renderer.SortingLayer);
                // The order is the same on both layers: 3 for the drawing at index 0 and 2 for the
                // rest, so the main one stays in front.
                Assert.Equal(i == 0 ? 3 : 2, renderer.SortingOrder);
            }
        }
    }

    [Fact]
    public void FadingKeepsTheColourAndTheSeeThroughBrickShowsIt()
    {
        var brick = m_Made.Require<Brick>();
        var berry = new Color(0.91f, 0.376f, 0.298f, 1f);
        brick.SetColour(3, berry);
        brick.SetSeeThrough(true);
        Assert.True(brick.IsSeeThrough);
        // Only alpha moves, from 1 to 0.5. The comparison is exact, so a shift in red, green or
        // blue would fail too.
        Assert.Equal(berry with { A = 0.5f }, brick.Picture.Color);
        brick.SetSeeThrough(false);
        Assert.Equal(berry, brick.Picture.Color);
    }

    [Fact]
    public void TheShadowCopiesEachDrawingOnceAndFollowsTheShadowBeingSwitched()
    {
        var shadow = m_Made.Require<BrickShadow>();
        GameLoop.Step(1f / 60f);
        // Were the copies made anew each frame, this second step would raise their number above
        // that of the drawings.
        GameLoop.Step(1f / 60f);
        var picture = m_Made.Require<Brick>().Picture;
        Assert.Equal(picture.spriteRenderers.Count, shadow.shadows.Count);
        for (int i = 0; i < shadow.shadows.Count; i++)
        {
            var copy = shadow.shadows[i];
            // The two lists run in parallel: the shadow at an index belongs to the renderer at the
            // same index.
            var drawing = shadow.renderers[i];
            Assert.Same(drawing.Sprite, copy.Sprite);
            Assert.True(copy.SortingOrder < 0, "a shadow under every brick");
            var offset = copy.Transform.Position - drawing.Transform.Position;
            Assert.Equal(BrickShadow.SHADOW_X_OFFSET, offset.X, 3);
            Assert.Equal(BrickShadow.SHADOW_Y_OFFSET, offset.Y, 3);
        }
        shadow.Enabled = false;
        // No frame is stepped after the switch, so the copies have to follow it at once.
        Assert.All(shadow.shadows, copy => Assert.False(copy.Enabled));
        shadow.Enabled = true;
        Assert.All(shadow.shadows, copy => Assert.True(copy.Enabled));
    }

    [Fact]
    public void EveryBrickWearsStudsThatColourWithItAndHideWhenMetOutsideAGroup()
    {
        foreach (var name in new[] { "brick_B_1x2", "brick_B_2x2_Slope", "brick_B_6x2", "brick_base" })
        {
            var made = Assets.Find<ObjectTemplate>(name)!.Spawn(Vector3.Zero);
            try
            {
                var brick = made.Require<Brick>();
                var teeth = made.GetInChildren<BrickTeeth>(includeInactive: true);
                Assert.NotNull(teeth);
                Assert.Same(brick, teeth!.Brick);
                Assert.Equal(BrickDirection.Up, teeth.Direction);
                // The component starts disabled, yet Touched and Parted, called directly below,
                // still have to work.
                Assert.False(teeth.Enabled);
                Assert.Contains(teeth.SpriteRenderer!, brick.Picture.spriteRenderers);
                Assert.True(teeth.SpriteRenderer!.Enabled);

                var sun = new Color(1f, 0.784f, 0.271f, 1f);
                brick.Picture.Color = sun;
                Assert.Equal(sun, teeth.SpriteRenderer.Color);
                var outline = teeth.SceneObject.GetAllInChildren<SpriteRenderer>();
                Assert.Equal(2, outline.Length);
                // The studs have two drawings, and the second must not take the brick's colour.
                Assert.NotEqual(sun, outline[1].Color);

                teeth.Touched();
                Assert.All(outline, drawing => Assert.False(drawing.Enabled, "met on its own, the studs are covered"));
                teeth.Parted();
                Assert.True(teeth.SpriteRenderer.Enabled, "and show again once left");
                var group = Assets.Find<ObjectTemplate>("brick_group")!.Spawn(Vector3.Zero).Require<BrickGroup>();
                brick.Group = group;
                teeth.Touched();
                Assert.True(teeth.SpriteRenderer.Enabled, "carried, the studs stay in sight");
                // Hidden by hand, because Parted could not be seen to leave the drawing alone if
                // it were already showing.
                teeth.SpriteRenderer.Enabled = false;
                teeth.Parted();
                Assert.False(teeth.SpriteRenderer.Enabled, "a carried brick's studs wait for it to land");
                // The brick lets go of the group first, so it does not hold a destroyed one when
                // its own turn comes.
                brick.Group = null;
                group.SceneObject.DestroyNow();
            }
            finally
            {
                made.DestroyNow();
            }
        }
    }
}
