namespace Tillwick.Toolkit.Sfx;

/// <summary>A key that stands for one of several others, chosen each time it plays.</summary>
public abstract class SFXAbstractElement : Component
{
    [Authored]
    protected string[] audioNames = [];

    [Authored]
    private string sfxKey = "";

    private bool playing;

    protected string finalKey { get; private set; } = "";

    public string GetSfxKey() => sfxKey;

    public void Play(bool replay)
    {
        if (replay)
            Stop(false);
        if (playing || !HasChoices)
            return;

        playing = true;
        finalKey = Choose();
        SFXManager.Play(finalKey);
    }

    public void Stop(bool endLoop)
    {
        if (!playing)
            return;

        playing = false;
        SFXManager.GetInstance()?.Stop(finalKey, endLoop);
    }

    /// <summary>Whether there is any key to choose from.</summary>
    protected virtual bool HasChoices => audioNames.Length > 0;

    protected abstract string Choose();
}
