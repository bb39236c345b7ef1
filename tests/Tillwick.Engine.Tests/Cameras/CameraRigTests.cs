/*
 * Spawns a rig whose virtual cameras stand at known x positions, then checks where the output
 * camera ends up or where it sees a point. The constructor takes one step, after which the rig
 * shows Follow, aimed at Hero at x 10. House at x 30 and Pair, whose mean is x 30, start inactive,
 * so that a test can bring them in. A test changes the scene, steps the stage, and reads X or a
 * viewport position.
 */
namespace Tillwick.Engine.Tests.Cameras;

/// <summary>Which camera the rig shows, and where that puts things on the screen.</summary>
public sealed class CameraRigTests : StageTest
{
    private readonly CameraRigDriver m_Rig;

    public CameraRigTests()
    {
        // Far's priority of 99 counts for nothing against House's 20: Far is a child of Mixer,
        // which picks its child by the animator's state.
        Content(
            """
            - template: rig
              children:
                Output: { components: { Camera: { Orthographic: false }, CameraRigDriver: { BlendTime: 1 } } }
                Hero: { position: [10, 0] }
                Mixer:
                  components:
                    StateDrivenCamera: { ChildBlendTime: 1 }
                    Animator: { Controller: { states: { Follow: {}, Far: {} } } }
                  children:
                    Follow: { rotation: [-20, 0, 0], components: { VirtualCamera: { Follow: /Hero } } }
                    Far: { position: [20, 0], components: { VirtualCamera: { Priority: 99 } } }
                Pair:
                  active: false
                  components: { MixingCamera: { Priority: 50, m_Weights: [1, 3] } }
                  children:
                    Left: { components: { VirtualCamera: {} } }
                    Right: { position: [40, 0], components: { VirtualCamera: {} } }
                House:
                  position: [30, 0]
                  active: false
                  components: { VirtualCamera: { Priority: 20 }, CameraImpulseSource: {} }
            """
        );
        m_Rig = Assets.Require<SceneObject>("rig").Spawn().GetInChildren<CameraRigDriver>()!;
        Step();
    }

    /// <summary>
    /// Rounded to two decimals so that tests can compare positions for equality.
    /// </summary>
    private float X => MathF.Round(m_Rig.Transform.Position.X, 2);

    [Fact]
    public void FramingPutsTheTargetAtItsPlaceInTheViewport()
    {
        CameraFraming framing = Find("Follow").Require<VirtualCamera>().Framing;
        (framing.ScreenX, framing.ScreenY, framing.Distance) = (0.25f, 0.7f, 12f);
        Step();
        Vector3 seen = m_Rig.OutputCamera.WorldToViewport(Find("Hero").Transform.Position);
        // The viewport's Z is the depth in front of the camera, so this one distance checks both
        // screen coordinates and Distance.
        Assert.Equal(0f, Vector3.Distance(new(0.25f, 0.7f, 12f), seen), 0.001f);
    }

    /// <summary>
    /// The framing's own aspect is 16:9. At 1024x768 the screen is 1.333 times squarer: keeping the
    /// width multiplies the distance by that, 12 to 16, and otherwise by its square root, 12 to
    /// 13.86. At 600x800 the ratio is 2.37, giving 28.44. The wider 1920x800 stays at 12.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, false, 12f)]
    [InlineData(1024, 768, false, 13.86f)]
    [InlineData(1920, 800, false, 12f)]
    [InlineData(1280, 720, true, 12f)]
    [InlineData(1024, 768, true, 16f)]
    [InlineData(600, 800, true, 28.44f)]
    public void ASquarerScreenThanTheFramingsOwnStandsFurtherBack(int width, int height, bool keepsWidth, float depth)
    {
        CameraFraming framing = Find("Follow").Require<VirtualCamera>().Framing;
        (framing.Distance, framing.NarrowAspect, framing.KeepsWidth) = (12f, 16f / 9f, keepsWidth);
        Screen.Resize(width, height);
        try
        {
            Step();
            Assert.Equal(depth, m_Rig.OutputCamera.WorldToViewport(Find("Hero").Transform.Position).Z, 0.01f);
        }
        finally
        {
            // The screen is shared with later tests, so its size is put back even when the
            // assertion fails.
            Screen.Resize(Screen.DefaultWidth, Screen.DefaultHeight);
        }
    }

