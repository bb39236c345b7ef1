using System.Globalization;
using MardoviUtils;

namespace Tillwick.Toolkit.Dialogs;

/// <summary>
/// The gate that asks for a year of birth on a keypad, or on the keyboard's digits and backspace, and lets grown-ups of at least
/// thirteen through. A wrong year only clears the entry.
/// </summary>
public sealed class DadSidePromptBirthYear : DadSidePrompt
{
    public const int MIN_AGE = 13;

    private const int EarliestYear = 1901;
    private const int YearLength = 4;

    private static readonly Key[][] s_DigitKeys =
    [
        [Key.Digit0, Key.Numpad0],
        [Key.Digit1, Key.Numpad1],
        [Key.Digit2, Key.Numpad2],
        [Key.Digit3, Key.Numpad3],
        [Key.Digit4, Key.Numpad4],
        [Key.Digit5, Key.Numpad5],
        [Key.Digit6, Key.Numpad6],
        [Key.Digit7, Key.Numpad7],
        [Key.Digit8, Key.Numpad8],
        [Key.Digit9, Key.Numpad9],
    ];

    [Authored]
    private FamilyCode targetFamilyCode;

    private string currentCode = "";

    /// <summary>Whether a year of birth belongs to someone old enough in the given year.</summary>
    public static bool IsGrownUpsYear(int year, int currentYear) =>
        year >= EarliestYear && year <= currentYear - MIN_AGE;

    public void PressNumBtn(int num)
    {
        // A year that passed leaves the gate to its owner, and no more digits are taken.
        if (currentCode.Length < YearLength && num is >= 0 and <= 9)
            OnInputValueChanged(currentCode += (char)('0' + num));
    }

    public void PressDelButton()
    {
        if (currentCode.Length > 0)
            OnInputValueChanged(currentCode = currentCode[..^1]);
    }

    protected override bool CanClose => true;

    protected override void OnStart()
    {
        base.OnStart();
        targetFamilyCode.SetCode("");
    }

    protected override void OnUpdate()
    {
        var keys = Devices.Keyboard;
        for (var digit = 0; digit < s_DigitKeys.Length; digit++)
        {
            if (Array.Exists(s_DigitKeys[digit], key => keys[key].WasPressed))
                PressNumBtn(digit);
        }
        if (keys.WasStruck(Key.Backspace))
            PressDelButton();
    }

    private void OnInputValueChanged(string input)
    {
        targetFamilyCode.SetCode(input);
        if (input.Length == YearLength)
            CheckBirthYear(input);
    }

    // The year is the one in UTC, so the accepted years move on at midnight UTC on New Year's Eve.
    private void CheckBirthYear(string code)
    {
        if (
            int.TryParse(code, NumberStyles.Integer, CultureInfo.InvariantCulture, out int year)
            && IsGrownUpsYear(year, TimeKeeper.Now().Year)
        )
        {
            InvokeCorrectAnswer();
            return;
        }

        currentCode = "";
        targetFamilyCode.SetCode("");
        Audio.Post("sfx_ui_button_release", SceneObject);
    }
}
