using Skystep.Engine;

namespace Skystep.Game;

/// <summary>Keeps a label showing the text of a phrase key in the current language, also after the language changes.</summary>
public class TGLocalizedLabel : Component
{
    public string phraseKey = string.Empty;

    private Localization? localization;

    protected override void OnEnable()
    {
        localization = EngineContext.Current.Localization;
        localization.LanguageChanged += Refresh;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (localization is not null)
        {
            localization.LanguageChanged -= Refresh;
        }
    }

    private void Refresh()
    {
        if (localization is not null && GetComponent<Text>() is { } label)
        {
            label.Content = localization.Get(phraseKey);
        }
    }
}
