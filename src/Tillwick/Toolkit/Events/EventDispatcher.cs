/*
 * Holds one static delegate for each notice, with a method beside it that raises it, so a sender
 * calls the method and a receiver adds itself to the field. Nothing is stored or replayed: a
 * receiver that subscribes after a raise has missed it. The fields are static and outlive scenes,
 * so a component must remove its handler when it is destroyed, as RateAndFeedBackButton does.
 */
using Tillwick.App.Navigation;
using Tillwick.FaceCam.Recordings;
using Tillwick.Family.Members;

namespace Tillwick.Toolkit.Events;

/// <summary>App-wide notices whose raisers and listeners need not know each other.</summary>
public static class EventDispatcher
{
    /// <summary>
    /// These are plain delegate fields, not events: subscribe with += and leave with -=, since a
    /// bare = would drop the handlers that others have added.
    /// </summary>
    public static Action? OnDragOnXAxisStarted;
    public static Action? OnResetGame;
    public static Action<int>? OnDadSideSelectedMemberChanged;
    public static Action? OnStartScreenshot;
    public static Action? OnEndScreenshot;
    public static Action<ScenesManager.Scenes>? OnStartLoadingScene;
    public static Action<ScenesManager.Scenes>? OnLoadingScene;
    public static Action<ScenesManager.Scenes>? OnEndLoadingScene;
    public static Action? OnEndLoadingAnimation;
    public static Action? OnFeedbackSent;
    public static Action? OnEmailSet;
    public static Action? OnChangeLanguage;
    public static Action<FamilyMember>? OnFamilyMemberCreated;
    public static Action<FamilyMember>? OnFamilyMemberEdited;
    public static Action<FaceTrackingData>? OnFaceTrackingDataEdited;

    public static void DragOnXAxisStarted() => OnDragOnXAxisStarted.RaiseSafely();

    public static void ResetGame() => OnResetGame.RaiseSafely();

    public static void DadSideSelectedMemberChanged(int memberId) =>
        OnDadSideSelectedMemberChanged.RaiseSafely(memberId);

    public static void StartScreenshot() => OnStartScreenshot.RaiseSafely();

    public static void EndScreenshot() => OnEndScreenshot.RaiseSafely();

    public static void StartLoadingScene(ScenesManager.Scenes scene) => OnStartLoadingScene.RaiseSafely(scene);

    public static void InLoadingScene(ScenesManager.Scenes scene) => OnLoadingScene.RaiseSafely(scene);

    public static void EndLoadingScene(ScenesManager.Scenes scene) => OnEndLoadingScene.RaiseSafely(scene);

    public static void EndLoadingAnimation() => OnEndLoadingAnimation.RaiseSafely();

    /// <summary>
    /// Carries no data, so the sender must store the new state first: TextFeedBackPopUp sets the
    /// text feedback flag before this call, and RateAndFeedBackButton reads that flag in its
    /// handler to hide itself.
    /// </summary>
    public static void FeedbackSent() => OnFeedbackSent.RaiseSafely();

    public static void EmailSet() => OnEmailSet.RaiseSafely();

    public static void LanguageChanged() => OnChangeLanguage.RaiseSafely();

    public static void FamilyMemberCreated(FamilyMember member) => OnFamilyMemberCreated.RaiseSafely(member);

    public static void FamilyMemberEdited(FamilyMember member) => OnFamilyMemberEdited.RaiseSafely(member);

    public static void FaceTrackingDataEdited(FaceTrackingData data) => OnFaceTrackingDataEdited.RaiseSafely(data);
}
