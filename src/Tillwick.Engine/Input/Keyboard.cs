using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Tillwick.Engine.Input;

/// <summary>The keys, and the text typed with them.</summary>
public sealed partial class Keyboard : InputDevice
{
    private const string DigitPrefix = "Digit";

    private readonly InputControl?[] m_Keys = new InputControl?[(int)Key.RightMeta + 1];
    private readonly List<char> m_Typed = [];
    private readonly List<Key> m_Struck = [];

    internal Keyboard()
        : base("Keyboard")
    {
        foreach (var key in Enum.GetValues<Key>())
        {
            var name = key.ToString().Replace(DigitPrefix, "");
            m_Keys[(int)key] = AddButton(char.ToLowerInvariant(name[0]) + name[1..], WordStart().Replace(name, " "));
        }
    }

    public InputControl this[Key key] => m_Keys[(int)key]!;

    public bool IsShiftHeld => this[Key.LeftShift].IsHeld || this[Key.RightShift].IsHeld;

    public bool IsAltHeld => this[Key.LeftAlt].IsHeld || this[Key.RightAlt].IsHeld;

    /// <summary>Whether the key that makes shortcuts on this system is held.</summary>
    public bool IsShortcutHeld =>
        OperatingSystem.IsMacOS()
            ? this[Key.LeftMeta].IsHeld || this[Key.RightMeta].IsHeld
            : this[Key.LeftCtrl].IsHeld || this[Key.RightCtrl].IsHeld;

    /// <summary>Set by a text field while it is being edited; the window only reports text then.</summary>
    public bool IsTyping { get; set; }

    /// <summary>The characters typed in this frame.</summary>
    public ReadOnlySpan<char> TypedText => CollectionsMarshal.AsSpan(m_Typed);

    /// <summary>Whether the key was pressed in this frame, or repeated by being held.</summary>
    public bool WasStruck(Key key) => m_Struck.Contains(key);

    internal bool Has(int code) => (uint)code < m_Keys.Length && m_Keys[code] is not null;

    internal void BeginFrame()
    {
        m_Typed.Clear();
        m_Struck.Clear();
    }

    internal void Type(char character) => m_Typed.Add(character);

    internal void Set(Key key, bool down)
    {
        this[key].Set(down);
        if (down)
            m_Struck.Add(key);
    }

    [GeneratedRegex("(?<=[a-z])(?=[A-Z0-9])")]
    private static partial Regex WordStart();
}
