namespace Tillwick.Farming.UI.Screens;

/// <summary>The names of the animator parameters that a button drives.</summary>
public sealed class FarmingButtonAnimationParameters
{
    public const string DefaultClickAnimName = "Click";
    public const string DefaultGreyedOutAnimName = "GreyedOut";

    public string m_ClickTrigger = DefaultClickAnimName;
    public string m_GreyedOutBool = DefaultGreyedOutAnimName;
}
