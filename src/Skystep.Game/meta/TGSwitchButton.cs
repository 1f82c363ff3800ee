using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// A stored on/off switch on a button: a tap flips the stored value (1 is off), the button dims while off, and
/// the game controller re-applies the sound and music settings. The switches send no host message.
/// </summary>
public abstract class TGSwitchButton : Component
{
    /// <summary>The button's colour while its switch is off.</summary>
    public static readonly Color OffColor = new(1f, 1f, 1f, 0.6f);

    /// <summary>Who applies the switches, handed over by the scene builder.</summary>
    public ISoundSettings? settings;

    /// <summary>The stored key; 1 means off.</summary>
    protected abstract string OffKey { get; }

    public void ButtonTapped()
    {
        KeyValueStore.SetInt(OffKey, KeyValueStore.GetInt(OffKey) != 1 ? 1 : 0);
        Refresh();
    }

    protected override void OnEnable() => Refresh();

    protected void Refresh()
    {
        if (GetComponent<Image>() is { } image)
        {
            image.Color = KeyValueStore.GetInt(OffKey) == 1 ? OffColor : Color.White;
        }

        settings?.UpdateSoundAndMusic();
    }
}
