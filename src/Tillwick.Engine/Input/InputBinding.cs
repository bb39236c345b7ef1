namespace Tillwick.Engine.Input;

/// <summary>Ties an action to a control. A composite is one binding followed by its four parts.</summary>
public sealed class InputBinding
{
    private readonly string[] m_Groups;
    private readonly List<InputControl> m_Controls = [];
    private string? m_OverridePath;
    private int m_ResolvedAt = -1;

    internal InputBinding(string path, string[] groups, string name = "")
    {
        Path = path;
        Name = name;
        m_Groups = groups;
    }

    /// <summary>Stands where there is no binding: its path is empty.</summary>
    public static InputBinding Empty { get; } = new("", []);

    /// <summary>A part's direction: "up", "down", "left" or "right". Empty on other bindings.</summary>
    public string Name { get; }

    public string Path { get; }

    /// <summary>Goes up whenever any binding's override changes, so that whatever names a key knows to look again.</summary>
    public static int OverridesVersion { get; private set; }

    /// <summary>The player's choice: null for none, and empty for "unassigned".</summary>
    public string? OverridePath
    {
        get => m_OverridePath;
        set
        {
            if (this == Empty || value == m_OverridePath)
                return;
            m_OverridePath = value;
            m_ResolvedAt = -1;
            OverridesVersion++;
        }
    }

    public string EffectivePath => m_OverridePath ?? Path;

    public bool IsComposite => Parts.Length > 0;

    public bool IsPartOfComposite => Name.Length > 0;

    /// <summary>What the player calls the control, such as "Space" or "W/S/A/D"; empty when unassigned.</summary>
    public string DisplayName =>
        IsComposite
            ? string.Join('/', Parts.Select(part => part.DisplayName))
            : Devices.Describe(EffectivePath)?.DisplayName ?? "";

    /// <summary>A composite's up, down, left and right.</summary>
    internal InputBinding[] Parts { get; init; } = [];

    public bool IsInGroup(string group) => m_Groups.Length == 0 || Array.IndexOf(m_Groups, group) >= 0;

    /// <summary>The value of the most actuated control behind this binding.</summary>
    internal Vector2 Read(out InputControl? source) => IsComposite ? ReadParts(out source) : ReadControls(out source);

    private Vector2 ReadParts(out InputControl? source)
    {
        source = null;
        Span<float> levels = stackalloc float[Parts.Length];
        for (var i = 0; i < Parts.Length; i++)
        {
            levels[i] = Parts[i].ReadControls(out var control).X;
            source ??= control;
        }
        return Gamepad.Combine(levels[0], levels[1], levels[2], levels[3]);
    }

    private Vector2 ReadControls(out InputControl? source)
    {
        if (m_ResolvedAt != Devices.Generation)
        {
            m_ResolvedAt = Devices.Generation;
            m_Controls.Clear();
            Devices.Resolve(EffectivePath, m_Controls);
        }

        source = null;
        var strongest = Vector2.Zero;
        foreach (var control in m_Controls)
        {
            // Where a path names every pointer, the one in use speaks for them.
            var isIdlePointer =
                m_Controls.Count > 1 && control.Device is PointerDevice && control.Device != Devices.Pointer;
            if (
                isIdlePointer
                || InputCapture.Withholds(control)
                || control.Value.LengthSquared() <= strongest.LengthSquared()
            )
                continue;

            strongest = control.Value;
            source = control;
        }
        return strongest;
    }
}
