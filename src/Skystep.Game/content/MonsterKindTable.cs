using System.Numerics;
using System.Text.Json;

namespace Skystep.Game;

/// <summary>One body a monster kind can wear, with where it sits on its monster for each facing (left: towards +y).</summary>
public sealed record MonsterBodyRow(string Body, Vector3 Left, Vector3 Right);

/// <summary>
/// One monster kind: the step count from which it spawns, its pace (seconds between hop decisions, flee distance),
/// the caps it raises when one spawns (live monsters, and outside fever), and its bodies.
/// </summary>
public sealed record MonsterKindRow(int Kind, int FromStep, float MoveDuration, int FleeDistance, int? Cap, int? NormalCap, IReadOnlyList<MonsterBodyRow> Looks);

/// <summary>
/// The monster kinds, read from content/tables/monster-kinds.json: the one table of them, which the game carries
/// inside itself and the art generator reads to place each body's feet and to list each kind's looks.
/// </summary>
public sealed class MonsterKindTable
{
    public const string ResourceName = "Skystep.Game.content.tables.monster-kinds.json";

    private static readonly Lazy<MonsterKindTable> GameTable = new(() => FromJson(GameTables.Read(ResourceName), ResourceName));

    private readonly Dictionary<string, MonsterBodyRow> bodies = new(StringComparer.Ordinal);

    public MonsterKindTable(IReadOnlyList<MonsterKindRow> kinds)
    {
        Kinds = kinds;
        foreach (var look in kinds.SelectMany(k => k.Looks))
        {
            bodies[look.Body] = look;
        }
    }

    /// <summary>The game's own table.</summary>
    public static MonsterKindTable Game => GameTable.Value;

    /// <summary>The table of the game running on this thread (its content's), or the game's own outside a game.</summary>
    public static MonsterKindTable Current => GameState.CurrentOrNull?.MonsterKinds ?? Game;

    /// <summary>Kinds 1, 2, … in order.</summary>
    public IReadOnlyList<MonsterKindRow> Kinds { get; }

    public static MonsterKindTable FromJson(string json, string source)
    {
        using var document = JsonDocument.Parse(json);
        var kinds = new List<MonsterKindRow>();
        foreach (var kind in GameTables.Required(document.RootElement, "monsterKinds", source).EnumerateArray())
        {
            var looks = GameTables.Required(kind, "looks", source).EnumerateArray()
                .Select(look => new MonsterBodyRow(
                    GameTables.RequiredString(look, "body", source),
                    ReadOffset(GameTables.Required(look, "left", source)),
                    ReadOffset(GameTables.Required(look, "right", source))))
                .ToList();
            var number = GameTables.Required(kind, "kind", source).GetInt32();
            if (number != kinds.Count + 1)
            {
                throw new FormatException($"{source}: kind {number} stands where kind {kinds.Count + 1} belongs.");
            }

            kinds.Add(new MonsterKindRow(
                number,
                GameTables.Required(kind, "fromStep", source).GetInt32(),
                GameTables.Required(kind, "moveDuration", source).GetSingle(),
                GameTables.Required(kind, "fleeDistance", source).GetInt32(),
                kind.TryGetProperty("cap", out var cap) ? cap.GetInt32() : null,
                kind.TryGetProperty("normalCap", out var normalCap) ? normalCap.GetInt32() : null,
                looks));
        }

        return new MonsterKindTable(kinds);
    }

    /// <summary>The kind (1 … the last) a spawn gets after <paramref name="steps"/> successful hops.</summary>
    public MonsterKindRow KindAtStep(int steps)
    {
        var kind = Kinds[0];
        foreach (var row in Kinds)
        {
            if (steps >= row.FromStep)
            {
                kind = row;
            }
        }

        return kind;
    }

    /// <summary>
    /// Fails, naming what is missing, unless the catalogue's monster kinds wear exactly this table's bodies, kind by
    /// kind, and every body has its picture.
    /// </summary>
    public void CheckArt(ContentCatalogue content)
    {
        var missing = new List<string>();
        foreach (var kind in Kinds)
        {
            var art = kind.Kind < content.MonsterKinds.Count ? content.MonsterKinds[kind.Kind] : null;
            var painted = art?.Looks.Select(l => l.Body).ToList() ?? [];
            var wanted = kind.Looks.Select(l => l.Body).ToList();
            if (!painted.SequenceEqual(wanted, StringComparer.Ordinal))
            {
                missing.Add($"kind {kind.Kind} wears {string.Join(", ", wanted)} but the art gives it {(painted.Count == 0 ? "nothing" : string.Join(", ", painted))}");
            }

            missing.AddRange(wanted.Where(body => !content.HasSprite(body)).Select(body => $"kind {kind.Kind}: no picture {body}"));
        }

        if (missing.Count > 0)
        {
            throw new ContentMissingException(
                "The art lacks monster kinds of the kind table (run tools/Skystep.ArtGen): " + string.Join("; ", missing) + ".");
        }
    }

    /// <summary>The body's two positions; false for a body no kind wears.</summary>
    public bool TryGetBody(string body, out MonsterBodyRow row) => bodies.TryGetValue(body, out row!);

    private static Vector3 ReadOffset(JsonElement pair) => new(pair[0].GetSingle(), pair[1].GetSingle(), 0f);
}
