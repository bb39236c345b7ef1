using Tillwick.App.Config;
using Tillwick.Toolkit.Core;

namespace Tillwick.App.Seasons;

/// <summary>
/// Holds the kid side's current season, which the remote configuration names, tells the season's listeners when it
/// changes, and hides or shows every season's decorations at once on request.
/// </summary>
public sealed class ZibboSeasonManager : Singleton<ZibboSeasonManager>
{
    /// <summary>Raised with the new season when it changes; listeners are added while the game runs.</summary>
    public WiredEvent<SeasonCategory> OnSeasonChanged { get; } = new();

    /// <summary>Run when the decorations are to be hidden, as while a book is read.</summary>
    public event Action? OnDisableSeason;

    /// <summary>Run when the decorations are to be shown again.</summary>
    public event Action? OnEnableSeason;

    [Authored]
    private SeasonCategory m_CurrentSeason;

    /// <summary>The current season; writing it raises nothing.</summary>
    public SeasonCategory CurrentSeason
    {
        get => m_CurrentSeason;
        set => m_CurrentSeason = value;
    }

    public void SetCurrentSeason(SeasonCategory newSeason)
    {
        if (newSeason == m_CurrentSeason)
            return;
        m_CurrentSeason = newSeason;
        OnSeasonChanged.Invoke(newSeason);
    }

    public void DisableSeasonDecorations() => OnDisableSeason?.Invoke();

    public void EnableSeasonDecorations() => OnEnableSeason?.Invoke();

    protected override void OnStart()
    {
        if (IsInstance)
            SceneObject.KeepAcrossScenes();
    }
}
