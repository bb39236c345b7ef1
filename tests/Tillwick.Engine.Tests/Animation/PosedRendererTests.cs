using Tillwick.Engine.Rendering.Device;

namespace Tillwick.Engine.Tests.Animation;

/// <summary>
/// What is drawn below a piece that a pose moves follows the pose, whatever code does to the pieces between the pose
/// and the drawing, and whatever else watches the pieces hears of the move at once.
/// </summary>
public sealed class PosedRendererTests : StageTest
{
    // Half a second at the figure's place, half a second far out of view.
    private const float Away = 60f;
    private const float AtHome = 0.1f;
    private const float HalfLoop = 0.5f;

    private readonly Camera m_Camera;
    private readonly SceneObject m_Figure;
    private readonly Animator m_Animator;

    public PosedRendererTests()
    {
        Content(
            """
            - template: reacher
              components:
                Animator:
                  Controller: { states: { Reach: { loop: true, length: 1, tracks: { Arm.x: 0 step 60@50% } } } }
              children:
                Arm:
                  children:
                    Hand: {}
            """
        );
        m_Camera = new SceneObject("Camera").Add<Camera>();
        m_Camera.Transform.Position = new Vector3(0f, 0f, -10f);
        m_Figure = Assets.Require<SceneObject>("reacher").Spawn(Vector3.Zero);
        Hand.Add(new SpriteRenderer { Sprite = Sprite.FromTexture(Texture.White) });

        // Stepped by hand, so that nothing but the test reads a world pose between the pose and the drawing.
        m_Animator = m_Figure.Require<Animator>();
        m_Animator.UpdateMode = AnimatorUpdateMode.Manual;
        Step();
        m_Animator.Step(AtHome);
    }

    private SceneObject Hand => m_Figure.Transform.Find("Arm/Hand")!.SceneObject;

    [Fact]
    public void ARendererBelowAPosedPieceIsDrawnAndMeasuredWhereThePoseLeftIt()
    {
        Assert.Equal("Hand", Drawn());
        m_Animator.Step(HalfLoop);
        Assert.Equal("", Drawn());
        m_Animator.Step(HalfLoop);
        Assert.Equal("Hand", Drawn());

        // Read before anything is drawn, as game code may.
        m_Animator.Step(HalfLoop);
        Assert.Equal(Away, Hand.Require<SpriteRenderer>().Bounds.Center.X, 3);
        Assert.Equal("", Drawn());
    }

    [Theory]
    [InlineData("reparented", "Hand")]
    [InlineData("deactivated", "")]
    [InlineData("given a new rest", "")]
    [InlineData("untouched", "")]
    public void WhatCodeDoesBetweenThePoseAndTheDrawingIsDrawn(string change, string drawn)
    {
        Assert.Equal("Hand", Drawn());

        // The pose has just moved the hand away, and nothing has been read or drawn since.
        m_Animator.Step(HalfLoop);
        Transform arm = m_Figure.Transform.Find("Arm")!;
        switch (change)
        {
            case "reparented":
                Hand.Transform.SetParent(null, keepWorldPose: false);
                break;
            case "deactivated":
                Hand.SetActive(false);
                break;
            case "given a new rest":
                // Set where the pose put it: the next pose adds its offset to that.
                arm.LocalPosition = new Vector3(Away, 0f, 0f);
                break;
        }

        Assert.Equal(drawn, Drawn());
    }

    [Fact]
    public void AWatcherBelowAPosedPieceOtherThanARendererHearsOfTheMoveAtOnce()
    {
        var watch = Hand.Add<MoveWatch>();
        _ = Hand.Transform.LocalToWorld;
        int before = watch.Moves;

        // Colliders and game code follow the pieces in the same step, before anything reads a world pose.
        m_Animator.Step(HalfLoop);
        Assert.True(watch.Moves > before);
    }

    private string Drawn()
    {
        var list = new DrawList();
        list.Collect(m_Camera, new View(m_Camera, Graphics.Size));
        return string.Join(", ", list.Renderers.Select(renderer => renderer.Name));
    }

    private sealed class MoveWatch : Component
    {
        public int Moves { get; private set; }

        protected override void OnMoved() => Moves++;
    }
}
