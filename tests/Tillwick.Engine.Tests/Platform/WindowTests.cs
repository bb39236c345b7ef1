/*
 * Sends requests and events to a real SDL window, then pumps it until the engine's own state
 * agrees. Window.Poll takes in what happened and Devices.Update brings the mouse up to date, so
 * nothing is seen until the Poll helper has run both. Each test has its own window, but Screen,
 * Devices and Preferences are static and outlive it.
 */
using SDL;
using Tillwick.Engine.Platform.Sdl;
using static SDL.SDL3;

namespace Tillwick.Engine.Tests.Platform;

/// <summary>
/// A real window on the test display, moved and resized through the library as a desktop would. Without a display the
/// tests are skipped; `.ci/run` gives them one.
/// </summary>
public sealed unsafe class WindowTests : IDisposable
{
    private static readonly TimeSpan s_Patience = TimeSpan.FromSeconds(10);

    private readonly Window m_Window = new(new Vector2Int(640, 480), isSeen: true);

    public void Dispose()
    {
        m_Window.Dispose();
        // The window's size went into the static Screen, so the default is put back for later
        // tests.
        Screen.Resize(Screen.DefaultWidth, Screen.DefaultHeight);
    }

    [OnADisplayFact]
    public void APointerThatStaysPutIsStillUnderItAfterAResize()
    {
        SDL_WarpMouseInWindow(m_Window.Handle, 100f, 100f);
        // SDL counts y down from the top and the engine up from the bottom: 480 - 1 - 100 = 379.
        // After the resize to 360 the same spot is 360 - 1 - 100 = 259.
        AwaitMouseAt(new Vector2(100f, 379f), "after the pointer moved over the window");

        SDL_SetWindowSize(m_Window.Handle, 640, 360);
        Assert.True(Poll(() => Screen.Height == 360), $"the window is {Screen.Width}x{Screen.Height}");
        AwaitMouseAt(new Vector2(100f, 259f), "after the window was resized under the pointer");
        // The position changed because the window did, so it must not count as a movement of the
        // mouse.
        Assert.Equal(Vector2.Zero, Devices.Mouse.Delta);
    }

    [OnADisplayFact]
    public void AWindowResizedByThePlayerKeepsItsSizeForTheNextStart()
    {
        Preferences.Close();
        try
        {
            SDL_SetWindowSize(m_Window.Handle, 800, 500);
            Assert.True(
                Poll(() => Screen.RecalledWindowSize == new Vector2Int(800, 500)),
                $"the kept size is {Screen.RecalledWindowSize}"
            );

            SDL_MaximizeWindow(m_Window.Handle);
            // Never done on purpose: it pumps the window for half a second so that maximizing can
            // take effect, then the kept size must still be the one from before.
            Poll(() => false, TimeSpan.FromSeconds(0.5));
            Assert.Equal(new Vector2Int(800, 500), Screen.RecalledWindowSize);
        }
        finally
        {
            Preferences.Close();
        }
    }

    [OnADisplayFact]
    public void TheWheelTurnsWhereItIsTurned()
    {
        // No motion event is sent, so the mouse can only get its place from the wheel event: 480 -
        // 1 - 50 = 429.
        var wheel = new SDL_Event
        {
            wheel =
            {
                type = SDL_EventType.SDL_EVENT_MOUSE_WHEEL,
                windowID = SDL_GetWindowID(m_Window.Handle),
                mouse_x = 200f,
                mouse_y = 50f,
                y = 1f,
            },
        };
        SDL_PushEvent(&wheel);
        AwaitMouseAt(new Vector2(200f, 429f), "after a turn of the wheel");
    }

    private void AwaitMouseAt(Vector2 place, string when) =>
        Assert.True(Poll(() => Devices.Mouse.Position == place), $"{when}, the mouse is at {Devices.Mouse.Position}");

    /// <summary>
    /// Returns as soon as the condition holds and false when patience runs out, so a long patience
    /// only slows a failing test.
    /// </summary>
    private bool Poll(Func<bool> isDone, TimeSpan? patience = null) =>
        SpinWait.SpinUntil(
            () =>
            {
                m_Window.Poll();
                Devices.Update();
                return isDone();
            },
            patience ?? s_Patience
        );
}
