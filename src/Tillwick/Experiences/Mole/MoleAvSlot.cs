namespace Tillwick.Experiences.Mole;

/// <summary>A hole in the garden: it holds at most one mole, which sings at the hole's pitch.</summary>
public sealed class MoleAvSlot : Component
{
    /// <summary>The drawing depth of the hole's row; lower rows draw in front.</summary>
    [Authored]
    public int orderInLayer;

    /// <summary>The ratio by which a mole's voice is raised in this hole.</summary>
    [Authored]
    public float pitch = 1f;

    public BaseMoleAvatar? currentAvatar;

    public BaseMoleAvatar? GetCurrentAvatar() => currentAvatar.IsAlive ? currentAvatar : null;

    public void SetAvatar(BaseMoleAvatar avatar) => currentAvatar = avatar;

    public void RemoveAvatar() => currentAvatar = null;

    public void PlaySound() => GetCurrentAvatar()?.PlaySound();

    public void StopSound() => GetCurrentAvatar()?.StopSound();

    public int GetOrderInLayer() => orderInLayer;

    public float GetPitch() => pitch;
}
