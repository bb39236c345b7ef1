/*
 * Holds the shared state of the input manager and runs its life cycle. Other code switches world
 * pointer input and the hero's actions through static methods that name a source or owner, and the
 * manager combines these requests into one state for the raycasters and one for the character
 * action map. OnWake prepares the parameters and the cursor, OnStart collects the raycasters and
 * begins device detection, and each update advances the pointers and then the device timers.
 * Losing focus ends all pointer gestures, and OnDestroy undoes the subscriptions and releases the
 * action maps.
 */
using System.Text;
using MardoviUtils;
using Tillwick.Farming.World.Foundations;
using Tillwick.Toolkit.Pointers;

namespace Tillwick.Farming.Hero.Controls;

/// <summary>Turns pointers into cell events, follows the device in use, and decides who may steer the hero.</summary>
[ExecutionOrder(-10)]
public sealed partial class FarmingInputManager : FarmingSingleton<FarmingInputManager>
{
    private const string ReportIndent = "    ";

    /// <summary>
    /// The latest vote of each source. Votes are overwritten and not withdrawn, so a source that
    /// voted false must vote true again to let input return.
    /// </summary>
    private readonly Dictionary<object, bool> m_WorldPointerEnabledSources = [];
    private readonly List<object> m_CharacterInputBlockers = [];
    private WorldRaycaster[] m_PhysicsRaycasters = [];

    [Authored]
    private InputActionAsset m_InputActionAsset;

    [Authored]
    private float m_DefaultZPosition = 0.01f;

    [Authored]
    private float m_HighPriorityZPosition = -0.01f;

    [Authored]
    private ObjectTemplate? uiFollowCursor;

    private bool m_IsHighPriorityModeEnabled;

    /// <summary>
    /// Runs once, before the first use of the type, so static parameters such as
    /// HOLD_CELL_BEGIN_TIME are processed before any pointer is timed.
    /// </summary>
    static FarmingInputManager() => RemoteGameDesign.ProcessStaticParams(typeof(FarmingInputManager));

    /// <summary>Whether the ground takes the pointer before the things that stand on it.</summary>
    public static bool IsHighPriorityModeEnabled => GetInstance() is { m_IsHighPriorityModeEnabled: true };

    public InputActionAsset InputActionAsset => m_InputActionAsset;

    public bool EnableWorldPointerInput { get; private set; } = true;

    public static InputAction? FindInputAction(string actionName) =>
        GetInstance()?.m_InputActionAsset.FindAction(actionName);

    /// <summary>Records one source's vote; the world takes pointer input only while nobody votes against it.</summary>
    public static void SetWorldPointerInputEnabled(object? source, bool enabled)
    {
        if (source is null || GetInstance() is not { } manager)
            return;

        manager.m_WorldPointerEnabledSources[source] = enabled;
        // One false vote outweighs any number of true ones: with A true and B false input is off,
        // and it returns when B votes true. The raycasters are touched only when this result
        // changes.
        var isEnabled = !manager.m_WorldPointerEnabledSources.ContainsValue(false);
        if (isEnabled == manager.EnableWorldPointerInput)
            return;

        manager.EnableWorldPointerInput = isEnabled;
        manager.UpdateRaycasters();
    }

    public static void SetHighPriorityModeEnabled(bool enabled)
    {
        if (GetInstance() is not { } manager)
            return;

        manager.m_IsHighPriorityModeEnabled = enabled;
        // The priority comes from the depth of this object alone: by default it moves between z
        // 0.01 and -0.01, keeping its x and y.
        var depth = enabled ? manager.m_HighPriorityZPosition : manager.m_DefaultZPosition;
        manager.Transform.Position = manager.Transform.Position.WithZ(depth);
    }

