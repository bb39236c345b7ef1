using Tillwick.Toolkit.Dialogs;

namespace Tillwick.KidHome.Controller;

public sealed partial class KidSideController
{
    /// <summary>The back key's turn while the home is away from its ring.</summary>
    private BackKeyHold? m_AwayFromTheRing;

    /// <summary>
    /// On the board, the timeline and a close-up the back key brings the ring back, as their close buttons and drags
    /// do; on the ring it is the app's own again, which asks whether to leave.
    /// </summary>
    private void FollowTheBackKey()
    {
        bool away = CurrentState == BoardState || CurrentState == ChatState || CurrentState == ZoomState;
        if (away && m_AwayFromTheRing is null)
        {
            m_AwayFromTheRing = new BackKeyHold(CloseClickHandler);
        }
        else if (!away && m_AwayFromTheRing is { } hold)
        {
            hold.Release();
            m_AwayFromTheRing = null;
        }
    }

    private void ReleaseTheBackKey()
    {
        m_AwayFromTheRing?.Release();
        m_AwayFromTheRing = null;
    }
}
