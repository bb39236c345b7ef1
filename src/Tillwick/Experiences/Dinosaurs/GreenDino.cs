using Tillwick.Family.Avatars.Spawning;
using Tillwick.Family.Members;

namespace Tillwick.Experiences.Dinosaurs;

/// <summary>
/// The green dinosaur that rocks out with a child of the family: a nag starts the guitar, and a tap makes it snap
/// its jaws a moment later, which stops the music.
/// </summary>
public sealed class GreenDino : Component
{
    public const string GuitarSound = "sfx_experience_dinos_guitar";
    public const string GuitarStopSound = "sfx_experience_dinos_guitar_stop";
    public static readonly int rockHash = Animator.Hash("Rock");
    private static readonly int SnapHash = Animator.Hash("Snap");

    [Authored]
    public float snapTime = 1f;

    [Authored]
    public string snapSfx = "sfx_experience_dinos_snap";

    [Authored]
    public AvatarSpawner? spawner;

    [Authored]
    public Animator? ownAnimator;

    public float timer;
    public bool playing;
    public Animator? avatarAnimator;

    protected override void OnStart() => timer = 2f * snapTime;

    public void Tapped()
    {
        timer = 0f;
        ownAnimator?.SetTrigger(SnapHash);
    }

    protected override void OnUpdate()
    {
        if (timer >= snapTime)
            return;
        timer += Time.Delta;
        if (timer < snapTime)
            return;
        DinoSpace.Play(snapSfx);
        if (avatarAnimator.IsAlive)
        {
            avatarAnimator.SetBool(rockHash, false);
            Audio.Post(GuitarStopSound, avatarAnimator.SceneObject);
        }
        playing = false;
    }

    public void Nag()
    {
        if (!avatarAnimator.IsAlive)
        {
            avatarAnimator = null;
            playing = false;
            HoldAvatar();
        }
        if (playing || !avatarAnimator.IsAlive)
            return;
        avatarAnimator.SetBool(rockHash, true);
        Audio.Post(GuitarSound, avatarAnimator.SceneObject);
        playing = true;
    }

    /// <summary>Takes the spawner's avatar, spawning one when it has none; a family with no child rocks with a stranger.</summary>
    private void HoldAvatar()
    {
        if (spawner is null)
            return;
        if (!spawner.AvatarArt.IsAlive)
        {
            if (
                spawner.kind == AvatarSpawner.AvatarSelection.KIDS
                && FamilyInfoManager.GetInstance()?.GetMembersOfKind(FamilyMember.Kind.KID).Count is null or 0
            )
                spawner.SetAvatarSelection(AvatarSpawner.AvatarSelection.GENERATE_RANDOM_KID);
            spawner.SpawnMember();
        }
        avatarAnimator = spawner.AvatarArt?.GetAnimator();
    }
}
