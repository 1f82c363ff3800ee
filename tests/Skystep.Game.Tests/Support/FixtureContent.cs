/*
 * Builds a ContentCatalogue from names and sizes alone, so world tests can run without loading the
 * game's own catalogue. Create makes a new catalogue on each call and fills it in turn with sprite
 * sets, monster kinds, loose sprites, scenery and clips. AddSet and AddMonsterKinds write into the
 * catalogue they are handed, and all pictures come from Sprite. Tests can also call Sprite
 * directly, as WorldHarness does for its road tiles and rock, when they need one picture and no
 * catalogue.
 */
using System.Numerics;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests;

/// <summary>Small pictures and sounds made in code, shaped like the real catalogue's, for world tests.</summary>
internal static class FixtureContent
{
    /// <summary>
    /// Turns pixels into world units: the default 372 by 400 picture comes out 1.86 units wide and
    /// 2 units high.
    /// </summary>
    public const float PixelsPerUnit = 200f;

    /// <summary>
    /// The name is both the sprite's identity and the stem of its path, so sets and scenery must
    /// spell it exactly the same way. The pivot is the picture's middle, so offsets place centres,
    /// not lower edges.
    /// </summary>
    public static Sprite Sprite(string name, int width = 372, int height = 400) =>
        new(name, $"fixtures/{name}.png", width, height, new Vector2(0.5f, 0.5f), PixelsPerUnit);

