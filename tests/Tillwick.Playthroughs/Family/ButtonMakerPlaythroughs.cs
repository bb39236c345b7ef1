/*
 * Builds on a maker's own button: clicking it opens the name panel, and the name typed there ends
 * up as the button's text. The order matters, since the maker must have built its button before
 * the click, and the panel must hold that button before a name is typed, or there is nothing to
 * write the name into.
 */
using Tillwick.Family.Creator;
using Tillwick.Toolkit.Buttons;

namespace Tillwick.Playthroughs.Family;

/// <summary>An updateable built button: the name panel it opens writes the name typed into the button.</summary>
internal static class ButtonMakerPlaythroughs
{
    [Playthrough("family-updateable-button", Scene = "FamilyDeveloper", Developer = true)]
    public static async Task TheNameTypedShowsOnTheButtonThatAskedForIt(Player play)
    {
        await play.UntilText("Where we live");
        var maker = (await play.UntilFound("Makers/Named")).Require<ButtonMaker>();
        await play.Until(() => maker.newButton is not null);
        await play.Seconds(0.3f);

        play.Step("the button opens the name panel, which knows the button");
        await play.Click("Makers/Named");
        var panel = await play.UntilFound<NamePanel>();
        play.ExpectEqual(maker.SceneObject, panel.updateableButton);
        await play.Seconds(0.4f);

        play.Step("the name typed and kept is written into the button");
        await play.Click(panel.inputField.SceneObject);
        await play.Type("Pip");
        await play.ClickText("OK");
        // The panel must close first, or the text found next could be the one still in its input
        // field.
        await play.Until(() => !panel.SceneObject.IsActive);
        await play.UntilText("Pip");
        await play.Seconds(0.3f);
        play.Shot("named");
    }
}
