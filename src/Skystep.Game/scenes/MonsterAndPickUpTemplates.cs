namespace Skystep.Game;

/// <summary>What the game scene calls to give the game controller its monster and pick-up templates and the monster looks.</summary>
public static class MonsterAndPickUpTemplates
{
    public static void Install(TGGameController game, ContentCatalogue content)
    {
        game.monsterPrefab = MonsterTemplates.Monster(content);
        game.monsterSpritesClasses = MonsterTemplates.Looks(content);
        game.scoreCoinPrefab = PickUpTemplates.ScoreCoin(content);
        game.scoreMeatPrefab = PickUpTemplates.ScoreMeat(content);
    }
}
