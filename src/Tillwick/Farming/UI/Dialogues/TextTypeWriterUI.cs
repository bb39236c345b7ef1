/*
 * Takes the label's text at the start, blanks the label and writes the text back glyph by glyph.
 * The Write routine counts glyphs, adds up time from the dialogue clock and ends through Skip, so
 * a finished and a skipped text share one ending. StopWriteRoutine, by contrast, neither completes
 * the text nor raises OnEnd.
 */
using Tillwick.Farming.State.Clocks;
using Tillwick.Farming.World.Dialogues;

namespace Tillwick.Farming.UI.Dialogues;

/// <summary>Reveals the text of its label letter by letter, on the dialogue clock.</summary>
public sealed class TextTypeWriterUI : Component
{
    [Authored]
    private float step = 0.125f;

    [Authored]
    private float delay;

    private Label m_Label = null!;
    private Clock m_Clock = null!;
    private FarmingDialogueScreenController? m_Speaker;
    private Routine? m_Writing;

    /// <summary>Raised when the writing ends, also by a skip.</summary>
    public event Action? OnEnd;

    public string rawText { get; private set; } = "";
    public bool IsWriting { get; private set; }

    /// <summary>A tag counts as one glyph, at its closing bracket.</summary>
    public static int GetGlyphCount(string text)
    {
        // "a<b>c" has glyph ends at 1, 4 and 5 and so counts 3; an unclosed tag ends the count.
        var count = 0;
        for (var end = NextGlyphEnd(text, 0); end >= 0; end = NextGlyphEnd(text, end))
            count++;
        return count;
    }

    /// <summary>The text up to and including one glyph; all of it when there is no such glyph.</summary>
    public static string GetPartialText(string text, int maxGlyphIndex)
    {
        var end = 0;
        for (var glyph = 0; glyph <= maxGlyphIndex && end >= 0; glyph++)
            end = NextGlyphEnd(text, end);
        return end < 0 ? text : text[..end];
    }

    public void Skip()
    {
        if (!IsWriting)
            return;

        // Writing is marked as ended before the event is raised, so a handler that calls Skip
        // again does nothing.
        StopWriteRoutine();
        m_Label.Text = rawText;
        OnEnd?.Invoke();
    }

    public void StartWriteRoutine()
    {
        IsWriting = true;
        RestartRoutine(ref m_Writing, Write());
    }

    public void StopWriteRoutine()
    {
        m_Writing?.Stop();
        IsWriting = false;
    }

    protected override void OnStart()
    {
        m_Speaker = GetInParents<FarmingDialogueScreenController>();
        m_Label = Require<Label>();
        // The label must hold its final text by now, as later changes to it are not picked up.
        rawText = m_Label.Text;
        m_Label.Text = "";
        m_Clock = TimeManager.DialogueClock;
        StartWriteRoutine();
    }

    protected override void OnDestroy()
    {
        StopWriteRoutine();
        OnEnd = null;
    }

    private static int NextGlyphEnd(string text, int start)
    {
        if (start >= text.Length)
            return -1;

        // Jumping to the closing bracket keeps a tag whole, so half a tag never shows as text.
        var last = text[start] == '<' ? text.IndexOf('>', start) : start;
        return last < 0 ? -1 : last + 1;
    }

    private IEnumerator<Wait> Write()
    {
        for (var waited = 0f; waited < delay; waited += m_Clock.DeltaTime)
            yield return Wait.NextFrame;

        var count = GetGlyphCount(rawText);
        var revealed = 0;
        var elapsed = 0f;
        while (revealed < count)
        {
            elapsed += m_Clock.DeltaTime;
            if (elapsed >= step)
            {
                if (m_Speaker is not null)
                    Audio.Post(DialogueSpeaker.BabbleSound, m_Speaker.SceneObject);
                // A long frame reveals several glyphs and keeps the remainder: with a step of
                // 0.125, 0.3 seconds give two and carry 0.05 over. The babble sound above still
                // plays once.
                for (; elapsed >= step && revealed < count; elapsed -= step)
                    revealed++;
                m_Label.Text = GetPartialText(rawText, revealed);
            }
            yield return Wait.NextFrame;
        }
        // Empty text comes straight here after the delay, so OnEnd is raised for it as well.
        Skip();
    }
}
