using MardoviUtils;
using Tillwick.KidHome.Tutorial;

namespace Tillwick.FaceCam.Panel;

/// <summary>The photo's road: countdown, capture, preview, and then the gallery or the bin.</summary>
public sealed partial class HomeAvatarCameraPanel
{
    /// <summary>How small a sent photo's card has grown when it is gone.</summary>
    private const float LeavingCardScale = 0.2f;

    public void OnSnappingCountdown()
    {
        tutorialManager?.ResetCoroutines();
        HidePermissionToggles(onlyShown: false);
        onSnappingCountdown.Invoke();
    }

    public void OnCancelCapture()
    {
        ShowMissingPermissionToggles();
        ReturnDefaultState();
        onCancelCapture.Invoke();
    }

    /// <summary>The countdown is over: the photo is taken and shown.</summary>
    public void OnCameraCapture()
    {
        currentState = RecordingState.SNAPPING;
        Audio.Post(ClickSound, SceneObject);
        Services.GetInstance().GetAnalytics().SendEvent("PhotoTaken", "", ThemeName, 1);
        onCapture.Invoke();
        if (!m_Open)
        {
            ReturnDefaultState();
            return;
        }
        avatarCaptureCamera.CaptureScreenshot();
        StartRoutine(ShowCaptured());
    }

    /// <summary>The pictures come back over a frame or two; the preview opens on the half-size one.</summary>
    private IEnumerator<Wait> ShowCaptured()
    {
        while (avatarCaptureCamera.IsCapturing)
            yield return Wait.NextFrame;
        cameraFlash?.SetActive(true);
        if (!m_Open || currentState != RecordingState.SNAPPING || avatarCaptureCamera.HalfTexture is not { } half)
        {
            if (m_Open)
                ReturnDefaultState();
            yield break;
        }
        m_HidePreview?.Stop();
        HidePreviewNow();
        m_PhotoTexture = half.ToTexture();
        previewImage.Texture = m_PhotoTexture;
        previewImage.SceneObject.SetActive(Enabled);
        ShowPreviewCard(true);
        toggleTween(true);
        tutorialManager?.Learn(FaceRecordingTutorial.Lesson.SNAP, true);
        OnPreviewCaptureStart();
    }

    public void OnPreviewCaptureStart()
    {
        SetFrameBool(HideHash, true);
        currentState = RecordingState.CAPTURE_PREVIEW;
        preview.SetActive(true);
        SetSaveButtons(true);
        onPreviewCapture.Invoke();
    }

    /// <summary>Sends the photo to the gallery, its half-size copy as the thumbnail.</summary>
    public void SaveCapture()
    {
        if (currentState != RecordingState.CAPTURE_PREVIEW)
            return;
        SetFrameBool(HideHash, false);
        PhotoGallery.SaveToGallery(avatarCaptureCamera.FullTexture, avatarCaptureCamera.HalfTexture);
        m_HidePreview = StartRoutine(HidePreviewLater());
        FreePhoto();
        toggleTween(false);
        Audio.Post(SendSound, SceneObject);
        Services.GetInstance().GetAnalytics().SendEvent("PhotoSent", "", ThemeName, 1);
        currentState = RecordingState.DEFAULT;
        ShowMissingPermissionToggles();
        onSaveCapture.Invoke();
        ReturnDefaultState();
        PhotoSent?.Invoke();
    }

    public void OnDiscardCapture()
    {
        SetFrameBool(HideHash, false);
        if (discardSound is { } sound)
            Audio.Post(sound, SceneObject);
        m_HidePreview = StartRoutine(HidePreviewLater());
        toggleTween(false);
        FreePhoto();
        ShowMissingPermissionToggles();
        onDiscardCapture.Invoke();
        ReturnDefaultState();
    }

    /// <summary>The photo's card shrinks away for a moment after it was sent or dropped, then goes.</summary>
    private IEnumerator<Wait> HidePreviewLater()
    {
        previewDim?.SetActive(false);
        SetSaveButtons(false);
        var start = Time.UnscaledNow;
        while (Time.UnscaledNow - start < timeToDestroyImage)
        {
            var t = (Time.UnscaledNow - start) / timeToDestroyImage;
            if (previewCard is { } card)
                card.Transform.LocalScale = m_CardScale * (1f - (1f - LeavingCardScale) * t * t);
            yield return Wait.NextFrame;
        }
        HidePreviewNow();
    }

    private void HidePreviewNow()
    {
        preview.SetActive(false);
        previewImage.SceneObject.SetActive(false);
        previewImage.Texture = null;
        previewDim?.SetActive(true);
        if (previewCard is { } card)
            card.Transform.LocalScale = m_CardScale;
        m_PhotoTexture?.Dispose();
        m_PhotoTexture = null;
    }

    private void ShowPreviewCard(bool shown)
    {
        previewCard?.SetActive(shown);
        if (previewCard is { } card)
            card.Transform.LocalScale = m_CardScale;
        previewDim?.SetActive(shown);
    }

    private string ThemeName => themeManager.currentTheme?.Id ?? "";

    /// <summary>The half-size picture stays, on screen until the preview has gone, and is freed at the next capture.</summary>
    private void FreePhoto() => avatarCaptureCamera.ClearTextures(clearFullRes: true, clearHalfRes: false);
}
