/*
 * Reads the start value once, at the first Show, and hands it with the eased progress to the write
 * delegate, so a part of a sequence starts from what earlier parts left.
 */
namespace Tillwick.Engine.Tweens;

/// <summary>Changes one value, starting from whatever it is when the tween first shows.</summary>
internal sealed class ValueTween<T> : Tween
    where T : struct
{
    private readonly object? m_Target;
    private readonly Func<T> m_Read;
    private readonly Action<T, float> m_Write;
    private T? m_Start;

    public ValueTween(object? target, Func<T> read, Action<T, float> write, float duration)
        : base(target, Ease.OutQuad)
    {
        (m_Target, m_Read, m_Write) = (target, read, write);
        Duration = Math.Max(duration, 0f);
    }

    private protected override void Show(float progress)
    {
        // Step checks the owner, which OwnedBy can change, so the target needs its own check.
        if (IsGone(m_Target))
            Kill();
        else
            m_Write(m_Start ??= m_Read(), progress);
    }
}
