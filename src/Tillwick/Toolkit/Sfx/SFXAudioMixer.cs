/*
 * Keeps requests in order of arrival and reports the last one, or the base state when none is
 * left, so withdrawing the newest brings back the one before.
 */
using Tillwick.Toolkit.Core;

namespace Tillwick.Toolkit.Sfx;

/// <summary>A stack of requested mixer states, of which the newest counts.</summary>
public sealed class SFXAudioMixer : Singleton<SFXAudioMixer>
{
    public enum MixerSnapshots
    {
        None = -1,
        Main,
        InZibbo,
    }

    public sealed class SFXAudioMixerState
    {
        public MixerSnapshots snapshot = MixerSnapshots.None;
        public float transitionTime = 0.35f;
    }

    private readonly SFXAudioMixerState baseState = new() { snapshot = MixerSnapshots.Main };
    private readonly List<SFXAudioMixerState> statesList = [];

    public SFXAudioMixerState currentState => statesList.LastOrDefault(baseState);

    public void AddState(SFXAudioMixerState state) => statesList.Add(state);

    /// <summary>
    /// Matches by reference, so callers must pass the very object they added.
    /// </summary>
    public void RemoveState(SFXAudioMixerState state) => statesList.Remove(state);
}