    [Fact]
    public void PriorityWinsByABlendEvenWhileTimeStandsStill()
    {
        Time.Scale = 0f;
        Find("House").SetActive(true);
        Step(6, 0.1f);
        // 20 is half way from Follow at 10 to House at 30, with the one-second blend still
        // running.
        Assert.Equal((20f, true), (X, m_Rig.IsBlending));

        // Switching the rig off and on drops the blend, so the next step cuts straight to House.
        m_Rig.Enabled = false;
        m_Rig.Enabled = true;
        Step();
        Assert.Equal((30f, false), (X, m_Rig.IsBlending));
    }

    [Fact]
    public void AMixerBlendsToTheChildOfItsState()
    {
        Find("Mixer").Require<Animator>().Play("Far");
        Step(6, 0.1f);
        // 15 is half way between the children at 10 and 20. The blend runs inside Mixer, so Mixer
        // stays the live camera throughout.
        Assert.Equal((15f, "Mixer"), (X, m_Rig.LiveCamera!.Name));
    }

    [Fact]
    public void AMixingCameraShowsTheWeightedMeanOfItsChildren()
    {
        Find("Pair").SetActive(true);
        m_Rig.Enabled = false;
        m_Rig.Enabled = true;
        Step();
        // Weights 1 and 3 over x 0 and 40 give (0 + 120) / 4 = 30.
        Assert.Equal((30f, "Pair"), (X, m_Rig.LiveCamera!.Name));

        var mixer = Find("Pair").Require<MixingCamera>();
        mixer.SetWeight(1, 0f);
        Step();
        Assert.Equal(0f, X);

        // Both children now weigh nothing, and index 2 has no child to take its 5, so there is no
        // mean to form; the view is expected at the mixer's own place.
        mixer.SetWeight(0, 0f);
        mixer.SetWeight(2, 5f);
        Find("Pair").Transform.Position = new(7f, 0f, 0f);
        Step();
        Assert.Equal(7f, X);
    }

    [Fact]
    public void ATargetGroupIsKeptInView()
    {
        // The group sits on Hero, which Follow already follows, so no camera has to be pointed at
        // it. House is inactive, but a member is given only as a transform.
        var group = Find("Hero").Add<CameraTargetGroup>();
        group.Add(Find("Hero").Transform, radius: 3f);
        group.Add(Find("House").Transform, radius: 3f);
        Step();
        Assert.All(
            group.Targets,
            member => Assert.InRange(m_Rig.OutputCamera.WorldToViewport(member.Target!.Position).X, 0.1f, 0.9f)
        );
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    public void ATargetGroupIsFramedAboveItsFootRoom(float footRoom)
    {
        var low = new SceneObject("Low", m_Rig.Transform.Root);
        low.Transform.Position = new(10f, -6f, 0f);
        var group = Find("Hero").Add<CameraTargetGroup>();
        group.Add(Find("Hero").Transform, radius: 1f);
        group.Add(low.Transform, radius: 1f);
        Find("Follow").Require<VirtualCamera>().Framing.FootRoom = footRoom;
        Step();
        float Seen(Vector3 point) => m_Rig.OutputCamera.WorldToViewport(point).Y;
        // The outer edges of the two members: -6 less the radius of 1, and 0 plus 1.
        var (bottom, top) = (Seen(new(10f, -7f, 0f)), Seen(new(10f, 1f, 0f)));
        Assert.InRange(bottom, footRoom, footRoom + 0.2f);
        Assert.InRange(top, 0.75f, 1f);
    }

    [Fact]
    public void AnImpulseShakesAndLeavesNothingBehind()
    {
        // House stays inactive here, so the impulse comes from a source on an inactive object.
        Find("House").Require<CameraImpulseSource>().Generate(Vector3.UnitX);
        Step(2);
        Assert.True(X > 10.1f);

        Step(30);
        Assert.Equal(10f, X);
    }

    /// <summary>
    /// Searches from the root, because the rig's own object is a sibling of the others; inactive
    /// objects are found too.
    /// </summary>
    private SceneObject Find(string name) => m_Rig.Transform.Root.FindDescendant(name)!.SceneObject;
}
