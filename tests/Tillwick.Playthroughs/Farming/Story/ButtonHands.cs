/*
 * Carries out what Hands asks for (walking, working a cell, planting, confirming) with key or
 * gamepad input, where usesGamepad picks the device. Walking is a loop: SteerTo compares the
 * hero's position with a place frame by frame and passes a direction to Steer, which holds keys or
 * tilts the stick. Approach joins two such walks so that the hero ends up aiming at a cell, and
 * Work and Plant then confirm. Input stays held between frames, so SteerTo has to let go at the
 * end.
 */
using Tillwick.Farming.Crops.Seeds;
using Tillwick.Farming.State.Playback;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.World.Cells;

namespace Tillwick.Playthroughs.Farming.Story;

/// <summary>Steers the hero with the keyboard or with a gamepad.</summary>
internal sealed class ButtonHands(Player play, bool usesGamepad) : Hands(play)
{
    private const float NearEnough = 0.12f;
    /// <summary>
    /// In unscaled seconds, the limit for one walk and for the wait in Work; when it runs out, both
    /// simply go on.
    /// </summary>
    private const float Patience = 6f;

    public override bool IsMine(InputEventKind kind) =>
        usesGamepad
            ? kind
                is InputEventKind.GamepadAdded
                    or InputEventKind.GamepadRemoved
                    or InputEventKind.GamepadButton
                    or InputEventKind.GamepadAxis
            : kind is InputEventKind.Key or InputEventKind.Text;

    /// <summary>
    /// A hint that carries both tags, or neither, is refused.
    /// </summary>
    public override bool IsWordedForMe(string hint) =>
        hint.Contains(usesGamepad ? "[Gamepad]" : "[Keyboard]")
        && !hint.Contains(usesGamepad ? "[Keyboard]" : "[Gamepad]");

    public override Task Confirm() => Press(Key.Space, GamepadButton.South);

    public override Task Choose(string button) => Confirm();

    public override Task LeaveScreen() => Press(Key.Q, GamepadButton.East);

    public override Task OpenToDoList() => Press(Key.Tab, GamepadButton.Select);

    public override Task WalkTo(Vector2 place) => SteerTo(() => place, NearEnough);

    public override async Task Work(FarmingWorldCell cell)
    {
        await Approach(() => cell.WorldPosition);
        await Confirm();
        // Without these frames the control that the hero had before the press could end the wait
        // at once.
        await Play.Frames(3);
        await Play.Within(Patience, static () => Farmer.HasControl || UIManagerBase.HasAnyScreen);
    }

    public override async Task Fly()
    {
        if (!usesGamepad)
        {
            await Play.Hold(1f, Key.LeftShift);
            return;
        }

        Play.SetAxis(GamepadAxis.RightTrigger, 1f);
        await Play.Seconds(1f);
        Play.SetAxis(GamepadAxis.RightTrigger, 0f);
    }

    public override async Task Plant(FarmingWorldSeedCreature seed, FarmingWorldCell soil)
    {
        if (!Farmer.Hero.HasPickup)
        {
            var place = seed.Transform.Position2D;
            // The seed may move or vanish on the way, so its last known position is kept to walk
            // to.
            await Approach(() => place = seed.OrNull?.Transform.Position2D ?? place);
            await Confirm();
        }

        if (await Play.Within(1f, static () => Farmer.Hero.HasPickup && Farmer.HasControl))
            await Work(soil);
    }

    private Task Press(Key key, GamepadButton button) => usesGamepad ? Play.Press(button) : Play.Press(key);

    /// <summary>Walks straight at a place until the hero aims at its cell.</summary>
    private async Task Approach(Func<Vector2> place)
    {
        bool IsAimed() => Farmer.Hero.GetTargetCell() == Farmer.World.GetCell(place());

        // The hero first lines up on the side he comes from: at x 10, for a place at x 12, he
        // heads for 10.6.
        var side = new Vector2(HeroPosition.X < place().X ? -1.4f : 1.4f, 0f);
        await SteerTo(() => place() + side, NearEnough, IsAimed);
        await SteerTo(place, NearEnough, IsAimed);
    }

    private async Task SteerTo(Func<Vector2> place, float nearEnough, Func<bool>? isDone = null)
    {
        for (
            var until = Time.UnscaledNow + Patience;
            Time.UnscaledNow < until && isDone?.Invoke() != true;
            await Play.Frames()
        )
        {
            var way = place() - HeroPosition;
            // Axes are judged apart: a way of (0.5, 0.05) becomes (1, 0), and both at zero means
            // arrived.
            way = new Vector2(
                Math.Abs(way.X) > nearEnough ? Math.Sign(way.X) : 0,
                Math.Abs(way.Y) > nearEnough ? Math.Sign(way.Y) : 0
            );
            if (way == Vector2.Zero || UIManagerBase.HasAnyScreen || CutsceneManager.IsPlayingCutscene)
                break;

            Steer(way);
        }

        Steer(Vector2.Zero);
        await Play.Frames(2);
    }

    private void Steer(Vector2 way)
    {
        if (usesGamepad)
        {
            Play.SetStick(way.Normalized);
            return;
        }

        foreach (
            var (key, isDown) in new[]
            {
                (Key.D, way.X > 0),
                (Key.A, way.X < 0),
                (Key.W, way.Y > 0),
                (Key.S, way.Y < 0),
            }
        )
        {
            // Keys already in the wanted state are left alone, so a held key is not pressed again.
            if (isDown && !Devices.Keyboard[key].IsHeld)
                Play.Down(key);
            else if (!isDown && Devices.Keyboard[key].IsHeld)
                Play.Up(key);
        }
    }
}
