/*
 * Builds live maps and actions from authored binding definitions, finds them by name, and saves
 * and restores the player's overrides. The maps are built on first access and then kept, so all
 * callers share the same actions and their state. Saving and loading match bindings by a key made
 * from map, action and position, written as JSON.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tillwick.Engine.Input;

/// <summary>A game's controls: named maps of named actions, each with its bindings in a fixed order.</summary>
public sealed class InputActionAsset : DataAsset
{
    [Authored]
    private Dictionary<string, Dictionary<string, BindingDefinition[]>> m_Maps;

    private InputActionMap[]? m_Built;

    public InputActionAsset() { }

    public InputActionAsset(Dictionary<string, Dictionary<string, BindingDefinition[]>> maps) => m_Maps = maps;

    public IReadOnlyList<InputActionMap> Maps => BuiltMaps;

    /// <summary>Only the bindings that it matches are read; null leaves them all.</summary>
    public BindingMask? Mask { get; set; }

    /// <summary>
    /// Waits for first use because making an action looks its paths up in Devices. Definitions
    /// changed later have no effect.
    /// </summary>
    private InputActionMap[] BuiltMaps =>
        m_Built ??= [.. m_Maps.Select(map => new InputActionMap(this, map.Key, map.Value))];

    /// <summary>
    /// The index counts expanded bindings, so a composite and each of its parts have their own.
    /// Reordering bindings would move saved overrides onto different ones.
    /// </summary>
    private IEnumerable<(string Key, InputBinding Binding)> KeyedBindings =>
        Maps.SelectMany(map => map.Actions)
            .SelectMany(action => action.Bindings.Select((binding, index) => ($"{action}/{index}", binding)));

    public void Enable()
    {
        foreach (var map in BuiltMaps)
            map.Enable();
    }

    public void Disable()
    {
        foreach (var map in BuiltMaps)
            map.Disable();
    }

    public InputActionMap? FindMap(ReadOnlySpan<char> name)
    {
        foreach (var map in BuiltMaps)
        {
            if (name.Equals(map.Name, StringComparison.OrdinalIgnoreCase))
                return map;
        }
        return null;
    }

    /// <summary>Finds "Map/Action", or the first action with a bare name.</summary>
    public InputAction? FindAction(ReadOnlySpan<char> name)
    {
        // Only the first slash splits, and an unknown map gives null without trying the bare name.
        var slash = name.IndexOf('/');
        if (slash >= 0)
            return FindMap(name[..slash])?.FindAction(name[(slash + 1)..]);

        foreach (var map in BuiltMaps)
        {
            if (map.FindAction(name) is { } action)
                return action;
        }
        return null;
    }

    public void RemoveOverrides()
    {
        foreach (var (_, binding) in KeyedBindings)
            binding.OverridePath = null;
    }

    /// <summary>All overrides as one text, which is empty when there are none.</summary>
    public string SaveOverrides()
    {
        var overrides = new JsonObject();
        foreach (var (key, binding) in KeyedBindings)
        {
            // An empty path is saved too, since it means unassigned; only null means the default.
            if (binding.OverridePath is { } path)
                overrides[key] = path;
        }
        return overrides.Count == 0 ? "" : overrides.ToJsonString();
    }

    /// <summary>Replaces the overrides with saved ones. What is damaged, or no longer exists, keeps its default.</summary>
    public void LoadOverrides(string text)
    {
        var overrides = ParseOverrides(text);
        foreach (var (key, binding) in KeyedBindings)
        {
            // An empty path names no control, so it skips the lookup. An absent key gives null,
            // which also clears an override set earlier.
            var isUsable =
                overrides.GetValueOrDefault(key) is { } path
                && (path.Length == 0 || Devices.Describe(path) is not null);
            binding.OverridePath = isUsable ? overrides[key] : null;
        }
    }

    protected override void OnCheck(ContentCheck check)
    {
        foreach (var (_, binding) in KeyedBindings)
        {
            // A composite has no control of its own; its parts come up as separate bindings.
            if (!binding.IsComposite && Devices.Describe(binding.Path) is null)
                check.Unknown("control", binding.Path, Devices.AllPaths);
        }
    }

    private static Dictionary<string, string?> ParseOverrides(string text)
    {
        try
        {
            // Empty text is not valid JSON, so it is answered before parsing. A JSON null gives an
            // empty set, while a single value of the wrong type throws and drops all the saved
            // overrides.
            return text.Length == 0 ? [] : JsonSerializer.Deserialize<Dictionary<string, string?>>(text) ?? [];
        }
        catch (JsonException exception)
        {
            EngineLog.Warning($"The saved key bindings are damaged, so the defaults are used: {exception.Message}");
            return [];
        }
    }
}
