/*
 * Turns the keyboard input of a frame into edits and caret moves while the field is being edited.
 * OnUpdate calls ReadKeys, which handles typed text, shortcuts, caret moves and erasing, and last
 * the keys that end the editing. The highlight lies between m_CaretIndex and m_AnchorIndex, and is
 * empty when they are equal. Typing, pasting, cutting and erasing all go through Insert, which
 * replaces the highlight and assigns Text, so listeners of Changed hear of each real change.
 */
using System.Globalization;

namespace Tillwick.Engine.UI.Controls;

public partial class TextField
{
    /// <summary>
    /// Counts UTF-16 units, not visible characters, and SetSilently pulls it back when the text
    /// gets shorter.
    /// </summary>
    private int m_CaretIndex;

    /// <summary>The other end of the highlighted text.</summary>
    private int m_AnchorIndex;

    private int HighlightStart => Math.Min(m_CaretIndex, m_AnchorIndex);

    private int HighlightLength => Math.Abs(m_CaretIndex - m_AnchorIndex);

    private void ReadKeys(Keyboard keys)
    {
        if (!keys.TypedText.IsEmpty)
            Insert(keys.TypedText);
        // AltGr can arrive as Ctrl with Alt while a character is typed, so Alt rules out a
        // shortcut.
        if (keys.IsShortcutHeld && !keys.IsAltHeld)
            ReadShortcuts(keys);

        if (keys.WasStruck(Key.LeftArrow))
            MoveCaret(PreviousStop(), keys.IsShiftHeld);
        if (keys.WasStruck(Key.RightArrow))
            MoveCaret(NextStop(), keys.IsShiftHeld);
        if (keys.WasStruck(Key.Home))
            MoveCaret(0, keys.IsShiftHeld);
        if (keys.WasStruck(Key.End))
            MoveCaret(m_Text.Length, keys.IsShiftHeld);
        if (keys.WasStruck(Key.Backspace))
            EraseTo(PreviousStop());
        if (keys.WasStruck(Key.Delete))
            EraseTo(NextStop());

        // Comes last, so that characters typed in the same frame are part of the submitted text.
        if (keys[Key.Enter].WasPressed || keys[Key.NumpadEnter].WasPressed)
            Submit();
        else if (keys[Key.Escape].WasPressed)
            Revert();
        else if (keys[Key.Tab].WasPressed || keys[Key.UpArrow].WasPressed || keys[Key.DownArrow].WasPressed)
            EndEditing();
    }

    private void ReadShortcuts(Keyboard keys)
    {
        if (keys.WasStruck(Key.A))
            (m_AnchorIndex, m_CaretIndex) = (0, m_Text.Length);
        if ((keys.WasStruck(Key.C) || keys.WasStruck(Key.X)) && HighlightLength > 0 && !IsSecret)
            Application.Clipboard = m_Text.Substring(HighlightStart, HighlightLength);
        // Follows the copy, which still needs the highlight that this removes.
        if (keys.WasStruck(Key.X))
            Insert("");
        if (keys.WasStruck(Key.V))
            Insert(Application.Clipboard);
    }

    private void MoveCaret(int index, bool extend)
    {
        m_CaretIndex = Math.Clamp(index, 0, m_Text.Length);
        if (!extend)
            m_AnchorIndex = m_CaretIndex;
        m_BlinkStart = Time.UnscaledNow;
    }

    /// <summary>
    /// At the end of the text the element length is 0, so the caret stays put.
    /// </summary>
    private int NextStop() => m_CaretIndex + StringInfo.GetNextTextElementLength(m_Text, m_CaretIndex);

    /// <summary>
    /// Elements can only be measured forwards, so this walks from the start. With "a" and then "e"
    /// plus a combining accent, a caret at 3 visits 0 and 1 and answers 1, which keeps the accent
    /// with its letter.
    /// </summary>
    private int PreviousStop()
    {
        var stop = 0;
        for (var next = 0; next < m_CaretIndex; next += StringInfo.GetNextTextElementLength(m_Text, next))
            stop = next;
        return stop;
    }

    private void EraseTo(int index)
    {
        // Without a highlight, the stretch up to the index becomes one; an existing highlight is
        // erased alone.
        if (HighlightLength == 0)
            m_AnchorIndex = index;
        Insert("");
    }

    /// <summary>Replaces the highlighted text with those of the characters that pass the check and the limit.</summary>
    private void Insert(ReadOnlySpan<char> typed)
    {
        var index = HighlightStart;
        var text = m_Text.Remove(index, HighlightLength);
        foreach (var character in typed)
        {
            // A high surrogate needs room for its partner too: at a limit of 5 with 4 units
            // present, 4 + 2 exceeds 5, so the pair isn't split.
            if (CharacterLimit > 0 && text.Length + (char.IsHighSurrogate(character) ? 2 : 1) > CharacterLimit)
                break;
            if (
                !char.IsControl(character)
                && (Validate?.Invoke(text, index, character) ?? character) is not '\0' and var accepted
            )
                text = text.Insert(index++, accepted.ToString());
        }
        // Must precede MoveCaret, which clamps to the length of the new text.
        Text = text;
        MoveCaret(index, extend: false);
    }
}
