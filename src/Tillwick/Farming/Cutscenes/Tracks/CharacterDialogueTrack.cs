namespace Tillwick.Farming.Cutscenes.Tracks;

/// <summary>What the characters of a cutscene say.</summary>
public sealed class CharacterDialogueTrack : Track<CharacterDialoguePlayable>
{
    public override TrackMixer CreateMixer(TimelineDirector director) => new CharacterDialogueMixer();
}
