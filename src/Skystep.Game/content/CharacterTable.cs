using System.Numerics;
using System.Text.Json;

namespace Skystep.Game;

/// <summary>One playable character: its name (a phrase key), its picture key, its price and its body offset.</summary>
public sealed record CharacterRow(string Name, string Key, int Price, Vector2 BodyOffset)
{
    /// <summary>The shop's front picture.</summary>
    public string FrontPicture => "char_front_" + Key;

    /// <summary>The back picture the character climbs in.</summary>
    public string BackPicture => "char_back_" + Key;
}

/// <summary>
/// The characters in shop order, read from content/tables/characters.json: the one table of them, which the game
/// carries inside itself and the art generator reads to paint each character and place its feet. The row's index
/// is the character index of the shop, the unlock keys and "selectedCharacterIndex".
/// </summary>
public sealed class CharacterTable
{
    public const string ResourceName = "Skystep.Game.content.tables.characters.json";

    private static readonly Lazy<CharacterTable> GameTable = new(() => FromJson(GameTables.Read(ResourceName), ResourceName));

    public CharacterTable(IReadOnlyList<CharacterRow> rows) => Rows = rows;

    /// <summary>The game's own table.</summary>
    public static CharacterTable Game => GameTable.Value;

    public IReadOnlyList<CharacterRow> Rows { get; }

    public static CharacterTable Read(string path) => FromJson(File.ReadAllText(path), path);

    public static CharacterTable FromJson(string json, string source)
    {
        using var document = JsonDocument.Parse(json);
        var rows = new List<CharacterRow>();
        foreach (var row in GameTables.Required(document.RootElement, "characters", source).EnumerateArray())
        {
            var offset = GameTables.Required(row, "bodyOffset", source);
            rows.Add(new CharacterRow(
                GameTables.RequiredString(row, "name", source),
                GameTables.RequiredString(row, "key", source),
                GameTables.Required(row, "price", source).GetInt32(),
                new Vector2(offset[0].GetSingle(), offset[1].GetSingle())));
        }

        return new CharacterTable(rows);
    }

    /// <summary>
    /// Fails, naming every character whose pictures are missing, unless the catalogue's character sets list each
    /// row's front and back pictures in the table's order.
    /// </summary>
    public void CheckArt(ContentCatalogue content)
    {
        var fronts = content.SpriteNamesOf(ContentNames.CharacterFronts);
        var backs = content.SpriteNamesOf(ContentNames.CharacterBacks);
        var missing = new List<string>();
        for (var i = 0; i < Rows.Count; i++)
        {
            var row = Rows[i];
            if (!content.HasSprite(row.FrontPicture) || i >= fronts.Count || fronts[i] != row.FrontPicture)
            {
                missing.Add($"{row.Name}: {row.FrontPicture} in \"{ContentNames.CharacterFronts}\"");
            }

            if (!content.HasSprite(row.BackPicture) || i >= backs.Count || backs[i] != row.BackPicture)
            {
                missing.Add($"{row.Name}: {row.BackPicture} in \"{ContentNames.CharacterBacks}\"");
            }
        }

        if (missing.Count > 0)
        {
            throw new ContentMissingException(
                "The art lacks characters of the character table (run tools/Skystep.ArtGen): " + string.Join("; ", missing) + ".");
        }
    }
}
