/*
 * Shows one dialogue at a time and steers the director around it. Show opens the prompt and limits
 * the play length to the clip's end; KeepInside then moves the time as the clip's behaviour asks,
 * until the prompt's callback sets m_IsClosed. MoveOn gives the director back its usual play
 * length and wrap mode, and drops the line once its clip has no weight left.
 */
using Tillwick.Farming.UI.Dialogues;

namespace Tillwick.Farming.Cutscenes.Tracks;

/// <summary>Opens each clip's dialogue as the director reaches it, and keeps the director there until it is closed.</summary>
public sealed class CharacterDialogueMixer : TrackMixer
{
    private const double Margin = FarmingTimelineExtension.HoldMargin;

    private ClipInput? m_Current;
    private WrapMode m_UsualWrapMode;
    private bool m_IsClosed;
    private bool m_IsHolding;

    private CharacterDialoguePlayable Line => (CharacterDialoguePlayable)m_Current!.Clip;

    private int LineIndex => Inputs.IndexOf(m_Current!);

    protected override void OnCreate() => m_UsualWrapMode = Director.WrapMode;

    /// <summary>
    /// The current line is dealt with before the search, so when one ends, the next can open in the
    /// same frame.
    /// </summary>
    protected override void OnFrame(float delta)
    {
        if (m_Current is not null && m_IsClosed)
            MoveOn();
        else if (m_Current is not null)
            KeepInside(delta);

        foreach (var input in Inputs)
        {
            if (m_Current is null && input.Weight > 0f)
                Show(input);
        }
    }

    private void Show(ClipInput input)
    {
        (m_Current, m_IsHolding) = (input, true);
        // A clip that ends at 5 s is held at 4.999 s, still inside the clip.
        Director.HoldAt(Line.End - Margin);
        EngineLog.Info($"Showing Dialogue {Line.DialogueData.DialogueMessage}");

        // A screen that cannot be made counts as closed, or the timeline would be held for good.
        m_IsClosed = FarmingDialoguePrompt.Create(Line.DialogueData, () => m_IsClosed = true) is null;
    }

    /// <summary>
    /// HoldEnd needs no step here, because the play length set in Show already stops the director.
    /// </summary>
    private void KeepInside(float delta)
    {
        bool isNearEnd = Director.Time + delta > Line.End - Margin;
        if (Line.ClipBehaviour == DialogueClipBehaviour.HoldStart)
        {
            Director.Time = Line.LoopStart + Margin;
        }
        else if (Line.ClipBehaviour == DialogueClipBehaviour.Loop && isNearEnd)
        {
            Director.Time = Line.LoopStart + Margin;
            EngineLog.Info($"Looping On Clip {LineIndex}");
        }
    }

    private void MoveOn()
    {
        // Releases only once, though MoveOn may run for many frames after the dialogue closes.
        if (m_IsHolding)
        {
            m_IsHolding = false;
            Director.Release(m_UsualWrapMode);
            if (Line.ClipEndBehaviour == DialogueClipEndBehaviour.SkipToEnd && Director.Time < Line.End)
                Director.Time = Line.End + Margin;
        }

        // Forgetting the line while its clip still has weight would make OnFrame open the same
        // dialogue again.
        if (m_Current!.Weight > 0f)
            return;

        EngineLog.Info($"Dialogue Done {LineIndex}");
        m_Current = null;
    }
}
