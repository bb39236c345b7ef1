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
