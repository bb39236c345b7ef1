/*
 * Writes the localized text named by the prefix and a static index, on enabling and, with
 * liveUpdate, again whenever the interval has passed.
 */
using MardoviUtils;
using Tillwick.Toolkit.Wording;

namespace Tillwick.App.Navigation;

/// <summary>Shows the loading texts in rotation, each loading screen going on where the last one stopped.</summary>
public sealed class LoadingSceneText : Component
{
    private static int LastIndex;

    [Authored]
    private int loadingTextAmount = 5;

    /// <summary>
    /// Moves the shared index on before each text: with an amount of 5, index 4 is followed by 0.
    /// When off, the index stays.
    /// </summary>
    [Authored]
    private bool ResetIndex;

    [Authored]
    private bool liveUpdate;

    [Authored]
    private float liveUpdateEvery = 1f;

    [Authored]
    private string prefix = "LOADING_TEXT_";

    private float timeStamp;

    public void UpdateText()
    {
        timeStamp = Time.Now;
        if (ResetIndex)
            LastIndex = (LastIndex + 1) % loadingTextAmount;
        if (Services.FullInitReady())
            Require<IText>().Text = $"{prefix}{LastIndex}".Localized();
    }

    protected override void OnEnable() => UpdateText();

    protected override void OnUpdate()
    {
        if (liveUpdate && Time.Now - timeStamp >= liveUpdateEvery)
            UpdateText();
    }
}
