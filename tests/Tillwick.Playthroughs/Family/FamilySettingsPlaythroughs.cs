/*
 * Covers the family's settings page from two sides: its controls on the developer screen, and the
 * way a grown-up reaches it from the home through the drag gate and the settings pop-up. The place
 * chosen in the first is checked again after a restart, to show it was saved. The button makers
 * are present only in the developer run, so the second run also checks that they are missing.
 */
using Tillwick.Family.Members;
using Tillwick.KidHome.Controller;
using Tillwick.Playthroughs.KidHome;
using Tillwick.Toolkit.Buttons;
using Tillwick.Toolkit.Dialogs;
using Tillwick.Toolkit.Forms;

namespace Tillwick.Playthroughs.Family;

/// <summary>The grown-ups' family settings on the family developer screen: the place, a day and a relationship.</summary>
internal static class FamilySettingsPlaythroughs
{
    [Playthrough("family-settings", Scene = "FamilyDeveloper", Developer = true)]
    public static async Task APlaceAndADay(Player play)
    {
        await play.UntilText("Where we live");
        await play.Seconds(0.5f);
        play.Shot("screen");

        play.Step("The place, picked in the dropdowns");
        await play.ClickText("Change");
        await play.Click("Editor/Country");
        await play.ClickText("Argentina");
        await play.Click("Editor/State");
        play.Shot("states");
        await play.ClickText("Córdoba");
        await play.ClickText("Save");
        await play.UntilText("Argentina, Córdoba");
        var family = FamilyInfoManager.GetInstance()!;
        play.ExpectEqual("3", family.GetCountry());

        play.Step("A day, picked on the calendar");
        await play.ClickText("Pick a day");
        var picker = await play.UntilFound<DatePicker>();
        // A fixed month makes the run independent of today's date: one step back from April 2024
        // lands in March.
        picker.ReferenceDate = new DateTime(2024, 4, 1);
        await play.Click("Month/Back");
        await play.UntilText("March");
        play.Shot("calendar");
        // March 2024 begins on a Friday, in the sixth cell, so its fifth falls in the tenth.
        await play.Click("Days/Day9");
        // The date is written day first. The cells are named from 0, so the fifth, in the tenth
        // cell, is Day9.
        await play.UntilText("05-03-2024");
        play.Expect(!picker.SceneObject.IsActive);
        play.Shot("picked");

        play.Step("A built check button starts off and flips on each press");
        var check = await play.UntilFound<PopulateCheckButtonWithArt>();
        play.Expect(!check.GetState());
        await play.Click("Makers/Check");
        await play.Until(check.GetState);
        await play.Click("Makers/Check");
        await play.Until(() => !check.GetState());
        play.Restart(ThePlaceIsKept);
    }

    [Playthrough("family-page-from-home", Scene = "Home")]
    public static async Task TheGrownUpsSettingsLeadToTheFamilysPage(Player play)
    {
        var controller = await play.UntilFound<KidSideController>();
        // The bar is only pulled out once the intro has ended and the start-up pop-ups are
        // dismissed, as either could be in the way.
        await play.Until(() => !controller.IsInIntro, seconds: 30f);
        await HomePlaythroughs.DismissStartupPopups(play);
        await ParentBarPlaythroughs.PullOut(play);
        await play.Click("Bar/Parents");
        await play.UntilFound<DadSidePrompt>();
        await play.Seconds(0.5f);
        // The gate opens by dragging its circle into the box; only then does the settings pop-up
        // appear.
        await play.Drag(play.ScreenPoint(play.Find("Circle")!), play.ScreenPoint(play.Find("gate_drag_circle/Box")!));
        await play.UntilFound<SettingsPopUp>();
        await play.Seconds(0.6f);
        await play.Click("Family/Page");
        await play.UntilScene("FamilyDeveloper", 5f);
        await play.UntilText("Where we live");
        // Gives the makers time to show up, since a check for something missing would pass too
        // easily right after loading.
        await play.Seconds(2f);
        play.Expect(
            play.Find("Makers") is null,
            "the button makers' tries are for developers, not on the grown-ups' page"
        );
        play.Shot("page");
        await play.Click("Panel/Back");
        await play.UntilScene("Home", 5f);
    }

    /// <summary>
    /// Runs after the restart and checks both the text shown and the stored country, which is an id
    /// and not the name.
    /// </summary>
    private static async Task ThePlaceIsKept(Player play)
    {
        await play.UntilText("Argentina, Córdoba");
        play.ExpectEqual("3", FamilyInfoManager.GetInstance()!.GetCountry());
    }
}
