namespace Tillwick.Farming.UI.Menus;

/// <summary>One language in the list.</summary>
public sealed class LanguageToggle : Component
{
    [Authored]
    private string languageKey;

    public string LanguageKey => languageKey;

    [Authored]
    public WiredEvent<LanguageToggle> onToggledOn { get; private set; } = new();

    public void Setup(bool initialValue)
    {
        var toggle = Require<Toggle>();
        toggle.Changed.Add(OnChanged);
        toggle.IsOn = initialValue;
        toggle.Group = GetInParents<ToggleGroup>();
    }

    private void OnChanged(bool isOn)
    {
        if (isOn)
            onToggledOn.Invoke(this);
    }
}
