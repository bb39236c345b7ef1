namespace MardoviUtils;

/// <summary>What a designer can ask of the tunables through an overlay.</summary>
public interface IGameDesignOverlayCallbacks
{
    void OverlayOnTabChanged(IGameDesignOverlay overlay, string name);

    /// <summary>Notes an edit; fields receive it only when the values are applied.</summary>
    void OverlayOnValueUpdate(IGameDesignOverlay overlay, string name, object? value);

    void OverlayOnApplyValues(IGameDesignOverlay overlay);

    void OverlayOnResetToDefaults(IGameDesignOverlay overlay);

    void OverlayOnSendMail(IGameDesignOverlay overlay);
}
