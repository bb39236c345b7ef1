/*
 * Drives one demo panel by mouse, by keyboard and by gamepad, and checks that each device alone
 * brings it to the same end state. OpenPanel stops game time and waits for the panel, the device's
 * own steps follow, and ExpectAllUsed checks the shared result. The keyboard and gamepad runs
 * share Navigate and differ in the press function they pass and in whether they can type. Two more
 * scenarios check the layout on several screen shapes and the canvases of a second scene.
 */
namespace Tillwick.Playthroughs.Engine;

/// <summary>A panel with every control, used with each device alone while the game's time stands still.</summary>
public static class InterfacePlaythroughs
{
    private const string Scene = "ControlsDemo";

    /// <summary>
    /// Lets the one script in Navigate serve the gamepad too. A key passed to Navigate's press
    /// function without an entry here throws KeyNotFoundException in the gamepad run, so add the
    /// pair when a step uses a new key.
    /// </summary>
    private static readonly Dictionary<Key, GamepadButton> s_ButtonFor = new()
    {
        [Key.LeftArrow] = GamepadButton.DpadLeft,
        [Key.RightArrow] = GamepadButton.DpadRight,
        [Key.UpArrow] = GamepadButton.DpadUp,
        [Key.DownArrow] = GamepadButton.DpadDown,
        [Key.Enter] = GamepadButton.South,
        [Key.Escape] = GamepadButton.East,
    };

    [Playthrough("interface-mouse", Scene = Scene)]
    public static async Task ByMouse(Player play)
    {
        await OpenPanel(play);
        await play.Click("Summer");
        await play.Click("Rain");
        await play.Drag(Middle(play, "Volume/Handle"), Middle(play, "Goods"));
        play.ExpectEqual(10f, Part<Slider>(play, "Volume").Value);

        await play.Click("Name");
        await play.Type("Tillwick's top turnips, tomatoes and teas");
        await play.Drag(Middle(play, "Name"), Middle(play, "Name") + new Vector2(90f, 0f));
        play.Shot("typing");
        await play.Click("Size");
        await play.ClickText("Big basket");

        var goods = Part<ScrollView>(play, "Goods");
        // The drag starts on a row, so it could be taken for a pick. The list must leave its
        // starting position of 1 while no "You picked" text appears.
        await play.Drag(Middle(play, "Heartberry"), Middle(play, "Starfruit"));
        play.Expect(goods.VerticalPosition < 1f && !play.Sees("You picked"), "a drag scrolls and picks nothing");
        await play.Scroll(20f);
        // The list has to be back at 1 before the bar is dragged, because Middle reads the
        // handle's place at the moment of the call.
        await play.Until(() => MathF.Abs(goods.VerticalPosition - 1f) < 0.001f);
        await play.Drag(Middle(play, "Goods/Bar/Handle"), Middle(play, "Leave"));
        await play.Click("Thyme");
        await play.UntilText("You picked Thyme");

        // This quick drag turns to the second page, which the key-driven run reaches through Next.
        // ExpectAllUsed later checks that the page has settled.
        await play.Drag(Middle(play, "Pages"), Middle(play, "Previous"), seconds: 0.15f);
        await play.ClickAt(Middle(play, "Locked"));
        await play.Click("Sell");
        await ExpectAllUsed(play);
        await play.Click("Close");
        await play.UntilNoText("Market Day");
    }

    [Playthrough("interface-keyboard", Scene = Scene)]
    public static Task ByKeyboard(Player play) => Navigate(play, key => play.Press(key), canType: true);

    [Playthrough("interface-gamepad", Scene = Scene)]
    public static Task ByGamepad(Player play)
    {
        play.PlugGamepad();
        return Navigate(play, key => play.Press(s_ButtonFor[key]), canType: false);
    }

    [Playthrough("interface-shapes", Scene = Scene)]
    public static async Task OnEveryShapeOfScreen(Player play)
    {
        await OpenPanel(play);
        // The shapes run from narrow to wide: 1024/768 is about 1.33, 1920/1080 about 1.78 and
        // 1680/720 about 2.33.
        foreach (var (width, height) in new[] { (1024, 768), (1920, 1080), (1680, 720) })
        {
            await play.Resize(width, height);
            await play.Frames(2);
            var screen = new Rect(0f, 0f, width, height);
            // Controls hidden by a mask are left out, since a row scrolled out of its list may lie
            // beyond the screen. For the others, two opposite corners inside the screen prove that
            // the whole box is inside.
            foreach (
                var box in Selectable
                    .All.Where(control => !RectMask.Hides(control.UIRect))
                    .Select(control => control.UIRect.ScreenRect)
            )
                play.Expect(screen.Contains(box.Min) && screen.Contains(box.Max), $"{box} is on a screen of {screen}");
            // One unit of slack absorbs rounding: in a rectangle 100 wide, text of 100.8 passes
            // and text of 101.5 fails. Height is not checked.
            foreach (var label in Stage.FindAll<Label>())
                play.Expect(label.Extent.Width <= label.UIRect.Width + 1f, $"{label} fits");
            play.Shot($"{width}x{height}");
        }
        // Read after the last resize has been checked, so the second that follows covers a panel
        // at rest, which must not rebuild its layout even once.
        var rebuilds = LayoutSystem.RebuildCount;
        await play.Seconds(1f);
        play.ExpectEqual(rebuilds, LayoutSystem.RebuildCount);
    }

