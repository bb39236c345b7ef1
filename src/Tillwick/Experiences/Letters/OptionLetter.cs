namespace Tillwick.Experiences.Letters;

/// <summary>One of the three letters offered beside the bowl; a tap picks it.</summary>
public sealed class OptionLetter : Component
{
    private static readonly int AppearHash = Animator.Hash("Appear");
    private static readonly int HideHash = Animator.Hash("Hide");

    [Authored]
    public Animator animator;

    [Authored]
    public SpriteRenderer spriteRenderer;

    [Authored]
    public BoxCollider2D boxCollider;

    [Authored]
    public ParticleEmitter? particles;

    public bool hidden = true;

    public void Appear()
    {
        animator.SetTrigger(AppearHash);
        boxCollider.Enabled = true;
        hidden = false;
    }

    public void Hide(bool correct)
    {
        if (hidden)
            return;

        if (correct)
            particles?.Play();
        boxCollider.Enabled = false;
        animator.SetTrigger(HideHash);
        hidden = true;
    }

    public void SetSprite(Sprite? sprite) => spriteRenderer.Sprite = sprite;

    public string GetLetterName() => spriteRenderer.Sprite is { } sprite ? LetterOf(sprite) : "";

    /// <summary>A letter sprite is called after its letter, as the last part of its name.</summary>
    public static string LetterOf(Sprite sprite)
    {
        string name = sprite.Name;
        int hash = name.LastIndexOf('#');
        return hash >= 0 ? name[(hash + 1)..] : name;
    }
}
