using Tillwick.App.Packs;
using Tillwick.Farming.State.Support;

namespace Tillwick.Farming.Hero.Animations;

// Controllers that are streamed in for the animations that they hold.
public sealed partial class TillwickAnimationPlayer
{
    private const string AnimationPack = "doruzov_ozadezarav_streamed";

    // A set is listed from when it is asked for, and has its controller once that has arrived.
    private readonly Dictionary<string, AnimatorController?> m_AnimationSets = [];

    [Authored]
    private string m_BaseAnimationSet;

    [Authored]
    private string[] m_PreloadedAnimationSet = [];

    private AnimatorController? m_DefaultAnimatorController;
    private bool m_HasStarted;

    public void PreloadAnimationSet(string? name)
    {
        if (string.IsNullOrEmpty(name) || !m_AnimationSets.TryAdd(name, null))
            return;

        ODRController
            .GetInstance()
            ?.LoadAnimatorControllerFromODR(
                AnimationPack,
                name,
                controller =>
                {
                    if (m_AnimationSets.ContainsKey(name))
                        m_AnimationSets[name] = controller;
                }
            );
    }

    public void ReleaseAnimationSet(string name) => m_AnimationSets.Remove(name);

    /// <summary>Goes back to the controller that the hero came with, and lets the streamed ones go.</summary>
    public void ClearAnimationSet()
    {
        if (m_Animator.Controller == m_DefaultAnimatorController)
            return;

        m_Animator.Controller = m_DefaultAnimatorController;
        foreach (var name in m_PreloadedAnimationSet)
            ReleaseAnimationSet(name);
        ReleaseAnimationSet(m_BaseAnimationSet);
        ResourceManagement.FreeUnusedResources(delay: 0f);
    }

    private void PreloadAnimationSets()
    {
        foreach (var name in m_PreloadedAnimationSet)
            PreloadAnimationSet(name);
        PreloadAnimationSet(m_BaseAnimationSet);
    }

    private void ApplyAnimationSetFromState(TillwickAnimationStateData state)
    {
        var controller = m_AnimationSets.GetValueOrDefault(state.m_AnimationSetName ?? m_BaseAnimationSet);
        if (controller is null || controller == m_Animator.Controller)
            return;

        ResetToDefaults();
        m_Animator.Controller = controller;
    }
}