    [Playthrough("interface-canvases", Scene = "GraphicsDemo")]
    public static async Task CameraWorldAndDebugCanvases(Player play)
    {
        // The drawing handler captures this variable, so the fold state lasts from one draw to the
        // next: each draw passes in the old value and stores what Toggle returns.
        var isUnfolded = false;
        DebugUI.Drawing += () =>
        {
            DebugLines.Circle(new(-3f, -2.5f, 0f), 2.2f, Color.Yellow);
            using var area = DebugUI.Area(new(474f, 0f, 237f, 400f));
            using var box = DebugUI.Box();
            isUnfolded = DebugUI.Toggle(isUnfolded, "Weather", DebugStyle.Bold);
            // The early return still disposes the box and the area, as both are using
            // declarations. "Drizzle" is drawn only past this point, so waiting for it proves that
            // the click on "Weather" reached the toggle.
            if (!isUnfolded)
                return;

            using var row = DebugUI.Row();
            DebugUI.Label("Drizzle");
            DebugUI.Button("Clear up");
        };
        await play.ClickText("Knock");
        await play.UntilText("Who is there?");
        await play.Click("Options");
        await play.UntilText("Tinkering");
        await play.ClickText("Weather");
        await play.UntilText("Drizzle");
        await play.Frames(2);
        play.Shot("all");
    }

    /// <summary>
    /// Each step names the control that must be selected once its keys are pressed, so the order of
    /// steps follows the panel's layout. Moving a control there means changing the keys here.
    /// </summary>
    private static async Task Navigate(Player play, Func<Key, Task> press, bool canType)
    {
        await OpenPanel(play);
        await Go("Summer", Key.RightArrow, Key.Enter);
        await Go("Rain", Key.DownArrow, Key.Enter);
        // Right, right and left come to one step up unless an end of the slider stops one of them,
        // and must leave the value at 5.
        await Go("Volume", Key.DownArrow, Key.RightArrow, Key.RightArrow, Key.LeftArrow);
        play.ExpectEqual(5f, Part<Slider>(play, "Volume").Value);
        play.Shot("slider");

        await Go("Name", Key.DownArrow, Key.Enter);
        var name = Part<TextField>(play, "Name");
        play.Expect(name.IsEditing);
        // Backspace turns "Top beetz" into "Top beet". The press of Space must then add no
        // character and leave the field editing, since the typed "s" has to give "Top beets" and
        // not "Top beet s".
        if (canType)
        {
            await play.Type("Top beetz");
            await play.Press(Key.Backspace);
            await play.Press(Key.Space);
            await play.Type("s");
            play.ExpectEqual("Top beets", name.Text);
        }
        await Go("Name", Key.Enter);
        play.Expect(!name.IsEditing);

        // Opens the list, moves down and backs out with Escape, which must hand the selection back
        // to Size. The next presses open it again and choose the entry for real.
        await Go("Size", Key.DownArrow, Key.Enter, Key.DownArrow, Key.Escape);
        // Pressed without Go, because while the list is open the selection is not expected to be
        // on Size.
        await press(Key.Enter);
        await press(Key.DownArrow);
        play.Shot("dropdown");
        await Go("Size", Key.Enter);
        await Go("Previous", Key.RightArrow);
        await Go("Next", Key.RightArrow, Key.Enter);
        await Go("Thyme", Key.UpArrow, Key.DownArrow, Key.DownArrow, Key.Enter);
        // Selection by keys must scroll the list along with it: Thyme is in view only once the
        // position has gone from 1 to nearly 0.
        await play.Until(() => Part<ScrollView>(play, "Goods").VerticalPosition < 0.01f);
        await play.UntilText("You picked Thyme");
        play.Shot("list");

        await Go("Leave", Key.DownArrow, Key.RightArrow, Key.DownArrow);
        await Go("Look", Key.LeftArrow);
        await Go("Sell", Key.LeftArrow, Key.LeftArrow, Key.Enter);
        await ExpectAllUsed(play);

        // Checks the selection only after the last key, so the stops between go unchecked. With
        // nothing selected the name is null, which fails the comparison instead of throwing.
        async Task Go(string expected, params Key[] keys)
        {
            foreach (var key in keys)
                await press(key);
            play.ExpectEqual(expected, EventSystem.Current?.Selected?.Name);
        }
    }

    private static async Task OpenPanel(Player play)
    {
        // With the scale at 0, whatever the panel animates or waits for has to work without game
        // time.
        Time.Scale = 0f;
        await play.UntilText("Market Day");
        await play.Seconds(0.5f);
    }

    private static async Task ExpectAllUsed(Player play)
    {
        await play.UntilText("Sold!");
        await play.Seconds(0.5f);
        play.Expect(Part<Toggle>(play, "Summer").IsOn && !Part<Toggle>(play, "Spring").IsOn);
        play.Expect(Part<Toggle>(play, "Rain").IsOn);
        // The mouse picks "Big basket" and the keys move one entry down; both must end at index 1.
        play.ExpectEqual(1, Part<Dropdown>(play, "Size").Value);
        play.Expect(
            Vector2.Distance(Middle(play, "Second"), Middle(play, "Pages")) < 1f,
            "the second page has settled"
        );
        play.Shot("used");
    }

    /// <summary>
    /// Looks the object up anew on each call, so positions and values are current. The path must
    /// name an object that exists and carries the component.
    /// </summary>
    private static T Part<T>(Player play, string path)
        where T : Component => play.Find(path)!.Require<T>();

    private static Vector2 Middle(Player play, string path) => Part<UIRect>(play, path).ScreenRect.Center;
}
