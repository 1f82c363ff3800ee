using Skystep.Engine;

namespace Skystep.Game;

/// <summary>The about window's text: the phrase's "\n" pairs become line breaks, in whatever language is current.</summary>
public class TGAboutText : Component
{
    public const string Phrase = "ABOUT_TEXT";

    protected override void OnEnable()
    {
        if (GetComponent<Text>() is { } text)
        {
            text.Content = EngineContext.Current.Localization.Get(Phrase).Replace("\\n", "\n", StringComparison.Ordinal);
        }
    }
}
