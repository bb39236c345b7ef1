/*
 * Tests the records in Renderer.Draws, which collecting uses in place of asking each renderer
 * again. The Drawn helper does the main check: it collects, then holds the record of each drawn
 * renderer against a refreshed one, and returns the names in order. A test therefore calls it once
 * to fill the records, makes a change, and calls it again to see whether the change got through.
 * The scene is one sprite under a holder and one neighbour without a parent.
 */
using Tillwick.Engine.Rendering.Device;

namespace Tillwick.Engine.Tests.Rendering;

/// <summary>
/// Collecting reads a seen renderer from its record alone unless something marked it, so every change to what the
/// record holds must mark it. Each case is made after a first collection, and the record that the next one used must
/// be the one that the renderer gives afresh.
/// </summary>
public sealed class DrawRecordTests
{
    private readonly Camera m_Camera;
    private readonly Transform m_Holder;
    private readonly Transform m_Other;
    private readonly SpriteRenderer m_Sprite;
    private readonly SpriteRenderer m_Neighbour;

    public DrawRecordTests()
    {
        GameLoop.Reset(seed: 1);
        m_Camera = new SceneObject("Camera").Add<Camera>();
        m_Camera.Transform.Position = new Vector3(0f, 0f, -10f);
        m_Holder = new SceneObject("holder").Transform;
        m_Other = new SceneObject("other").Transform;
        m_Other.Position = new Vector3(1f, 0f, 2f);
        m_Sprite = Place("sprite", m_Holder);
        m_Neighbour = Place("neighbour", null);
    }

    /// <summary>
    /// Only the names are handed to the theory, and the test looks the action up by name, so each
    /// case shows under a readable name. A new entry in the dictionary becomes a case by itself.
    /// </summary>
    public static TheoryData<string> Changes => [.. s_Changes.Keys];

    /// <summary>
    /// Each action is given the test instance, as a static table cannot reach the scene's fields.
    /// To cover a new value that a record holds, add an entry that changes it.
    /// </summary>
    private static readonly Dictionary<string, Action<DrawRecordTests>> s_Changes = new()
    {
        ["moving the parent"] = test => test.m_Holder.Position = new Vector3(0.5f, 0.25f, 1f),
        ["turning and scaling the parent"] = test =>
            (test.m_Holder.Angles, test.m_Holder.LocalScale) = (new Vector3(0f, 0f, 30f), new Vector3(2f, 1f, 1f)),
        ["reparenting"] = test => test.m_Sprite.Transform.SetParent(test.m_Other),
        ["changing the sprite"] = test => test.m_Sprite.Sprite = Sprite.FromTexture(Texture.White, Vector2.Zero),
        ["changing the colour"] = test => test.m_Sprite.Color = Color.Red,
        ["hiding it by its alpha"] = test => test.m_Sprite.Alpha = 0f,
        ["mirroring it"] = test => test.m_Sprite.FlipX = true,
        ["slicing it"] = test => test.m_Sprite.DrawMode = SpriteDrawMode.Sliced,
        ["giving it a material"] = test => test.m_Sprite.Material = new Material { WritesDepth = true },
        ["giving it values"] = test => test.m_Sprite.Values.SetFloat("_Glow", 1f),
        ["masking it"] = test => test.m_Sprite.MaskInteraction = MaskInteraction.Inside,
        ["changing its sorting layer"] = test => test.m_Sprite.SortingLayer = SortingLayer.Effects,
        ["changing its sorting order"] = test => test.m_Sprite.SortingOrder = -3,
        ["grouping its parent"] = test => test.m_Holder.SceneObject.Add<SortingGroup>(),
        ["taking its slot after a disabled one"] = test =>
        {
            // The slot given up here may go to the newcomer, whose record must then be its own and
            // not what the disabled sprite left there.
            test.m_Sprite.Enabled = false;
            Place("newcomer", test.m_Other).Color = Color.Blue;
        },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void EveryChangeThatARecordHoldsIsReadAfresh(string change)
    {
        // Fills the records first; without this call the change would be part of the first reading
        // and a missing mark would go unnoticed. The checks are inside Drawn, so its result is not
        // needed.
        Drawn();
        s_Changes[change](this);
        Drawn();
    }

    [Fact]
    public void ChangesToTheOrderAndToGroupsReorderWhatIsDrawn()
    {
        // Both are at the origin with the same order, so neither order nor distance parts them,
        // and the one made first comes first.
        Assert.Equal("sprite, neighbour", Drawn());

        m_Sprite.SortingOrder = 1;
        Assert.Equal("neighbour, sprite", Drawn());

        // Nearer now, at the same order, so drawn after it.
        m_Holder.Position = new Vector3(0f, 0f, -1f);
        m_Sprite.SortingOrder = 0;
        Assert.Equal("neighbour, sprite", Drawn());

        // Its group sorts as one item at its own order, and going back to the world puts it behind again.
        m_Holder.SceneObject.Add(new SortingGroup { SortingOrder = -1 });
        Assert.Equal("sprite, neighbour", Drawn());
        m_Sprite.Transform.SetParent(null);
        m_Sprite.Transform.Position = new Vector3(0f, 0f, 1f);
        Assert.Equal("sprite, neighbour", Drawn());
        // The layer outweighs distance: the sprite is still the farther of the two, yet now comes
        // last.
        m_Sprite.SortingLayer = SortingLayer.Effects;
        Assert.Equal("neighbour, sprite", Drawn());
    }

    [Fact]
    public void RenderersThatComeAndGoBetweenTwoPassesOfAFrameAreDrawnAsTheyAre()
    {
        Assert.Equal("sprite, neighbour", Drawn());
        var newcomer = Place("newcomer", m_Holder);
        // One renderer comes and another goes with no collection in between, so the next one meets
        // both changes at once.
        m_Neighbour.Enabled = false;
        Assert.Equal("sprite, newcomer", Drawn());

        // The newcomer goes before the neighbour returns and comes back after it, so slots can
        // change hands, yet each name must still be drawn with its own record.
        newcomer.Enabled = false;
        m_Neighbour.Enabled = true;
        newcomer.Enabled = true;
        Assert.Equal("sprite, neighbour, newcomer", Drawn());
    }

    private static SpriteRenderer Place(string name, Transform? parent) =>
        new SceneObject(name, parent).Add(new SpriteRenderer { Sprite = Sprite.FromTexture(Texture.White) });

    private string Drawn()
    {
        var list = new DrawList();
        list.Collect(m_Camera, new View(m_Camera, Graphics.Size));
        var drawn = list.Renderers.ToList();
        foreach (var renderer in drawn)
        {
            // Taken before RefreshRecord, which renews the same slot; read afterwards, the fresh
            // record would be compared with itself. The group is also checked by reference against
            // the renderer's own.
            var used = Renderer.Draws[renderer.Slot];
            Assert.Same(renderer.Group, used.Group);
            renderer.RefreshRecord();
            Assert.Equal(Renderer.Draws[renderer.Slot], used);
        }
        return string.Join(", ", drawn.Select(renderer => renderer.Name));
    }
}
