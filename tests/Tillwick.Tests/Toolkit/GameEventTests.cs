/*
 * Tests how a raise of a shared GameEvent reaches its GameEventListeners when the set of listeners
 * changes while the raise is running. Listeners are called from the last registered back to the
 * first. One disabled before its turn is skipped, and one enabled during the raise waits for the
 * next.
 */
using Tillwick.Tests.Library;
using Tillwick.Toolkit.Events;

namespace Tillwick.Tests.Toolkit;

public class GameEventTests : LibraryTest
{
    /// <summary>Each case names the listeners, from first registered to last, that the last one's response disables.</summary>
    [Theory]
    [InlineData("", "C B A")]
    [InlineData("C", "C B A")]
    [InlineData("A", "C B")]
    [InlineData("A B", "C")]
    [InlineData("A C", "C B")]
    public void EachListenerHearsARaiseOnceAndOnlyWhileItIsStillRegistered(string disabledByC, string heard)
    {
        var shared = new GameEvent();
        var panel = new SceneObject("Panel");
        // The listeners are added under an inactive panel, so each has its event and response in
        // place before activation registers it.
        panel.SetActive(false);
        List<string> calls = [];
        var listeners = new[] { "A", "B", "C" }.ToDictionary(
            name => name,
            name =>
            {
                var listener = new SceneObject(name, panel.Transform).Add<GameEventListener>();
                listener.gameEvent = shared;
                listener.response.Add(() => calls.Add(name));
                return listener;
            }
        );
        // This response comes after the one that records the name, so C is on the list even when
        // it disables itself. C also runs first: with "A B" disabled, only "C" is heard.
        listeners["C"]
            .response.Add(() =>
            {
                foreach (var name in disabledByC.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                    listeners[name].SceneObject.SetActive(false);
            });
        panel.SetActive(true);

        shared.Raise();

        Assert.Equal(heard, string.Join(' ', calls));
    }

    [Fact]
    public void AListenerEnabledDuringARaiseHearsOnlyTheNextOne()
    {
        var shared = new GameEvent();
        var late = new SceneObject("Late");
        late.SetActive(false);
        var lateListener = late.Add<GameEventListener>();
        lateListener.gameEvent = shared;
        int lateHeard = 0;
        lateListener.response.Add(() => lateHeard++);
        var early = new SceneObject("Early").Add<GameEventListener>(new() { gameEvent = shared });
        early.response.Add(() => late.SetActive(true));

        shared.Raise();
        Assert.Equal(0, lateHeard);
        shared.Raise();
        Assert.Equal(1, lateHeard);
    }
}
