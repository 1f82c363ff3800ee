namespace Skystep.Game;

/// <summary>The one place that names the pictures, picture sets and sounds the game asks the catalogue for.</summary>
public static class ContentNames
{
    // Picture sets of the sprite manifest.
    public const string RoadImages = "roadImages";
    public const string OriginalTheme = "original";
    public const string GreenTheme = "green";
    public const string PurpleTheme = "purple";
    public const string Clouds = "clouds";
    public const string CharacterFronts = "charFronts";
    public const string CharacterBacks = "charBacks";

    // Single pictures.
    public const string Coin = "coin";

    // Sounds of the sound manifest, held by the game camera.
    public const string FeverClip = "feverClip";
    public const string HitClip = "hitClip";
    public const string JumpClip = "jumpClip";
    public const string TombClip = "tombClip";
    public const string FailClip = "failClip";
    public const string AnimalJumpClip = "animalJumpClip";
    public const string CoinClip = "coinClip";
    public const string BuyDoneClip = "buyDoneClip";
    public const string AppearClip = "appearClip";
}
