using MardoviUtils;

namespace Tillwick.Toolkit.Dialogs;

/// <summary>One pop-up's turn at the back key: it keeps the action that it replaced, and gives it back exactly once.</summary>
public sealed class BackKeyHold
{
    private static readonly List<BackKeyHold> s_Holds = [];

    private readonly Action m_Press;
    private Action? m_Previous;

    /// <summary>Takes the back key; it stays taken after a press, until <see cref="Release"/>.</summary>
    public BackKeyHold(Action onPress)
    {
        m_Press = () =>
        {
            Services.GetInstance().SetBackKeyAction(m_Press);
            onPress();
        };
        m_Previous = Services.GetInstance().SwapBackKeyAction(m_Press);
        s_Holds.Add(this);
    }

    public void Release()
    {
        if (!s_Holds.Remove(this))
            return;

        // A pop-up that opened later must not bring this one back when its own turn ends.
        s_Holds.Find(later => ReferenceEquals(later.m_Previous, m_Press))?.m_Previous = m_Previous;
        if (ReferenceEquals(Services.GetInstance().GetBackKeyAction(), m_Press))
            Services.GetInstance().SetBackKeyAction(m_Previous);
    }
}
