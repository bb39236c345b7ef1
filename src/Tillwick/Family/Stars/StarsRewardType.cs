namespace Tillwick.Family.Stars;

/// <summary>The kinds of star reward, as the reward pop-up tells them apart.</summary>
public enum StarsRewardType
{
    None = 0,
    BaseDaily = 1,
    StarterBonus = 5,
}
