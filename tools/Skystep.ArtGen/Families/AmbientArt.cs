/*
 * Paints the ambient and tutorial pictures into a SpriteCatalog and returns the names of those
 * that come in series. Paint is the way in: it passes a private painter method as a callback for
 * each picture, and the catalog runs it before its World or Ui call returns. The frames of one
 * animation share a size and pivot, so they can be swapped in place. The catalog throws on a name
 * it already holds, so Paint can run only once per catalog.
 */
using SkiaSharp;
using Skystep.ArtGen.Catalog;
using Skystep.ArtGen.Toolkit;

namespace Skystep.ArtGen.Families;

/// <summary>
/// Clouds, the fever fire and badge, the purchase firework, the tutorial's world arrows and
/// tapping finger frames, and the loading spinner.
/// </summary>
public static class AmbientArt
{
    private const int Ppu = SpriteCatalog.WorldPixelsPerUnit;

    public static (IReadOnlyList<string> Clouds, IReadOnlyList<string> Fire, IReadOnlyList<string> Fingers) Paint(SpriteCatalog catalog)
    {
        var clouds = new List<string>();
        // Width, height and puff count per cloud; the order here gives the names, so the first
        // entry becomes cloud_1.
        var shapes = new[] { (520, 250, 4), (420, 210, 3), (640, 280, 5), (360, 170, 3) };
        for (int i = 0; i < shapes.Length; i++)
        {
            var (w, h, puffs) = shapes[i];
            string name = $"cloud_{i + 1}";
            int seed = i;
            // Each cloud has its own generator, seeded 500 to 503, so changing one cloud's puff
            // count leaves the others as they were.
            catalog.World("ambient", name, w, h, new SKPoint(w / 2f, h / 2f), 4f, p => Cloud(p, w, h, puffs, new SeededRandom(500 + (ulong)seed)));
            clouds.Add(name);
        }

        var fire = new List<string>();
        for (int f = 0; f < 4; f++)
        {
            string name = $"fever_fire_{f}";
            int frame = f;
            catalog.Ui("ambient", name, 1242, 420, 0, p => FeverFire(p, frame), null);
            fire.Add(name);
        }
        catalog.Ui("ambient", "fever_badge", 520, 220, 5, FeverBadge);
        catalog.Ui("ambient", "firework", 420, 420, 3.5f, Firework);

        // The arrows lie flat on the ground, pointing along the two hop directions; the pivot is the tail,
        // to be placed at the character's feet (player local (0, −0.66)).
        catalog.World("tutorial", "tut_arrow_right", 260, 200, new SKPoint(40, 170), 4f, p => IsoArrow(p, 40, 170, 1));
        // The pivot is also passed as the tail position, and the two must stay equal for the tail
        // to sit on the pivot. Here x is 260 − 40 = 220, the mirror of the right arrow.
        catalog.World("tutorial", "tut_arrow_left", 260, 200, new SKPoint(220, 170), 4f, p => IsoArrow(p, 220, 170, -1));

        var fingers = new List<string>();
        for (int f = 0; f < 3; f++)
        {
            string name = $"finger_{f}";
            int frame = f;
            catalog.Ui("tutorial", name, 240, 300, 4.5f, p => Finger(p, frame));
            fingers.Add(name);
        }
        catalog.Ui("ambient", "loading_spinner", 160, 160, 3.5f, Spinner);
        return (clouds, fire, fingers);
    }

