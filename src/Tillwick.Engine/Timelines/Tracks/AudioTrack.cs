/*
 * Posts a clip's sound in the first frame that gives it weight, and its stop sound once the weight
 * is gone or the play ends. The set of sounding cues carries this from frame to frame, so a clip
 * entered again sounds again.
 */
namespace Tillwick.Engine.Timelines.Tracks;

/// <summary>Posts sounds on the director's object.</summary>
public sealed class AudioTrack : Track<SoundCue>
{
    public override TrackMixer CreateMixer(TimelineDirector director) => new Mixer();

    private sealed class Mixer : TrackMixer
    {
        private readonly HashSet<SoundCue> m_Sounding = [];

        protected override void OnFrame(float delta)
        {
            foreach (ClipInput input in Inputs)
            {
                var cue = (SoundCue)input.Clip;
                if (input.Weight <= 0f)
                    End(cue);
                else if (m_Sounding.Add(cue))
                    Audio.Post(cue.Sound, Director.SceneObject);
            }
        }

        protected override void OnDestroy()
        {
            foreach (ClipInput input in Inputs)
                End((SoundCue)input.Clip);
        }

        private void End(SoundCue cue)
        {
            // Remove succeeds only for a cue that has started, so repeated calls post one stop
            // sound.
            if (m_Sounding.Remove(cue) && cue.StopSound is { } stop)
                Audio.Post(stop, Director.SceneObject);
        }
    }
}
