namespace Tillwick.Playthroughs.Actors;

/// <summary>Notes a timeline's signals, and holds it for as long as a panel is open.</summary>
public sealed class Intermission : Component
{
    [Authored]
    private SceneObject m_Panel;

    public List<string> Notes { get; } = [];

    private TimelineDirector Director => Require<TimelineDirector>();

    public void ClosePanel()
    {
        m_Panel.SetActive(false);
        (Director.PlayLength, Director.WrapMode) = (Director.Duration, WrapMode.None);
    }

    [Message]
    private void OpenPanel()
    {
        m_Panel.SetActive(true);
        (Director.PlayLength, Director.WrapMode) = (Director.Time, WrapMode.Hold);
    }

    [Message]
    private void Note(string word) => Notes.Add(word);
}
