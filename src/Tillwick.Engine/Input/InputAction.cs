namespace Tillwick.Engine.Input;

/// <summary>Something the player means, such as "Move", read from whichever of its bindings is most actuated.</summary>
public sealed class InputAction : IContentValue<InputAction>
{
    private static readonly List<InputAction> s_Enabled = [];
    private static readonly List<InputAction> s_Changed = [];

    private readonly InputBinding[] m_Bindings;
    private long m_PressedAt = -1;
    private long m_ReleasedAt = -1;
    private bool m_IsPerforming;

    internal InputAction(InputActionMap map, string name, IEnumerable<BindingDefinition> bindings)
    {
        Map = map;
        Name = name;
        m_Bindings = [.. bindings.SelectMany(binding => binding.Expand())];
        IsButton = m_Bindings.All(binding =>
            !binding.IsComposite && Devices.Describe(binding.Path) is { IsButton: true }
        );
    }

    /// <summary>A button went down, or a 2D value changed to something other than zero.</summary>
    public event Action<InputAction>? Performed;

    /// <summary>A performed action came back to rest, or was disabled.</summary>
    public event Action<InputAction>? Cancelled;

    public InputActionMap Map { get; }

    public string Name { get; }

    public IReadOnlyList<InputBinding> Bindings => m_Bindings;

    /// <summary>Whether every binding is a key or button; otherwise the action is a 2D value.</summary>
    public bool IsButton { get; }

    public bool Enabled { get; private set; }

    /// <summary>A button's level is in X. Zero while disabled.</summary>
    public Vector2 Value { get; private set; }

    public bool IsHeld { get; private set; }

    public bool WasPressed => Enabled && m_PressedAt == Devices.Frame;

    public bool WasReleased => Enabled && m_ReleasedAt == Devices.Frame;

    /// <summary>The control that drove the action last.</summary>
    public InputControl? Control { get; private set; }

    public InputDevice? Device => Control?.Device;

    private string FullName => $"{Map.Asset.Name}/{this}";

    /// <summary>Content names an action as "Map/Action", or as "Asset/Map/Action" where two assets share that.</summary>
    public static InputAction Read(ContentNode node, ContentReader reader)
    {
        var actions = Assets
            .All<InputActionAsset>()
            .SelectMany(asset => asset.Maps)
            .SelectMany(map => map.Actions)
            .ToArray();
        return Array.FindAll(actions, action => node.Text == action.ToString() || node.Text == action.FullName) switch
        {
            [var only] => only,
            [] => throw node.Unknown("input action", node.Text, actions.Select(action => action.ToString())),
            [var first, var second, ..] => throw node.Error(
                $"'{node.Text}' may be {first.FullName} or {second.FullName}"
            ),
        };
    }

    /// <summary>A button that is already down then counts as held, but not as pressed.</summary>
    public void Enable()
    {
        if (Enabled)
            return;

        Enabled = true;
        s_Enabled.Add(this);
        Value = Read();
        IsHeld = Value.Length() >= InputControl.PressPoint;
        m_PressedAt = m_ReleasedAt = -1;
    }

    public void Disable()
    {
        if (!Enabled)
            return;

        Enabled = false;
        s_Enabled.Remove(this);
        Value = Vector2.Zero;
        IsHeld = false;
        Cancel();
    }

    public override string ToString() => $"{Map.Name}/{Name}";

    // Every value is fresh before the first listener runs, and listeners may enable and disable actions.
    internal static void UpdateEnabled()
    {
        s_Changed.Clear();
        foreach (var action in s_Enabled)
        {
            if (action.Refresh())
                s_Changed.Add(action);
        }
        foreach (var action in s_Changed)
            action.Announce();
    }

    private bool Refresh()
    {
        var before = Value;
        Value = Read();
        var held = Value.Length() >= (IsHeld ? InputControl.ReleasePoint : InputControl.PressPoint);
        if (held && !IsHeld)
            m_PressedAt = Devices.Frame;
        else if (!held && IsHeld)
            m_ReleasedAt = Devices.Frame;
        IsHeld = held;

        return IsButton ? WasPressed || WasReleased : Value != before || (Value != Vector2.Zero && !m_IsPerforming);
    }

    private void Announce()
    {
        if (IsButton ? !WasPressed : Value == Vector2.Zero)
        {
            Cancel();
            return;
        }

        m_IsPerforming = true;
        Map.NotifyTriggered(this);
        Performed.RaiseSafely(this);
    }

    private void Cancel()
    {
        if (!m_IsPerforming)
            return;

        m_IsPerforming = false;
        Map.NotifyTriggered(this);
        Cancelled.RaiseSafely(this);
    }

    private Vector2 Read()
    {
        var mask = Map.Asset.Mask ?? BindingMask.Empty;
        var strongest = Vector2.Zero;
        foreach (var binding in m_Bindings)
        {
            if (binding.IsPartOfComposite || !mask.Matches(binding))
                continue;

            var value = binding.Read(out var source);
            if (value.LengthSquared() > strongest.LengthSquared())
            {
                strongest = value;
                Control = source;
            }
        }
        return strongest;
    }
}
