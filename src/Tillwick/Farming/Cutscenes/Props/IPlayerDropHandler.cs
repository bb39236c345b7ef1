namespace Tillwick.Farming.Cutscenes.Props;

/// <summary>Something that answers when the dragged hero is let go over it.</summary>
public interface IPlayerDropHandler
{
    void OnPlayerDrop(PlayerColliderOverlapDetector source);

    /// <summary>Only the highest under the hero is told.</summary>
    int GetPlayerDropPriority();
}
