using Tillwick.Farming.World.Dialogues;

namespace Tillwick.Farming.Cutscenes.Tracks;

/// <summary>A line of dialogue, inside which the timeline stays until it is closed.</summary>
public sealed class CharacterDialoguePlayable : TimelineClip
{
    [Authored("say")]
    public DialogueData DialogueData { get; private set; }

    [Authored("while")]
    public DialogueClipBehaviour ClipBehaviour { get; private set; } = DialogueClipBehaviour.HoldEnd;

    [Authored("then")]
    public DialogueClipEndBehaviour ClipEndBehaviour { get; private set; }

    [Authored("loopFrom")]
    private double m_LoopStartOffset;

    public double LoopStart => Start + Math.Clamp(m_LoopStartOffset, 0, Duration);
}
