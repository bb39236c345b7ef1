/*
 * Closes dialogue lines during a cutscene once the player has had time to read them.
 * ListenToDialogues, called as a cutscene starts, watches for opened screens and input; a screen's
 * typewriter starts the wait when its text ends, and CloseWhenRead then closes the prompt.
 * m_SkipCount counts the lines closed this way, and input sets it back to zero.
 * StopListeningToDialogues must come before the next ListenToDialogues, or the handlers would be
 * attached twice.
 */
using MardoviUtils;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.UI.Dialogues;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.UI.Screens;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Farming.State.Playback;

// Lines close by themselves, and sooner once the player has let several go by untouched.
public sealed partial class CutsceneManager
{
    private const float MinReadingSeconds = 1f;

    [Authored, GameDesignParam]
    private bool m_EnableDialogueAutoSkip = true;

    [Authored, GameDesignParam]
    private bool m_UseLengthToDuration;

    [Authored, GameDesignParam]
    private float m_DialogueAutoSkipDelay = 3f;

    /// <summary>Seconds for each character, when the wait goes by a line's length.</summary>
    [Authored, GameDesignParam]
    private float m_LengthToTimeRatio = 0.4f;

    /// <summary>The wait once <see cref="m_FastSkipCount"/> lines in a row have closed by themselves.</summary>
    [Authored, GameDesignParam]
    private float m_AutoSkipDelay = 0.6f;

    [Authored, GameDesignParam]
    private int m_FastSkipCount = 3;

    private InputActionMap[] m_WatchedMaps = [];
    private TextTypeWriterUI? m_Typewriter;
    private Routine? m_AutoClose;
    private int m_SkipCount;

    public static bool IsFastSkipping { get; private set; }

    private void ListenToDialogues()
    {
        UIManagerBase.OnScreenOpened += OnScreenOpened;
        m_WatchedMaps =
        [
            InputManager.InputActionAsset.GetUIActionMap(),
            InputManager.InputActionAsset.GetCharacterActionMap(),
        ];
        foreach (var map in m_WatchedMaps)
            map.ActionTriggered += OnPlayerInput;
    }

    private void StopListeningToDialogues()
    {
        UIManagerBase.OnScreenOpened -= OnScreenOpened;
        foreach (var map in m_WatchedMaps)
            map.ActionTriggered -= OnPlayerInput;
        m_Typewriter?.OnEnd -= StartAutoClose;
        m_Typewriter = null;
        m_AutoClose?.Stop();
    }

    private void OnScreenOpened(FarmingScreenBase screen)
    {
        if (screen.GetInChildren<TextTypeWriterUI>(includeInactive: true) is not { } typewriter)
            return;

        // A wait left over from the previous screen would otherwise close this one before it is
        // read.
        m_AutoClose?.Stop();
        m_Typewriter = typewriter;
        typewriter.OnEnd += StartAutoClose;
    }

    private void OnPlayerInput(InputAction action)
    {
        m_SkipCount = 0;
        IsFastSkipping = false;
        m_AutoClose?.Stop();
        // A line still being written starts its wait through OnEnd; one already written has no
        // OnEnd to come, so its full wait starts over here.
        if (m_Typewriter.OrNull is { IsWriting: false })
            StartAutoClose();
    }

    private void StartAutoClose()
    {
        if (m_EnableDialogueAutoSkip && m_Typewriter.OrNull is { } typewriter)
            RestartRoutine(ref m_AutoClose, CloseWhenRead(typewriter));
    }

    private IEnumerator<Wait> CloseWhenRead(TextTypeWriterUI typewriter)
    {
        // Set before ReadingSeconds, which reads it. With m_FastSkipCount at 3, the first three
        // untouched lines wait in full and the fourth, finding the count at 3, waits only
        // m_AutoSkipDelay.
        IsFastSkipping = m_SkipCount >= m_FastSkipCount;

        // Real time, since a line may stop the game; but nobody reads on behind the pause screen.
        for (var left = ReadingSeconds(typewriter); left > 0f; left -= m_IsPausedHere ? 0f : Time.UnscaledDelta)
            yield return Wait.NextFrame;

        m_SkipCount++;
        Stage.Find<FarmingDialoguePrompt>()?.Close();
    }

    private float ReadingSeconds(TextTypeWriterUI typewriter)
    {
        if (IsFastSkipping)
            return m_AutoSkipDelay;
        // At a ratio of 0.4, a length of 10 gives 4 seconds, while a length of 2 gives 0.8 and is
        // raised to 1.
        return m_UseLengthToDuration
            ? Math.Max(m_LengthToTimeRatio * ReadingLength.Of(typewriter.rawText), MinReadingSeconds)
            : m_DialogueAutoSkipDelay;
    }
}
