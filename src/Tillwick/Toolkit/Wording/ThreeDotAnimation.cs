/*
 * Moves the label on by one row in UpdateText, which runs on enabling and again once
 * liveUpdateEvery has passed since the last change.
 */
namespace Tillwick.Toolkit.Wording;

/// <summary>Cycles the object's label through growing rows of dots.</summary>
public sealed class ThreeDotAnimation : Component
{
    [Authored]
    private int LastIndex = 1;

    [Authored]
    private float liveUpdateEvery = 1f;

    [Authored]
    private string[] dots = ["", ".", "..", "..."];

    [Authored]
    private WiredEvent onCompletedLoop = new();

    private float timeStamp;

    public void UpdateText()
    {
        timeStamp = Time.Now;
        if (dots.Length == 0)
            return;

        // With four rows the index goes from 1 to 2, 3 and 0; coming back to 0 completes a loop.
        LastIndex = (LastIndex + 1) % dots.Length;
        if (LastIndex == 0)
            onCompletedLoop.Invoke();
        Require<IText>().Text = dots[LastIndex];
    }

    protected override void OnEnable() => UpdateText();

    protected override void OnUpdate()
    {
        if (Time.Now - timeStamp >= liveUpdateEvery)
            UpdateText();
    }
}
