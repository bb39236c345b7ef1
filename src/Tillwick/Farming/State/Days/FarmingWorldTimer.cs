namespace Tillwick.Farming.State.Days;

/// <summary>A countdown of whole days and then of seconds, fed by its owner.</summary>
public sealed class FarmingWorldTimer
{
    public bool Enabled = true;
    public float TimeLeft;
    public int DaysLeft;

    public bool IsComplete => TimeLeft <= 0f && DaysLeft < 1;

    public void SetTime(float seconds) => TimeLeft = seconds;

    public void SetDays(int days) => DaysLeft = days;

    /// <summary>Takes a day off or, with no days left, all the seconds.</summary>
    public void OnDayChanged()
    {
        if (DaysLeft > 0)
            DaysLeft--;
        else
            TimeLeft = 0f;
    }

    /// <summary>Counts seconds. True from the call after the one that used up the last of them.</summary>
    public bool UpdateTimer(float deltaTime)
    {
        if (!Enabled || DaysLeft != 0)
            return false;
        if (TimeLeft <= 0f)
            return true;

        TimeLeft -= deltaTime;
        return false;
    }

    /// <summary>
    /// Counts the seconds of many frames at once, as a call of <see cref="UpdateTimer(float)"/> for each would, to the
    /// same sum: <paramref name="seconds"/> turns a frame's delta into the seconds it counts, and is asked again only
    /// when the delta changes. True, with the frames after it left uncounted, where one of those calls would be.
    /// </summary>
    public bool UpdateTimer<TOwner>(ReadOnlySpan<float> deltas, TOwner owner, Func<TOwner, float, float> seconds)
    {
        if (!Enabled || DaysLeft != 0)
            return false;

        var left = TimeLeft;
        var (lastDelta, step) = (0, 0f);
        for (var i = 0; i < deltas.Length; i++)
        {
            if (left <= 0f)
            {
                TimeLeft = left;
                return true;
            }

            var delta = BitConverter.SingleToInt32Bits(deltas[i]);
            if (i == 0 || delta != lastDelta)
                (lastDelta, step) = (delta, seconds(owner, deltas[i]));
            left -= step;
        }

        TimeLeft = left;
        return false;
    }

    /// <summary>A routine that counts down from <paramref name="time"/> and then calls back.</summary>
    public IEnumerator<Wait> Countdown(float time, Action callback)
    {
        TimeLeft = time;
        do
        {
            yield return Wait.EndOfFrame;
        } while (!UpdateTimer(Time.Delta));
        callback();
    }

    public override string ToString() => $"Enabled: {Enabled}, TimeLeft: {MathF.Floor(TimeLeft)}, DaysLeft: {DaysLeft}";
}
