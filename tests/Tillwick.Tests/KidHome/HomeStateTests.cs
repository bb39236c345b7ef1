/*
 * Checks the home screen's states and the language mask of its entries. A state passes enter, exit
 * and close events to its listeners, and maps inputs to following states. The listeners here write
 * to one shared list, so a single comparison shows both who was told and in which order.
 */
using Tillwick.KidHome.Catalogue;
using Tillwick.KidHome.Controller;

namespace Tillwick.Tests.KidHome;

public sealed class HomeStateTests
{
    private sealed class Listener(string state, List<string> heard, bool closes = false) : IStateEventHandler
    {
        public string StateName => state;

        public bool HasCloseButtonCallback => closes;

        public void OnStateEnter() => heard.Add(state + " enter");

        public void OnStateExit() => heard.Add(state + " exit");

        public void OnCloseButton() => heard.Add(state + " close");
    }

    /// <summary>
    /// The close button has no wired event here, so only listeners hear it. They hear it although
    /// their close flag is false: the flag feeds the state's HasCloseButtonCallback and does not
    /// filter delivery.
    /// </summary>
    [Fact]
    public void AStateTellsItsWiredEventFirstThenEachListenerOnceInOrder()
    {
        var heard = new List<string>();
        var state = new KidSideState { name = "Zoom" };
        var first = new Listener("first", heard);
        state.OnEnterEvent.Add(() => heard.Add("wired enter"));
        state.OnExitEvent.Add(() => heard.Add("wired exit"));
        state.AddListener(first);
        state.AddListener(new Listener("second", heard));
        // Added a second time on purpose: the listener must neither be told twice nor lose its
        // place ahead of the second one.
        state.AddListener(first);

        state.CallStateEvent(StateEventType.Enter);
        state.CallStateEvent(StateEventType.CloseButton);
        state.CallStateEvent(StateEventType.Exit);

        Assert.Equal(
            [
                "wired enter",
                "first enter",
                "second enter",
                "first close",
                "second close",
                "wired exit",
                "first exit",
                "second exit",
            ],
            heard
        );
    }

    /// <summary>
    /// The state's answer follows its current listeners, so it turns false again once the closing
    /// one is removed.
    /// </summary>
    [Fact]
    public void OnlyAListenerWithACloseCallbackTakesTheCloseButton()
    {
        var heard = new List<string>();
        var state = new KidSideState { name = "Chat" };
        state.AddListener(new Listener("plain", heard));
        Assert.False(state.HasCloseButtonCallback);

        var closing = new Listener("closing", heard, closes: true);
        state.AddListener(closing);
        Assert.True(state.HasCloseButtonCallback);

        state.RemoveListener(closing);
        Assert.False(state.HasCloseButtonCallback);
    }

    /// <summary>
    /// AddTransition returns the state it was called on, so both swipes belong to zoom. An input
    /// with no transition gives null, which callers must expect.
    /// </summary>
    [Fact]
    public void TransitionsChainAndAnInputWithoutOneLeadsNowhere()
    {
        var carousel = new KidSideState { name = "Carousel" };
        var zoom = new KidSideState { name = "Zoom" };
        zoom.AddTransition(KidSideInput.SwipeUp, carousel).AddTransition(KidSideInput.SwipeDown, carousel);
        carousel.AddTransition(KidSideInput.MemberClick, zoom);

        Assert.Same(carousel, zoom.GetNextState(KidSideInput.SwipeDown));
        Assert.Same(zoom, carousel.GetNextState(KidSideInput.MemberClick));
        Assert.Null(carousel.GetNextState(KidSideInput.SwipeUp));
    }

    /// <summary>
    /// Bit n of the mask allows language n: 4 has only bit 2 set, so language 2 passes and 0 and 1
    /// do not. A mask of -1 has every bit set, and 0 has none. A language of -1 passes even with
    /// mask 4.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, true)]
    [InlineData(-1, 5, true)]
    [InlineData(4, 2, true)]
    [InlineData(4, 0, false)]
    [InlineData(4, 1, false)]
    [InlineData(0, 0, false)]
    [InlineData(4, -1, true)]
    public void AnEntryShowsOnlyInTheLanguagesOfItsMask(int mask, int language, bool shown) =>
        Assert.Equal(shown, new Experience { allowedLanguages = mask }.IsAllowedInLanguage(language));
}
