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
    public const string FeverClip = "fever";
    public const string HitClip = "hit";
    public const string JumpClip = "jump";
    public const string TombClip = "tomb";
    public const string FailClip = "fail";
    public const string AnimalJumpClip = "animalJump";
    public const string CoinClip = "coin";
    public const string BuyDoneClip = "buyDone";
    public const string AppearClip = "appear";
}
