/*
 * Spawns one form for each test, with two grouped toggles, a slider and a text field, and checks
 * which changes reach listeners. Controls are changed from code, by a submit or by posted input,
 * and the outcome is read from what listeners heard or from the control itself. Corn starts
 * switched on and Beet off, which the toggle tests rely on.
 */
namespace Tillwick.Engine.Tests.UI;

/// <summary>What controls tell their listeners, and when.</summary>
public sealed class ControlTests : StageTest
{
    private readonly SceneObject m_Form;

    public ControlTests()
    {
        // `Value` is written ahead of `MaxValue` and must still load as 7. The slider's listener
        // hides Name, so a visible Name shows that no change was told.
        Content(
            """
            - template: form
              components: { Canvas: {}, CanvasGroup: {}, ToggleGroup: {}, EventSystem: {}, InputModule: {} }
              children:
                Corn: { components: { Toggle: { m_Group: .., IsOn: true } } }
                Beet: { components: { Toggle: { m_Group: .. } } }
                Volume:
                  components:
                    Slider: { Changed: [{ on: ../Name, call: SetActive, with: false }], Value: 7, MaxValue: 10 }
                Name:
                  components: { TextField: { m_Label: ./Text, CharacterLimit: 5 } }
                  children: { Text: { components: { Label: {} } } }
            """
        );
        m_Form = Assets.Find<ObjectTemplate>("form")!.Spawn();
        Step();
    }

    [Fact]
    public void AGroupTellsBothTogglesAndKeepsOneOn()
    {
        var toggles = m_Form.GetAllInChildren<Toggle>();
        List<string> heard = [];
        foreach (var toggle in toggles)
            toggle.Changed.Add(isOn => heard.Add($"{toggle.Name} {isOn}"));

        // Corn's loss is heard before Beet's gain. Switching Beet off is then refused, as the
        // group keeps one on, and the silent change back to Corn tells neither.
        toggles[1].IsOn = true;
        toggles[1].IsOn = false;
        toggles[0].SetSilently(true);
        m_Form.Require<CanvasGroup>().Interactable = false;
        // The canvas group is not interactable now, so this submit must do nothing; `SwitchAllOff`
        // still works and gives the last entry.
        toggles[1].OnSubmit(new());
        m_Form.Require<ToggleGroup>().SwitchAllOff();

        Assert.Equal(["Corn False", "Beet True", "Corn False"], heard);
    }

    [Fact]
    public void AToggleSwitchedByItsOwnerIgnoresSubmitsButStillKeepsItsGroup()
    {
        var toggles = m_Form.GetAllInChildren<Toggle>();
        var beet = toggles[1];
        beet.SwitchesOnClick = false;

        beet.OnSubmit(new());
        Assert.False(beet.IsOn);
        beet.IsOn = true;
        Assert.False(toggles[0].IsOn);
        beet.OnSubmit(new());
        Assert.True(beet.IsOn);
    }

    [Fact]
    public void ASliderTellsOfChangesButNotOfBeingLoadedOrCopied()
    {
        var slider = m_Form.GetInChildren<Slider>()!;
        var name = m_Form.Transform.Find("Name")!.SceneObject;
        Assert.Equal(7f, slider.Value);

        slider.SetSilently(10f);
        // 12 is held to the maximum of 10, which the slider already has, so there is no change to
        // tell.
        slider.Value = 12f;
        Assert.True(name.IsActive);
        slider.Value = 3f;
        Assert.False(name.IsActive);
    }

    [Theory]
    [InlineData("a1b2", null, "ab")]
    [InlineData("abcdefg", null, "abcde")]
    [InlineData("a🌽", Key.Backspace, "a")]
    [InlineData("abcd🌽", null, "abcd")]
    [InlineData("abc", Key.Escape, "")]
    public void ATextFieldChecksLimitsAndErasesWholeCharacters(string typed, Key? key, string expected)
    {
        var field = m_Form.GetInChildren<TextField>()!;
        // Returning the null character drops the typed one.
        field.Validate = (_, _, character) => char.IsDigit(character) ? '\0' : character;
        field.BeginEditing();
        // The corn emoji is two UTF-16 units and arrives as two events. One Backspace must take
        // both, and after "abcd" it would make six, over the limit of five, so neither half may
        // stay.
        foreach (var character in typed)
            Devices.Post(InputEvent.ForText(character));
        Step();
        if (key is { } struck)
        {
            Devices.Post(InputEvent.ForKey(struck, true));
            Devices.Post(InputEvent.ForKey(struck, false));
            Step(2);
        }

        Assert.Equal(expected, field.Text);
    }
}
