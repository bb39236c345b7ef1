namespace Tillwick.Farming.Missions.Tasks;

/// <summary>Counts whole seconds of game time, at most one a frame.</summary>
public sealed class SurviveTimeMissionTask : MissionTask
{
    private float m_ElapsedTime;

    public override void LoadTaskProgression()
    {
        base.LoadTaskProgression();
        m_ElapsedTime = 0f;
    }

    protected override void TaskUpdate()
    {
        m_ElapsedTime += Time.Delta;
        if (m_ElapsedTime < 1f)
            return;

        m_ElapsedTime -= 1f;
        AddPoints(1);
    }
}
