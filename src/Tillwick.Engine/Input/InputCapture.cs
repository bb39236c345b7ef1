namespace Tillwick.Engine.Input;

/// <summary>Waits for the player to press a control, and makes it a binding's override. No action sees the press.</summary>
public sealed class InputCapture
{
    private static InputCapture? s_Running;
    private static InputControl? s_Withheld;

    private readonly Func<InputControl, bool> m_Accepts;
    private readonly Action<InputCapture> m_Ended;

    private InputCapture(InputBinding binding, Func<InputControl, bool> accepts, Action<InputCapture> ended)
    {
        Binding = binding;
        m_Accepts = accepts;
        m_Ended = ended;
    }

    public InputBinding Binding { get; }

    /// <summary>The control that was bound; null while waiting and after a cancellation.</summary>
    public InputControl? Control { get; private set; }

    /// <summary>Starts a capture in place of any other. Escape cancels it, and so does any control that is not accepted.</summary>
    public static InputCapture Start(InputBinding binding, Func<InputControl, bool> accepts, Action<InputCapture> ended)
    {
        s_Running?.Cancel();
        return s_Running = new InputCapture(binding, accepts, ended);
    }

    public void Cancel()
    {
        if (s_Running == this)
            End();
    }

    internal static bool Withholds(InputControl control) => control == s_Withheld;

    internal static void Update()
    {
        if (s_Withheld is { IsHeld: false })
            s_Withheld = null;
        if (Devices.WasAnyPressed)
            s_Running?.Take(Devices.Pressed[0]);
    }

    private void Take(InputControl control)
    {
        s_Withheld = control;
        if (control != Devices.Keyboard[Key.Escape] && m_Accepts(control))
        {
            Control = control;
            Binding.OverridePath = control.Path;
        }
        End();
    }

    private void End()
    {
        s_Running = null;
        m_Ended.RaiseSafely(this);
    }
}
