/*
 * Keeps two feedback flags in a Memento that persistent storage loads, or creates if there is
 * none. The getters and setters work on that one object, and the setters call no save themselves.
 */
using MardoviUtils;
using Tillwick.Toolkit.Core;

namespace Tillwick.App.Config;

/// <summary>Remembers whether the player has already sent a rating or a written comment.</summary>
public sealed class FeedbackManager : Singleton<FeedbackManager>
{
    private const string SAVE_KEY = "FEEDBACK";
    private const int SAVE_VERSION = 0;

    public sealed class Memento
    {
        public bool starsFeedbackSent;
        public bool textFeedbackSent;
    }

    /// <summary>
    /// Fetched at the first use, not on waking, and then held for later calls.
    /// </summary>
    private Memento memento =>
        field ??= Services.GetInstance().GetPersistentStorage().LoadOrCreate<Memento>(SAVE_KEY, SAVE_VERSION);

    public void SetStarsFeedback(bool sent) => memento.starsFeedbackSent = sent;

    public void SetTextFeedback(bool sent) => memento.textFeedbackSent = sent;

    public bool WasStarFeedbackSent() => memento.starsFeedbackSent;

    public bool WasTextFeedbackSent() => memento.textFeedbackSent;

    protected override void OnWake()
    {
        base.OnWake();
        // A component that is not the singleton's instance goes with its scene.
        if (IsInstance)
            SceneObject.KeepAcrossScenes();
    }
}