    private static void Cloud(Painter p, int w, int h, int puffs, SeededRandom rng)
    {
        var blobs = new List<SKPath> { Shapes.RoundRect(w * 0.12f, h * 0.5f, w * 0.76f, h * 0.36f, h * 0.18f) };
        for (int i = 0; i < puffs; i++)
        {
            float f = (i + 0.5f) / puffs;
            // Puffs shrink away from the middle. With four puffs, f is 0.125, 0.375, 0.625 and
            // 0.875, so the outer ones are scaled by about 0.74 and the inner ones by about 0.91.
            float r = h * rng.Range(0.24f, 0.36f) * (1 - MathF.Abs(f - 0.5f) * 0.7f);
            // Centres rise by 0.55 r, so bigger puffs stand higher while their undersides stay
            // near the flat base shape.
            blobs.Add(Shapes.Circle(w * (0.18f + 0.64f * f), h * 0.62f - r * 0.55f, r));
        }
        using var cloud = Shapes.Union(blobs.ToArray());
        p.Shape(cloud, Tone.Of(0xFFFFFFFF, 0.88f), 0.28f);
        foreach (var b in blobs) b.Dispose();
    }

    private static void FeverFire(Painter p, int frame)
    {
        // A wall of flames along the bottom of the screen; frames shift the tongues so they flicker.
        using var heat = new SKPaint { Shader = Painter.Vertical(0, 420, Palette.Red.Light.WithAlpha(0), Palette.Orange.Light.WithAlpha(150), Palette.Red.Light.WithAlpha(220)) };
        p.Canvas.DrawRect(0, 0, 1242, 420, heat);
        // The seed is the same in every frame, so each tongue draws the same base height and width
        // and only the phase moves it. Adding a draw inside the loop would reshape all later
        // tongues.
        var rng = new SeededRandom(7);
        for (int i = 0; i < 16; i++)
        {
            // A frame adds 1.57, about a quarter turn, so the sideways sway comes back to its
            // start after four frames.
            float phase = (i * 1.7f + frame * 1.57f) % (MathF.PI * 2);
            float x = i * 82f + 10 + MathF.Sin(phase) * 10;
            float height = rng.Range(170f, 300f) * (0.8f + 0.2f * MathF.Sin(phase + frame));
            EffectArt.Flame(p, x, 440, rng.Range(48f, 66f), height);
        }
    }

    private static void FeverBadge(Painter p)
    {
        // Flames go first so the badge covers their lower parts; their height alternates between
        // 110 and 140.
        for (int i = 0; i < 5; i++) EffectArt.Flame(p, 110 + i * 75, 120, 40, 110 + (i % 2) * 30);
        using var badge = Shapes.RoundRect(40, 80, 440, 120, 60);
        p.Shape(badge, Palette.Red, 0.25f);
        using var inner = Shapes.RoundRect(58, 96, 404, 88, 44);
        using var grad = Painter.Vertical(96, 184, Palette.Orange.Light, Palette.Red.Light);
        p.Fill(inner, grad);
        p.Gloss(100, 112, 24, 8, 150);
    }

