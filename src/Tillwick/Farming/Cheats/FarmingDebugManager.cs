/*
 * Runs the debug overlay and keeps the lighting switches as shader keywords. DebugUI calls Draw,
 * which opens a column and raises onDrawDebugPanels; the cheat panel and the world picker draw
 * themselves in answer. FarmingCheatPanel turns the overlay on and off through SetDebugUIEnabled.
 */
using Tillwick.Farming.Presentation.Passes;
using Tillwick.Toolkit.Core;

namespace Tillwick.Farming.Cheats;

/// <summary>Hosts the debug overlay, a column of panels on the right third of the screen, and the lighting switches.</summary>
public sealed class FarmingDebugManager : Singleton<FarmingDebugManager>
{
    private const string NoLightingKeyword = "QVM_DISABLE_LIGHTING";
    private const string SimpleLightingKeyword = "QVM_SIMPLE_LIGHTING";

    [Authored]
    private float referenceUIHeight = 400f;

    public static event Action? onDrawDebugPanels;

    public static event Action? onDebugUIEnabledChanged;

    public static bool IsDebugUIEnabled { get; private set; }

    /// <summary>
    /// The keyword itself is the stored state. Setting it also switches the colorize effect the
    /// opposite way, if one is found.
    /// </summary>
    public static bool IsLightingDisabled
    {
        get => Shader.IsKeywordEnabled(NoLightingKeyword);
        set
        {
            Shader.SetKeyword(NoLightingKeyword, value);
            Stage.Find<FarmingColorizeEffect>()?.Enabled = !value;
        }
    }

    public static bool IsSimpleLightingEnabled
    {
        get => Shader.IsKeywordEnabled(SimpleLightingKeyword);
        set => Shader.SetKeyword(SimpleLightingKeyword, value);
    }

    public static void SetDebugUIEnabled(bool enabled)
    {
        // Set before the event, because listeners such as FarmingMementoWiper read it when called.
        IsDebugUIEnabled = enabled;
        onDebugUIEnabledChanged.RaiseSafely();
    }

    /// <summary>The title by which a panel is folded and unfolded.</summary>
    public static bool DrawHeader(bool foldout, string title) => DebugUI.Toggle(foldout, title, DebugStyle.Bold);

    protected override void OnEnable()
    {
        DebugUI.ReferenceHeight = referenceUIHeight;
        DebugUI.Drawing += Draw;
    }

    protected override void OnDisable() => DebugUI.Drawing -= Draw;

    protected override void OnDestroy()
    {
        // Static members outlive the instance, so subscribers and the open state are dropped here.
        onDrawDebugPanels = onDebugUIEnabledChanged = null;
        IsDebugUIEnabled = false;
        base.OnDestroy();
    }

    private void Draw()
    {
        if (!IsDebugUIEnabled)
            return;

        // At height 400 and aspect 1.5 the width is 600, so the column is 200 wide and starts at
        // 400.
        var third = referenceUIHeight * Screen.Aspect / 3f;
        using var column = DebugUI.Area(new Rect(2f * third, 0f, third, referenceUIHeight));
        onDrawDebugPanels.RaiseSafely();
    }
}
