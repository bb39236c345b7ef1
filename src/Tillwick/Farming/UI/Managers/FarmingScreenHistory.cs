using Tillwick.Toolkit.Core;

namespace Tillwick.Farming.UI.Managers;

/// <summary>The stack of menu screens that going back returns to.</summary>
public sealed class FarmingScreenHistory : Singleton<FarmingScreenHistory>
{
    private readonly Stack<ScreenHistoryEntry> screenHistory = new();

    public static void Push(ScreenHistoryEntry entry) => GetInstance()?.screenHistory.Push(entry);

    public static ScreenHistoryEntry? Pop() => IsEmpty() ? null : GetInstance()!.screenHistory.Pop();

    public static void Clear() => GetInstance()?.screenHistory.Clear();

    public static bool IsEmpty() => GetInstance() is not { screenHistory.Count: > 0 };

    /// <summary>The screens that going back returns to, the next one first.</summary>
    public static IReadOnlyCollection<ScreenHistoryEntry> Entries => GetInstance()?.screenHistory ?? [];

    /// <summary>A screen to return to, and the control that was selected in it.</summary>
    public sealed class ScreenHistoryEntry(Type screenType, string screenName, string selectedChildName)
    {
        public Type ScreenType { get; } = screenType;
        public string ScreenName { get; } = screenName;
        public string SelectedChildName { get; set; } = selectedChildName;
    }
}
