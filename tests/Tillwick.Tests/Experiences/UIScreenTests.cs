using Tillwick.Experiences.Shared;
using Tillwick.Tests.Library;

namespace Tillwick.Tests.Experiences;

public sealed class UIScreenTests : LibraryTest
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void ADelayedDismissalClosesNestedScreensAtOnceAndItselfAfterTheDelayBeforeItsAction()
    {
        var outer = new SceneObject("Result").Add<UIScreen>();
        var inner = new SceneObject("Panel", outer.Transform).Add<UIScreen>();
        List<string> heard = [];
        outer.OnDismissed.Add(() => heard.Add("outer hidden"));
        inner.OnDismissed.Add(() => heard.Add("inner hidden"));

        outer.Dismiss(0.3f, () => heard.Add("action"));
        Assert.Equal(["inner hidden"], heard);
        Assert.True(outer.SceneObject.IsActive);

        for (float t = 0f; t < 0.25f; t += Frame)
            GameLoop.Step(Frame);
        Assert.True(outer.SceneObject.IsActive);
        for (float t = 0f; t < 0.1f; t += Frame)
            GameLoop.Step(Frame);

        Assert.False(outer.SceneObject.IsActive);
        Assert.Equal(["inner hidden", "outer hidden", "action"], heard);
    }

    [Fact]
    public void ShowingActivatesAndAPlainDismissalHidesAtOnce()
    {
        var screen = new SceneObject("Result").Add<UIScreen>();
        int dismissed = 0;
        screen.OnDismissed.Add(() => dismissed++);
        screen.Dismiss();
        Assert.False(screen.SceneObject.IsActive);
        Assert.Equal(1, dismissed);

        screen.Show();
        Assert.True(screen.SceneObject.IsActive);
        Assert.Equal(1, dismissed);
    }
}
