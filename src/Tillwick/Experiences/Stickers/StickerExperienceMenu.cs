namespace Tillwick.Experiences.Stickers;

/// <summary>The column of sticker factories beside the level; stickers dropped over it are thrown away.</summary>
public sealed class StickerExperienceMenu : Component
{
    private static readonly int s_Enter = Animator.Hash("Enter");
    private static readonly int s_Exit = Animator.Hash("Exit");

    /// <summary>Where, from the menu's own x, the throwing-away begins.</summary>
    [Authored]
    private float leftLimitOffset = -30f;

    private Animator? animator;

    protected override void OnStart() => animator = Get<Animator>();

    public void Enter()
    {
        (animator ??= Get<Animator>())?.SetTrigger(s_Enter);
        foreach (var factory in SceneObject.GetAllInChildren<StickerFactory>())
            factory.SetupSticker();
    }

    public void Exit() => (animator ??= Get<Animator>())?.SetTrigger(s_Exit);

    public float GetWorldMenuLimit() => Transform.Position.X + leftLimitOffset;
}
