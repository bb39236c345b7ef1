namespace Tillwick.Experiences.Painting;

public sealed partial class PainterNeue
{
    /// <summary>Swaps the picture for the one before the latest change; a second call puts the change back.</summary>
    public void Undo()
    {
        m_UsingFirstTarget = !m_UsingFirstTarget;
        ShowCurrentTarget();
        m_Changes.Undo();
    }

    /// <summary>Keeps the picture as it is for undo, before a change to it; a stealthy change is not counted.</summary>
    public void RecordUndo(bool stealthy)
    {
        if (GetCanvasTexture() is { } current && OtherTexture is { } other)
        {
            Graphics.Blit(current, other);
            m_UsingFirstTarget = !m_UsingFirstTarget;
            ShowCurrentTarget();
        }

        if (stealthy)
            m_Changes.CountQuietChange();
        else
            m_Changes.CountChange();
        if (!standalone)
            undo.OrNull?.OnPaintChanged(!stealthy);
    }

    /// <summary>Blanks the picture; with both buffers, undo too has nothing left to bring back.</summary>
    public void SetClear(bool clearing, bool stealthy, bool bothBuffers)
    {
        if (bothBuffers)
        {
            Blank(m_TargetA);
            Blank(m_TargetB);
            m_Changes.CountQuietChange();
            if (!standalone)
                undo.OrNull?.OnPaintChanged(false);
            return;
        }

        if (!clearing)
            return;
        RecordUndo(stealthy);
        Blank(GetCanvasTexture());
    }

    /// <summary>A fresh sheet: both textures blank, nothing to undo, nothing counted.</summary>
    public void InitialClear()
    {
        m_Erasing = false;
        SetClear(true, true, true);
        m_Changes.Reset();
        ShowCurrentTarget();
    }

    private void Blank(RenderTexture? target)
    {
        if (target is null)
            return;

        // The stamps of this frame belong to the picture before it is blanked, so they are drawn first.
        offscreenCamera.Target = target;
        offscreenCamera.Background = paper;
        offscreenCamera.Clear = CameraClear.Color;
        var stampsShown = stampParent.SceneObject.ActiveSelf;
        stampParent.SceneObject.SetActive(false);
        offscreenCamera.Render();
        stampParent.SceneObject.SetActive(stampsShown);
        offscreenCamera.Clear = CameraClear.Nothing;
        offscreenCamera.Target = GetCanvasTexture();
    }

    private void ShowCurrentTarget()
    {
        if (Get<RawImage>() is { } shown)
            shown.Texture = GetCanvasTexture();
        offscreenCamera.Target = GetCanvasTexture();
    }
}