    public static ContentCatalogue Create()
    {
        var content = new ContentCatalogue();
        // These three roads are added again with the original theme below, so AddSprite has to go
        // on accepting a name it already holds.
        AddSet(content, ContentNames.RoadImages, "road0", "road1", "road2");
        // The three themes list their names in one order, three roads, then tree, then rock, so a
        // given position has the same role in each. Keep that order when adding a name.
        AddSet(content, ContentNames.OriginalTheme, "road0", "road1", "road2", "tree", "rock");
        AddSet(content, ContentNames.GreenTheme, "grassRoad0", "grassRoad1", "grassRoad2", "greenTree", "greenRock");
        AddSet(content, ContentNames.PurpleTheme, "duskRoad0", "duskRoad1", "duskRoad2", "duskTree", "duskRock");
        AddSet(content, ContentNames.Clouds, "cloud0", "cloud1");
        AddSet(content, ContentNames.CharacterBacks, "heroBack");
        AddSet(content, ContentNames.CharacterFronts, "heroFront");
        AddSet(content, ContentNames.FeverFireFrames, "fire0", "fire1");
        AddSet(content, ContentNames.FingerFrames, "finger0", "finger1", "finger2");
        // The names come from the game's own list, so a face type added there gets a picture here
        // without an edit.
        AddSet(content, ContentNames.Faces, TGMonster.faceTypes);
        AddMonsterKinds(content);
        content.AddSprite(Sprite(ContentNames.Coin, 80, 80));
        // These names belong to no set, so each is registered singly; at 100 by 100 pixels they
        // measure half a unit a side.
        foreach (var name in new[]
                 {
                     ContentNames.PlayerShadow, ContentNames.TapWhite, ContentNames.TapFire, ContentNames.StepDust,
                     ContentNames.GraveDust, ContentNames.GraveStamina, ContentNames.GraveFall, ContentNames.GraveGhost,
                     ContentNames.BackgroundOriginal, ContentNames.StaminaBarBackground, ContentNames.StaminaBarFill,
                     ContentNames.CoinPanel, ContentNames.CoinIcon, ContentNames.MeatIcon, ContentNames.FeverBadge,
                     ContentNames.Logo, ContentNames.BlackLayer, ContentNames.WindowConfirm, ContentNames.WindowBuyItem,
                     ContentNames.WindowBuyDone, ContentNames.WindowNoCoins, ContentNames.WindowFever,
                     ContentNames.WindowLoading, ContentNames.LoadingSpinner, ContentNames.ButtonRectGreen,
                     ContentNames.ButtonRectRed, ContentNames.MonsterShadow, ContentNames.KnockBurst,
                     ContentNames.ChineseLogo, ContentNames.ScorePlate, ContentNames.BestLaurelLeft, ContentNames.BestLaurelRight,
                     ContentNames.BadgeNew, ContentNames.WindowSettings, ContentNames.WindowAbout, ContentNames.WindowPause,
                     ContentNames.ButtonRectBlue, ContentNames.ButtonRectOrange, ContentNames.ButtonRoundGreen,
                     ContentNames.ButtonRoundRed, ContentNames.ButtonRoundBlue, ContentNames.ButtonRoundOrange,
                     ContentNames.ButtonRoundPurple, ContentNames.ButtonRoundYellow, ContentNames.IconGift,
                     ContentNames.IconVideoCoin, ContentNames.IconShop, ContentNames.IconHome, ContentNames.IconSettings,
                     ContentNames.IconHelp, ContentNames.IconInfo, ContentNames.IconPause, ContentNames.IconSoundOn,
                     ContentNames.IconMusicOn, ContentNames.TutorialArrowLeft, ContentNames.TutorialArrowRight,
                     ContentNames.WindowRevive, ContentNames.ButtonRectYellow,
                     ContentNames.IconReviveCoins, ContentNames.IconReviveVideo, ContentNames.IconRate, ContentNames.IconShare,
                     ContentNames.WindowShop, ContentNames.IconPrevious, ContentNames.IconNext, ContentNames.IconClose,
                     ContentNames.IconBuy, ContentNames.Firework, ContentNames.WhitePixel, ContentNames.IconPlay, ContentNames.IconReplay,
                 })
        {
            content.AddSprite(Sprite(name, 100, 100));
        }

        // No set includes the trunk, so it is added here, while "tree" and "rock" already came in
        // with the original theme.
        content.AddSprite(Sprite("trunk", 60, 120));
        // The crown's centre sits 0.6 above the trunk's, which makes this the fixture with more
        // than one part; the rock has just one.
        content.AddScenery(new SceneryDefinition("Tree", [new SceneryPart("trunk", Vector2.Zero, 0), new SceneryPart("tree", new Vector2(0f, 0.6f), 2)]));
        content.AddScenery(new SceneryDefinition("Rock", [new SceneryPart("rock", Vector2.Zero, 0)]));
        foreach (var clip in new[]
                 {
                     ContentNames.FeverClip, ContentNames.HitClip, ContentNames.JumpClip, ContentNames.TombClip,
                     ContentNames.FailClip, ContentNames.AnimalJumpClip, ContentNames.CoinClip,
                     ContentNames.BuyDoneClip, ContentNames.AppearClip, ContentNames.Music,
                 })
        {
            content.AddClip(new AudioClip(clip, $"fixtures/{clip}.wav", 0.5f));
        }

        return content;
    }

    /// <summary>Ten monster kinds (and the unused kind 0) that all wear one look, "animal".</summary>
    private static void AddMonsterKinds(ContentCatalogue content)
    {
        content.AddSprite(Sprite("animal", 300, 260));
        // The null fills position 0, so that the first real kind added lands at position 1 and
        // kind numbers match positions. Without it each kind would shift down by one.
        content.AddMonsterKind(null);
        // The upper bound is inclusive because counting starts at 1: a count of 10 gives kinds 1
        // to 10.
        for (var kind = 1; kind <= TGGameController.MonsterKindCount; kind++)
        {
            content.AddMonsterKind(new MonsterKindDefinition([new MonsterLookDefinition("animal", new Vector2(0f, -0.36f), 1f, new Vector2(0f, 0.1f))]));
        }
    }

    private static void AddSet(ContentCatalogue content, string set, params string[] names)
    {
        // Pictures go in before the set that names them, so the set never refers to a sprite the
        // catalogue lacks.
        foreach (var name in names)
        {
            content.AddSprite(Sprite(name));
        }

        content.AddSpriteSet(set, names);
    }
}
