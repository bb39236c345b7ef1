/*
 * Walks a grown-up from the home through the parents' gate to the settings, and from there through
 * a second gate to the feedback pop-up. Sending the note must open one link, hide the button and
 * be remembered, and a restart then goes on in TheNoteIsStillRemembered to see that it was kept.
 * PassGate serves both gates and needs the prompt to be on its way when it is called.
 */
using Tillwick.App.Config;
using Tillwick.KidHome.Carousel;
using Tillwick.KidHome.Controller;
using Tillwick.Toolkit.Dialogs;
using Tillwick.Toolkit.Feedback;

namespace Tillwick.Playthroughs.KidHome;

/// <summary>The grown-ups' note to us, from the settings behind the gate: asked again at its own gate, sent once.</summary>
public static class FeedbackPlaythroughs
{
    [Playthrough("kidhome-feedback", Scene = "Home")]
    public static async Task AGrownUpSendsANoteOnceAndTheButtonStepsAside(Player play)
    {
        var controller = await play.UntilFound<KidSideController>();
        var ring = await play.UntilFound<KidsideCarousel>();
        await play.Until(() => !controller.IsInIntro && ring.FrontElement is not null, seconds: 30f);
        await HomePlaythroughs.DismissStartupPopups(play);
        await ParentBarPlaythroughs.PullOut(play);
        await play.Click("Bar/Parents");
        await PassGate(play);
        await play.UntilFound<SettingsPopUp>();
        await play.Seconds(0.6f);
        var button = (await play.UntilFound<RateAndFeedBackButton>()).SceneObject;

        play.Step("a second press closes the gate the first opened");
        await play.ClickText("Tell us");
        var gate = await play.UntilFound<DadSidePrompt>();
        await play.Seconds(0.5f);
        // Calls the button's handler directly instead of clicking, so the press arrives even if
        // the open gate lies over the button.
        button.Require<RateAndFeedBackButton>().ButtonPressed();
        await play.Until(() => !gate.IsAlive);

        play.Step("past the gate, the note's pop-up leads to our page");
        await play.ClickText("Tell us");
        await PassGate(play);
        await play.UntilFound<TextFeedBackPopUp>();
        await play.Seconds(0.6f);
        play.Expect(play.Sees("How are we doing?"), "the note's pop-up asks");
        await HomePlaythroughs.Shoot(play, "feedback");
        // Read before the press, so that the check counts the links this note opens and not
        // earlier ones.
        var opened = Application.OpenedLinks.Count;
        await play.ClickText("Write to us");
        await play.Until(() => Stage.Find<TextFeedBackPopUp>() is null);
        play.ExpectEqual(opened + 1, Application.OpenedLinks.Count);
        // Comparing with true makes a missing manager fail the check too.
        play.Expect(FeedbackManager.GetInstance()?.WasTextFeedbackSent() == true, "the note is remembered");
        play.Expect(!button.ActiveSelf, "the button steps aside at once");
        play.Restart(TheNoteIsStillRemembered);
    }

    private static async Task TheNoteIsStillRemembered(Player play)
    {
        await play.UntilScene("Home");
        // The scene can be open before the manager exists, and the next line relies on it.
        await play.Until(() => FeedbackManager.GetInstance() is not null);
        play.Expect(FeedbackManager.GetInstance()!.WasTextFeedbackSent(), "the note sent is kept after a restart");
    }

    private static async Task PassGate(Player play)
    {
        await play.UntilFound<DadSidePrompt>();
        await play.Seconds(0.5f);
        // Passes the gate by dragging the circle into the box; both points are taken after the
        // half second, where the pieces stand by then.
        await play.Drag(play.ScreenPoint(play.Find("Circle")!), play.ScreenPoint(play.Find("gate_drag_circle/Box")!));
    }
}
