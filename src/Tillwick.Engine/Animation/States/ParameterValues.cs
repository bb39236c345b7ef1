using Tillwick.Engine.Rendering.Device;

namespace Tillwick.Engine.Animation.States;

/// <summary>An animator's parameter values, which outlast its controllers.</summary>
/// <remarks>
/// A controller declares a handful, and every transition of every layer reads them in every frame: a short run of
/// entries, looked through in order, reads from one place where a table would jump about.
/// </remarks>
internal sealed class ParameterValues(Animator? owner = null)
{
    private Entry[] m_Entries = [];
    private int m_Count;

    /// <summary>Grows whenever a value changes, so that what was decided from the values can be kept until then.</summary>
    public int Version { get; private set; }

    /// <summary>A hint that the values are about to be read.</summary>
    public void Fetch()
    {
        if (m_Count > 0)
            Prefetch.Value(ref m_Entries[0]);
    }

    public float this[int hash]
    {
        get
        {
            int index = IndexOf(hash);
            return index >= 0 ? m_Entries[index].Value : 0f;
        }
        set
        {
            int index = IndexOf(hash);
            if (index >= 0 && m_Entries[index].Value != value)
            {
                m_Entries[index].Value = value;
                Change();
            }
        }
    }

    public void Declare(IReadOnlyList<AnimatorParameter> parameters)
    {
        // By index: a foreach over the read-only list would box its enumerator for every animator that starts.
        for (int i = 0; i < parameters.Count; i++)
        {
            AnimatorParameter parameter = parameters[i];
            if (IndexOf(parameter.Hash) >= 0)
                continue;

            if (m_Count == m_Entries.Length)
                Array.Resize(ref m_Entries, Math.Max(4, 2 * m_Count));

            bool isTrigger = parameter.Kind == AnimatorParameterKind.Trigger;
            m_Entries[m_Count++] = new Entry(parameter.Hash, parameter.Default, isTrigger);
        }

        Change();
    }

    /// <summary>Has whatever was decided from the values decided afresh.</summary>
    public void Touch() => Change();

    public bool IsTrigger(int hash) => IndexOf(hash) is var index && index >= 0 && m_Entries[index].IsTrigger;

    public void ClearTriggers()
    {
        for (int i = 0; i < m_Count; i++)
        {
            if (m_Entries[i].IsTrigger && m_Entries[i].Value != 0f)
            {
                m_Entries[i].Value = 0f;
                Change();
            }
        }
    }

    // What was decided from the values may be kept outside as well, by the animator.
    private void Change()
    {
        Version++;
        owner?.ForgetRecord();
    }

    private int IndexOf(int hash)
    {
        Entry[] entries = m_Entries;
        for (int i = 0; i < m_Count; i++)
        {
            if (entries[i].Hash == hash)
                return i;
        }

        return -1;
    }

    private struct Entry(int hash, float value, bool isTrigger)
    {
        public readonly int Hash = hash;
        public readonly bool IsTrigger = isTrigger;
        public float Value = value;
    }
}
