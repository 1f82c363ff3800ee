using SkiaSharp;
using Skystep.ArtGen.Catalog;
using Skystep.ArtGen.Toolkit;
using Skystep.Game;

namespace Skystep.ArtGen.Families;

/// <summary>
/// Animal bodies, their shared shadow and the knock-off burst. Each body's pivot is placed so
/// that, at the body offsets the monsters use for their two facings, the feet land on the tile's
/// top-face centre (0.36 units below the monster's point at height 0.7).
/// </summary>
public static class AnimalArt
{
    private const int Ppu = SpriteCatalog.WorldPixelsPerUnit;
    private const int W = 300, H = 260;
    private const float FeetX = W / 2f, FeetY = H - 14;
    private const float FaceCentreBelowMonster = 0.36f;
    private const float ShadowWidth = 0.6f;

    /// <summary>Body offsets (left facing +y, right facing +x) by body name, in world units: the game's monster kind table's.</summary>
    public static readonly IReadOnlyDictionary<string, (float Lx, float Ly, float Rx, float Ry)> Offsets =
        MonsterKindTable.Game.Kinds.SelectMany(k => k.Looks).ToDictionary(l => l.Body, l => (l.Left.X, l.Left.Y, l.Right.X, l.Right.Y));

    public static IReadOnlyList<AnimalLook> Paint(SpriteCatalog catalog)
    {
        var looks = new List<AnimalLook>();
        foreach (var design in AnimalRoster.Looks)
        {
            if (!Offsets.TryGetValue(design.Name, out var offsets))
            {
                throw new InvalidOperationException($"The animal {design.Name} is drawn but no kind of the monster kind table wears it.");
            }

            var (lx, ly, rx, ry) = offsets;
            // One pivot must serve both facings: the feet sit halfway between what each offset asks for.
            float feetRight = (rx - lx) / 2, feetBelow = FaceCentreBelowMonster + (ly + ry) / 2;
            var pivot = new SKPoint(FeetX - feetRight * Ppu, FeetY - feetBelow * Ppu);
            AnimalPainter.Head head = default;
            catalog.World("animals", design.Name, W, H, pivot, 3.2f, p =>
            {
                p.Canvas.Translate(FeetX, FeetY);
                p.Canvas.Scale(design.Scale);
                p.Outline = 3.2f / design.Scale;
                head = AnimalPainter.Paint(p, design);
            });
            float faceX = (FeetX + head.X * design.Scale - pivot.X) / Ppu;
            float faceY = (pivot.Y - (FeetY + head.Y * design.Scale)) / Ppu;
            float bodyWidth = (design.Species is Species.Chick or Species.Rabbit ? 95f : 130f) * design.Scale / Ppu;
            looks.Add(new AnimalLook(design.Name, [R(feetRight), R(-feetBelow)], [R(faceX), R(faceY)], R(bodyWidth / ShadowWidth)));
        }

        catalog.World("animals", "monster_shadow", 150, 60, new SKPoint(75, 30), 0, p => p.SoftShadow(75, 30, ShadowWidth * Ppu / 2 - 8, 17, 0.5f));
        catalog.World("effects", "knock_burst", 260, 260, new SKPoint(130, 130), 3.5f, KnockBurst);
        return looks;
    }

    /// <summary>Looks of the monster kinds of the game's table, later (faster) kinds bigger and wilder; index 0 unused.</summary>
    public static IReadOnlyList<MonsterKind?> Kinds(IReadOnlyList<AnimalLook> looks)
    {
        var byKind = MonsterKindTable.Game.Kinds.Select(k => k.Looks.Select(l => l.Body).ToArray());
        var lookup = looks.ToDictionary(l => l.Body);
        var kinds = new List<MonsterKind?> { null };
        foreach (var names in byKind)
        {
            kinds.Add(new MonsterKind(names.Select(n =>
            {
                var look = lookup.TryGetValue(n, out var drawn)
                    ? drawn
                    : throw new InvalidOperationException($"The monster kind table has the body {n}, but no animal is drawn for it: add one to {nameof(AnimalRoster)}.");
                var (lx, _, rx, _) = Offsets[n];
                // The shadow sits under the feet, which land on the top-face centre.
                return new MonsterLook(n, [R((lx + rx) / 2), -FaceCentreBelowMonster], look.ShadowScale, look.FaceOffset);
            }).ToList()));
        }
        return kinds;
    }

    private static void KnockBurst(Painter p)
    {
        const float c = 130;
        using var burst = Shapes.Star(c, c, 110, 62, 10, -72);
        p.Glow(burst, Palette.Yellow.Light.WithAlpha(140), 14);
        p.Shape(burst, Palette.Yellow, 0.25f);
        using var inner = Shapes.Star(c, c, 70, 40, 10, -54);
        p.Fill(inner, Palette.Snow.Light);
        var rng = new SeededRandom(88);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3 + rng.Range(-0.2f, 0.2f), r = rng.Range(95f, 112f);
            using var star = Shapes.Star(c + MathF.Cos(a) * r, c + MathF.Sin(a) * r, 16, 7, 5);
            p.Shape(star, i % 2 == 0 ? Palette.Orange : Palette.Sky, 0.25f, false);
        }
    }

    private static float R(float v) => MathF.Round(v, 3);
}
