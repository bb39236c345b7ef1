/*
 * Keeps a list of the avatars dropped beside the dog and drives its animation from whether that
 * list is empty. A drop adds to the list, and leaving the area removes from it.
 */
using Tillwick.Toolkit.Sfx;

namespace Tillwick.Experiences.Diorama.Props;

/// <summary>A dog that barks for the first avatar dropped by it and settles once every such avatar has gone.</summary>
public sealed class DioramaDog : DioramaProp
{
    private const string BarkSound = "sfx_experience_diorama_dog";
    private static readonly int animHashIdle = Animator.Hash("Idle");
    private static readonly int animHashReact = Animator.Hash("React");

    [Authored]
    public Animator? dogAnimator;

    public readonly List<DioramaAvatar> avatars = [];

    public override void OnAvatarDroppedWithinArea(DioramaAvatar avatar)
    {
        // Tested before the avatar is added, so only a drop into an empty list sets off the bark.
        if (avatars.Count == 0)
        {
            dogAnimator?.SetTrigger(animHashReact);
            SFXManager.GetInstance()?.PlayInLayer(BarkSound);
        }
        avatars.Add(avatar);
    }

    public override void OnExitArea(Collider3D other)
    {
        if (PropOf(other) is not DioramaAvatar avatar)
            return;
        // An avatar dropped twice without leaving is listed twice, so all its entries go; walking
        // backwards keeps the remaining indexes valid.
        for (int i = avatars.Count - 1; i >= 0; i--)
        {
            if (avatars[i] == avatar)
                avatars.RemoveAt(i);
        }
        if (avatars.Count == 0)
            dogAnimator?.SetTrigger(animHashIdle);
    }
}
