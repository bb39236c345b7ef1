namespace Tillwick.Toolkit.Dialogs;

/// <summary>A row of digit boxes that shows a code as it is typed, with a dash in each box not yet filled.</summary>
public sealed class FamilyCode : Component
{
    private const string Empty = "-";

    [Authored]
    private IText[] m_Digits = [];

    public void SetCode(string code)
    {
        for (var i = 0; i < m_Digits.Length; i++)
            m_Digits[i].Text = i < code.Length ? code[i].ToString() : Empty;
    }
}
