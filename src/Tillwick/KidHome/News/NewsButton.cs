using Tillwick.Toolkit.Buttons;

namespace Tillwick.KidHome.News;

/// <summary>Opens the news screen again; beside a double-tap button it answers the second tap.</summary>
public sealed class NewsButton : Component
{
    [Authored]
    private float m_ActionCooldown = 0.2f;

    private float lastButtonClickTime = float.NegativeInfinity;

    protected override void OnWake()
    {
        if (Get<DoubleTapButton>() is { } doubleTap)
            doubleTap.OnSecondTap.Add(OnButtonCLick);
    }

    public void OnButtonCLick()
    {
        if (Time.UnscaledNow - lastButtonClickTime < m_ActionCooldown)
            return;
        lastButtonClickTime = Time.UnscaledNow;
        NewsSystem.ForceShowNewsScreen();
    }
}
