namespace Tillwick.Experiences.Painting;

/// <summary>
/// Counts the changes a drawing keeps, through its one step of undo: undo takes the latest change back and a second
/// undo puts it back again. A drawing whose count is 0 is not worth saving.
/// </summary>
public sealed class PaintChangeCounter
{
    private bool m_CanUndo;
    private bool m_CanRedo;

    public int ChangesMade { get; private set; }

    public void Reset() => (ChangesMade, m_CanUndo, m_CanRedo) = (0, false, false);

    /// <summary>Each counted change is the one that the next undo takes back.</summary>
    public void CountChange()
    {
        ChangesMade++;
        (m_CanUndo, m_CanRedo) = (true, false);
    }

    /// <summary>A change that is not counted still replaces what an undo would bring back.</summary>
    public void CountQuietChange() => (m_CanUndo, m_CanRedo) = (false, false);

    public void Undo()
    {
        if (m_CanUndo)
        {
            ChangesMade = Math.Max(0, ChangesMade - 1);
            (m_CanUndo, m_CanRedo) = (false, true);
        }
        else if (m_CanRedo)
        {
            ChangesMade++;
            (m_CanUndo, m_CanRedo) = (true, false);
        }
    }
}
