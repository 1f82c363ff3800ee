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
    public const string Faces = "faces";
    public const string FeverFireFrames = "feverFire";

    // Single pictures of the world.
    public const string Coin = "coin";
    public const string MonsterShadow = "monster_shadow";
    public const string KnockBurst = "knock_burst";
    public const string PlayerShadow = "player_shadow";
    public const string TapWhite = "tap_white";
    public const string TapFire = "tap_fire";
    public const string StepDust = "step_dust";
    public const string GraveDust = "grave_dust";
    public const string GraveStamina = "grave_stamina";
    public const string GraveFall = "grave_fall";
    public const string GraveGhost = "grave_ghost";

    // Single pictures of the interface.
    public const string BackgroundOriginal = "background_original";
    public const string BackgroundGreen = "background_green";
    public const string StaminaBarBackground = "stamina_bar_bg";
    public const string StaminaBarFill = "stamina_bar_fill";
    public const string CoinPanel = "coin_panel";
    public const string CoinIcon = "coin_icon";
    public const string MeatIcon = "meat_icon";
    public const string FeverBadge = "fever_badge";
    public const string Logo = "logo";
    public const string ChineseLogo = "cn_logo";

    // The home screen and its menus (with the new-best decorations and the blue button of the revive menu's below).
    public const string WindowSettings = "window_settings";
    public const string WindowAbout = "window_about";
    public const string WindowPause = "window_pause";
    public const string ButtonRectOrange = "button_rect_orange";
    public const string ButtonRoundGreen = "button_round_green";
    public const string ButtonRoundRed = "button_round_red";
    public const string ButtonRoundBlue = "button_round_blue";
    public const string ButtonRoundOrange = "button_round_orange";
    public const string ButtonRoundPurple = "button_round_purple";
    public const string ButtonRoundYellow = "button_round_yellow";
    public const string IconGift = "icon_gift";
    public const string IconVideoCoin = "icon_video_coin";
    public const string IconShop = "icon_shop";
    public const string IconHome = "icon_home";
    public const string IconPlay = "icon_play";
    public const string IconReplay = "icon_replay";
    public const string IconSettings = "icon_settings";
    public const string IconHelp = "icon_help";
    public const string IconInfo = "icon_info";
    public const string IconPause = "icon_pause";
    public const string IconSoundOn = "icon_sound_on";
    public const string IconMusicOn = "icon_music_on";

    // The start tutorial.
    public const string FingerFrames = "fingerFrames";
    public const string TutorialArrowLeft = "tut_arrow_left";
    public const string TutorialArrowRight = "tut_arrow_right";

    // Interface pictures of the window stack: the dimming layer, the window boards, buttons and icons.
    public const string BlackLayer = "black_layer";
    public const string WindowConfirm = "window_confirm";
    public const string WindowBuyItem = "window_buy_item";
    public const string WindowBuyDone = "window_buy_done";
    public const string WindowNoCoins = "window_no_coins";
    public const string WindowFever = "window_fever";
    public const string WindowLoading = "window_loading";
    public const string LoadingSpinner = "loading_spinner";
    public const string ButtonRectGreen = "button_rect_green";
    public const string ButtonRectRed = "button_rect_red";

    // The revive menu's board, buttons, icons and new-best decorations.
    public const string WindowRevive = "window_revive";
    public const string ButtonRectYellow = "button_rect_yellow";
    public const string ButtonRectBlue = "button_rect_blue";
    public const string IconReviveCoins = "icon_revive_coins";
    public const string IconReviveVideo = "icon_revive_video";
    public const string IconRate = "icon_rate";
    public const string IconShare = "icon_share";
    public const string ScorePlate = "score_plate";
    public const string BestLaurelLeft = "best_laurel_left";
    public const string BestLaurelRight = "best_laurel_right";
    public const string BadgeNew = "badge_new";

    // Pictures of the character shop's window.
    public const string WindowShop = "window_shop";
    public const string IconPrevious = "icon_previous";
    public const string IconNext = "icon_next";
    public const string IconClose = "icon_close";
    public const string IconBuy = "icon_buy";
    public const string Firework = "firework";

    // The home-building scene's pages: their boards and the plate under each line.
    public const string WindowMissions = "window_missions";
    public const string WindowBuild = "window_build";
    public const string RowPlate = "row_plate";

    /// <summary>A plain white picture, for surfaces tinted in code or only there to take the pointer.</summary>
    public const string WhitePixel = "white_pixel";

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

    /// <summary>The looping background music, played by the game controller's own object.</summary>
    public const string Music = "music";
}
