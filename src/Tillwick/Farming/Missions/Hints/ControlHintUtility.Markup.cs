/*
 * Expands the tokens in tutorial and hint texts. ProcessRichText splits a text at each bar and
 * gives the pieces to ParseElement, which returns a sprite tag if the sprite sheet holds the
 * glyph, words if it does not, and plain pieces unchanged. Device, bindings and season are read at
 * the time of the call, so a text must be processed again when they change.
 */
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.World.Foundations;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Farming.Missions.Hints;

/// <summary>Turns the tokens of a text into glyphs and words: <c>|BTN-Action|</c>, <c>|ICO-Stone|</c>, <c>|DIR-Move|</c> and <c>|PTR-Down|</c>.</summary>
public static partial class ControlHintUtility
{
    /// <summary>
    /// An icon whose name contains one of these gets a season prefix: in Spring, Stone becomes
    /// SpringStone.
    /// </summary>
    private static readonly string[] SeasonalIcons = ["Boulder", "Weed", "Ground", "Stump", "Stone"];
    private static readonly string[] MoveDirections = ["up", "left", "down", "right"];
    private static readonly Dictionary<PointerType, string> PointerDownVerbs = [];

    /// <summary>
    /// Stores the translated words, not their keys, so it must run before a pointer verb is asked
    /// for, and again after a change of language. Until then the verbs are empty.
    /// </summary>
    public static void InitializeLocalization()
    {
        PointerDownVerbs[PointerType.Mouse] = "QVM_POINTER_DOWN_MOUSE".Localized();
        PointerDownVerbs[PointerType.Touch] = "QVM_POINTER_DOWN_TOUCH".Localized();
        PointerDownVerbs[PointerType.Pen] = "QVM_POINTER_DOWN_PEN".Localized();
    }

    public static string GetPointerVerb(PointerType pointerType) => PointerDownVerbs.GetValueOrDefault(pointerType, "");

    /// <summary>The format receives the upper-case name of a button or icon that has no glyph.</summary>
    public static string ProcessRichText(string text, string iconFallbackFormat) =>
        string.Concat(text.Split('|').Select(element => ParseElement(element, iconFallbackFormat)));

    public static void ProcessRichText(IText label, string text, string iconFallbackFormat) =>
        label.Text = ProcessRichText(text, iconFallbackFormat);

    /// <summary>
    /// A season that is not listed uses the Spring icons.
    /// </summary>
    public static string AddSeasonPrefix(string iconName, FarmingSeasonType season) =>
        season switch
        {
            FarmingSeasonType.Zerorori => "Zerorori",
            FarmingSeasonType.Volcanic => "Volcanic",
            FarmingSeasonType.RadioactiveFall => "Radioactive",
            FarmingSeasonType.Underwater => "Underwater",
            FarmingSeasonType.Timewarp => "Timewarp",
            _ => "Spring",
        } + iconName;

    private static string ParseElement(string element, string fallbackFormat)
    {
        // Cuts after the first dash, so BTN-Whistle gives Whistle. Without a dash IndexOf is -1
        // and the whole piece is kept.
        string name = element[(element.IndexOf('-') + 1)..];
        if (element.Contains("BTN-"))
        {
            // For a binding to <Keyboard>/e the glyph sought is "e [Keyboard]". If there is none,
            // the bare name "[e]" goes into the format as "[E]". An action without a key gives
            // UNASSIGNED, with no brackets.
            var bare = ControlHintButtonNameOptions.DontIncludeDevice | ControlHintButtonNameOptions.AddBrackets;
            return SpriteTag(GetButtonIconName(name))
                ?? string.Format(fallbackFormat, GetButtonIconName(name, bare).ToUpperInvariant());
        }

        if (element.Contains("ICO-"))
        {
            string icon = SeasonalIcons.Any(name.Contains)
                ? AddSeasonPrefix(name, FarmingBehaviour.Season.CurrentSeasonType)
                : name;
            return SpriteTag(icon) ?? string.Format(fallbackFormat, icon.ToUpperInvariant());
        }

        if (element.Contains("DIR-"))
            return name.Equals("Move", StringComparison.OrdinalIgnoreCase) ? DescribeMoveControls() : name;

        return element.Contains("PTR-Down") ? GetPointerVerb(FarmingInputManager.PointerType) : element;
    }

    private static string DescribeMoveControls()
    {
        // On a gamepad the left stick is named outright; the Move binding is not consulted.
        const string Stick = "leftStick" + GamepadSuffix;
        if (FarmingInputManager.InputDevice == FarmingInputDeviceType.Gamepad)
            return SpriteTag(Stick) ?? $"[{Stick}]";

        var move = FarmingInputManager.FindInputAction("Move");
        // The order of MoveDirections sets the order of the keys, so the usual letters read W A S
        // D. Each key falls back to its own name if it has no glyph, so icons and words can mix.
        var keys = MoveDirections.Select(direction => GetCompositePartBinding(move, direction));
        return string.Join(' ', keys.Select(static key => SpriteTag(GetButtonIconName(key)) ?? KeyName(key)));
    }

    /// <summary>
    /// Null tells the caller to write its own fallback.
    /// </summary>
    private static string? SpriteTag(string name) =>
        InlineSpriteSheet.Holding(name) is null ? null : $"<sprite name=\"{name}\">";
}
