namespace MardoviUtils;

/// <summary>How the watch-ad dialogue was answered.</summary>
public enum WatchAdConfirmDialogReply
{
    None,
    Cancel,
    WatchAd,
    UnlockWithStars,
}