    /// <summary>The hero's actions are off while any living owner blocks them.</summary>
    public static void SetCharacterInputBlocked(object? owner, bool blocked)
    {
        if (GetInstance() is not { } manager)
            return;

        var blockers = manager.m_CharacterInputBlockers;
        // A destroyed owner can no longer unblock, so its entry is removed here, at the next call
        // from anyone and not at the moment it dies.
        blockers.RemoveAll(static blocker => blocker is EngineObject thing && !thing.IsAlive);
        if (owner is null)
            return;

        // An owner is listed once however often it blocks, so a single unblock is enough to
        // release it.
        if (!blocked)
            blockers.Remove(owner);
        else if (!blockers.Contains(owner))
            blockers.Add(owner);

        manager.UpdateCharacterInput();
    }

    /// <summary>
    /// Reads the state of the action map itself, so it also answers false when something other than
    /// a blocker has disabled the map.
    /// </summary>
    public static bool GetCharacterInputEnabled() =>
        GetInstance() is { } manager && manager.m_InputActionAsset.GetCharacterActionMap().Enabled;

    /// <summary>A report of who is holding input back.</summary>
    public override string ToString()
    {
        var report = new StringBuilder($"World Pointer is {Describe(EnableWorldPointerInput)}:\n");
        foreach (var (source, vote) in m_WorldPointerEnabledSources)
            report.Append($"{ReportIndent}{NameOf(source)} - {Describe(vote)}\n");

        if (m_CharacterInputBlockers.Count > 0)
            report.Append("\nCharacter Input is being blocked by:\n");
        foreach (var blocker in m_CharacterInputBlockers)
            report.Append($"{ReportIndent}{NameOf(blocker)}\n");

        return report.ToString();

        static string Describe(bool isEnabled) => isEnabled ? "Enabled" : "Disabled";
        // Engine objects are shown by their own name, other owners by the name of their type.
        static string NameOf(object owner) => (owner as EngineObject)?.Name ?? owner.GetType().Name;
    }

    protected override void OnWake()
    {
        base.OnWake();
        RemoteGameDesign.ProcessInstanceParams(this);
        SetWorldPointerInputEnabled(this, true);
        // A cursor that already exists is kept, so there is no second one.
        if (FollowCursor.GetInstance() is null)
            uiFollowCursor?.Spawn();
    }

    protected override void OnStart()
    {
        // Collected once, inactive ones included, so that they obey the votes when they wake; a
        // raycaster created later is not governed. The update that follows applies votes cast
        // while this array was still empty.
        m_PhysicsRaycasters = [.. Stage.FindAll<WorldRaycaster>(includeInactive: true)];
        UpdateRaycasters();
        StartDeviceDetection();
        // StartDeviceDetection enables only the UI map; the character map is switched on here,
        // unless someone has already blocked it.
        UpdateCharacterInput();
    }

    protected override void OnUpdate()
    {
        UpdatePointers();
        UpdateDeviceTimers();
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        // The release of a pointer may not arrive while the window is out of focus, which would
        // leave its hold or drag open.
        if (!hasFocus)
            ResetPointers();
    }

    protected override void OnDestroy()
    {
        // Unsubscribing fetches the maps through the cache, so the cache is cleared only
        // afterwards; otherwise the lookup would fill it again with maps of this asset.
        StopDeviceDetection();
        // The rumble routine may be cut off during its wait, before it reaches its own stop.
        Devices.Gamepad?.Rumble(0f, 0f);
        m_InputActionAsset.Disable();
        m_InputActionAsset.ClearCachedActionMaps();
        base.OnDestroy();
    }

    private void UpdateRaycasters()
    {
        foreach (var raycaster in m_PhysicsRaycasters)
        {
            // The array dates from OnStart, and a raycaster in it may have been destroyed since.
            if (raycaster.IsAlive)
                raycaster.Enabled = EnableWorldPointerInput;
        }
    }

    private void UpdateCharacterInput()
    {
        var map = m_InputActionAsset.GetCharacterActionMap();
        var isBlocked = m_CharacterInputBlockers.Count > 0;
        if (isBlocked)
            map.Disable();
        else
            map.Enable();

        Log($"Character Input Blocked: {isBlocked}");
    }
}
