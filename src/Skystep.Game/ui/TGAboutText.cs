using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The about window's text: the phrase's "\n" pairs become line breaks, in whatever language is current, and the
/// build's version closes it (as "v1.2.3", which reads the same in every language the font covers).
/// </summary>
public class TGAboutText : Component
{
    public const string Phrase = "ABOUT_TEXT";

    protected override void OnEnable()
    {
        if (GetComponent<Text>() is { } text)
        {
            var about = EngineContext.Current.Localization.Get(Phrase).Replace("\\n", "\n", StringComparison.Ordinal);
            text.Content = about + "\nv" + GameVersion.Version;
        }
    }
}