    private static void Firework(Painter p)
    {
        const float c = 210;
        var tones = new[] { Palette.Yellow, Palette.Pink, Palette.Sky, Palette.Lime, Palette.Orange, Palette.Purple };
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6;
            float x1 = c + MathF.Cos(a) * 60, y1 = c + MathF.Sin(a) * 60, x2 = c + MathF.Cos(a) * 150, y2 = c + MathF.Sin(a) * 150;
            p.Line(x1, y1, x2, y2, 14, Palette.Ink);
            // The 8 px colour over the 14 px ink line leaves a 3 px rim on each side. Six tones
            // over twelve rays give opposite rays the same colour.
            p.Line(x1, y1, x2, y2, 8, tones[i % tones.Length].Light);
            // The star's tip reaches 178 + 22 = 200 from the centre, which leaves 10 px to the
            // edge for the outline.
            using var star = Shapes.Star(c + MathF.Cos(a) * 178, c + MathF.Sin(a) * 178, 22, 9, 5);
            p.Shape(star, tones[(i + 2) % tones.Length], 0.2f, false);
        }
        using var core = Shapes.Star(c, c, 50, 24, 8);
        p.Glow(core, Palette.Yellow.Light, 16);
        p.Shape(core, Palette.Yellow, 0.2f);
    }

    private static void IsoArrow(Painter p, float tx, float ty, int dir)
    {
        // Ground direction of a hop: 0.93 across, 0.59 up per tile.
        float ux = 0.93f * dir, uy = -0.59f;
        // The direction is not normalised, so "along" is measured in hops: 200 px is one tile and
        // 190 px is 0.95 of one.
        float len = 0.95f * Ppu, halfW = 26;
        float nx = 0.59f, ny = 0.93f * dir;
        // The normal is made unit length, so "side" is in true pixels: the shaft is 15.6 to each
        // side and the head 39.
        float nl = MathF.Sqrt(nx * nx + ny * ny);
        nx /= nl; ny /= nl;
        SKPoint At(float along, float side) => new(tx + ux * along + nx * side, ty + uy * along + ny * side);
        float shaft = len * 0.58f;
        using var arrow = Shapes.RoundedPolygon(5, At(0, -halfW * 0.6f), At(shaft, -halfW * 0.6f), At(shaft, -halfW * 1.5f), At(len, 0),
            At(shaft, halfW * 1.5f), At(shaft, halfW * 0.6f), At(0, halfW * 0.6f));
        p.SoftShadow(tx + ux * len * 0.5f + 4, ty + uy * len * 0.5f + 8, len * 0.55f, 26, 0.22f);
        p.Glow(arrow, Palette.White.WithAlpha(160), 10);
        p.Shape(arrow, Palette.Yellow, 0.3f);
    }

    private static void Finger(Painter p, int frame)
    {
        // The press moves the whole hand down, since each y below adds it. The rings of the last
        // frame do not use it and stay in place.
        float press = frame == 0 ? 0 : frame == 1 ? 22 : 34;
        if (frame == 2)
        {
            for (int r = 0; r < 2; r++)
            {
                using var ring = Shapes.Ellipse(104, 62, 46 + r * 26, 20 + r * 11);
                p.OutlineOf(ring, 3.5f - r, Palette.White.WithAlpha((byte)(230 - r * 90)));
            }
        }
        var skin = Palette.Skin;
        using var hand = new SKPathBuilder();
        float y = press;
        hand.MoveTo(86, 60 + y);
        hand.CubicTo(86, 36 + y, 122, 36 + y, 122, 60 + y);
        hand.LineTo(124, 150 + y);
        hand.CubicTo(150, 140 + y, 186, 150 + y, 196, 186 + y);
        hand.LineTo(200, 250 + y);
        hand.CubicTo(196, 290 + y, 90, 296 + y, 74, 250 + y);
        hand.LineTo(60, 184 + y);
        hand.CubicTo(56, 166 + y, 80, 160 + y, 86, 176 + y);
        hand.Close();
        p.Shape(hand, skin, 0.25f);
        using var nail = Shapes.RoundRect(94, 46 + y, 20, 22, 8);
        p.Fill(nail, Palette.Snow.Light.WithAlpha(200));
        p.Line(128, 178 + y, 130, 206 + y, 3, skin.Shade);
        p.Line(160, 182 + y, 160, 208 + y, 3, skin.Shade);
        // The sleeve ends at 302, 324 or 336, below the 300 px picture, so its lower edge is cut
        // off in every frame.
        using var sleeve = Shapes.RoundRect(70, 262 + y, 134, 40, 12);
        p.Shape(sleeve, Palette.Sky, 0.3f, false);
    }

    private static void Spinner(Painter p)
    {
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            // Dots sit 45° apart and grow from 8 to 16.4 px, clockwise from the right because y
            // points down. The largest reaches 70.4 from the centre, inside the 80 available.
            using var dot = Shapes.Circle(80 + MathF.Cos(a) * 54, 80 + MathF.Sin(a) * 54, 8 + i * 1.2f);
            p.Shape(dot, Tone.Of(Tone.Mix(Palette.Sky.Light, Palette.Yellow.Light, i / 7f)), 0.3f, false);
        }
    }
}
