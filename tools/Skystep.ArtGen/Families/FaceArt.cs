/*
 * Paints one small face sprite per expression name and registers each with the catalog. Paint
 * loops over the names and hands World a callback that lays blush first and then calls the method
 * for that expression. Features are placed from the shared centre, eye-line and mouth-line
 * constants, so moving one constant shifts the features built on it. In the loops, s is -1 for the
 * picture's left and 1 for its right, and y grows downward.
 */
using SkiaSharp;
using Skystep.ArtGen.Catalog;
using Skystep.ArtGen.Toolkit;

namespace Skystep.ArtGen.Families;

/// <summary>
/// The five animal expressions, drawn as separate sprites over any body's head: eyes, brows,
/// mouth and blush only, on a transparent ground, pivot at the centre between the eyes.
/// </summary>
public static class FaceArt
{
    public const int Width = 96;
    public const int Height = 72;
    /// <summary>
    /// These strings are both the sprite names and the keys of the switch in Paint. A name added
    /// here without its own case is drawn as Hurt.
    /// </summary>
    public static readonly string[] Names = ["shock", "happy", "chaos", "calm", "hurt"];

    /// <summary>
    /// With a width of 96 the centre is 48, so the eyes sit at x 33 and 63.
    /// </summary>
    private const float Cx = Width / 2f, EyeY = 30, EyeDx = 15, MouthY = 52;

    public static IReadOnlyList<string> Paint(SpriteCatalog catalog)
    {
        foreach (string name in Names)
        {
            // The pivot is (48, 36), the middle of the 96 by 72 canvas and 6 below the eye line.
            catalog.World("faces", name, Width, Height, new SKPoint(Cx, EyeY + 6), 2.5f, p =>
            {
                Blush(p);
                switch (name)
                {
                    case "shock": Shock(p); break;
                    case "happy": Happy(p); break;
                    case "chaos": Chaos(p); break;
                    case "calm": Calm(p); break;
                    default: Hurt(p); break;
                }
            });
        }
        return Names;
    }

    private static void Blush(Painter p)
    {
        foreach (int s in new[] { -1, 1 })
        {
            using var cheek = Shapes.Ellipse(Cx + s * 28, MouthY - 6, 9, 5);
            p.Fill(cheek, Palette.Blush.Light.WithAlpha(150));
        }
    }

    private static void DotEye(Painter p, float x, float y, float rx, float ry)
    {
        using var eye = Shapes.Ellipse(x, y, rx, ry);
        p.Fill(eye, Palette.Ink);
        // The highlight shifts up and left in proportion to the eye: radii 4 and 5 move it 1.2
        // left and 1.75 up. It goes the same way on both eyes, as if lit from one side.
        p.Gloss(x - rx * 0.3f, y - ry * 0.35f, rx * 0.38f, ry * 0.3f);
    }

    private static void Shock(Painter p)
    {
        foreach (int s in new[] { -1, 1 })
        {
            using var white = Shapes.Ellipse(Cx + s * EyeDx, EyeY, 10, 12);
            p.Flat(white, Palette.White);
            DotEye(p, Cx + s * EyeDx, EyeY + 1, 4, 5);
            // Each brow's outer end is 3 higher than its inner end, and both clear the eye white,
            // whose top is at y 18.
            p.Line(Cx + s * (EyeDx - 9), EyeY - 19, Cx + s * (EyeDx + 6), EyeY - 22, 3.5f);
        }
        using var mouth = Shapes.Ellipse(Cx, MouthY, 6, 8);
        p.Flat(mouth, Palette.Red.Shade);
    }

    private static void Happy(Painter p)
    {
        foreach (int s in new[] { -1, 1 })
        {
            using var arc = new SKPathBuilder();
            arc.MoveTo(Cx + s * EyeDx - 8, EyeY + 3);
            // The control point lies above the ends, so the eye arches upward, peaking at y 27.
            // Calm puts it below the ends to get lowered lids.
            arc.QuadTo(Cx + s * EyeDx, EyeY - 9, Cx + s * EyeDx + 8, EyeY + 3);
            p.Line(arc, 4.5f);
        }
        using var mouth = new SKPathBuilder();
        mouth.MoveTo(Cx - 11, MouthY - 5);
        mouth.QuadTo(Cx, MouthY - 2, Cx + 11, MouthY - 5);
        mouth.QuadTo(Cx, MouthY + 14, Cx - 11, MouthY - 5);
        mouth.Close();
        p.Flat(mouth, Palette.Red.Shade);
        using var tongue = Shapes.Ellipse(Cx, MouthY + 4, 5, 3);
        p.Fill(tongue, Palette.Pink.Light);
    }

    private static void Chaos(Painter p)
    {
        foreach (int s in new[] { -1, 1 })
        {
            using var spiral = new SKPathBuilder();
            float x = Cx + s * EyeDx, y = EyeY;
            spiral.MoveTo(x, y);
            for (int i = 1; i <= 24; i++)
            {
                // 24 steps of 0.55 radians make about 2.1 turns while the radius grows to about
                // 10. Multiplying by s makes the two eyes wind in opposite directions.
                float a = i * 0.55f * s, r = i * 0.42f;
                spiral.LineTo(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r);
            }
            p.Line(spiral, 2.6f);
        }
        using var mouth = new SKPathBuilder();
        mouth.MoveTo(Cx - 12, MouthY);
        // Four curves, each 6 wide, run from x 36 to 60. Odd ones bend up and even ones down,
        // giving a wavy mouth.
        for (int i = 1; i <= 4; i++) mouth.QuadTo(Cx - 12 + i * 6 - 3, MouthY + (i % 2 == 0 ? 5 : -5), Cx - 12 + i * 6, MouthY);
        p.Line(mouth, 3.2f);
        // The triangle's base is just narrower than the circle at that height, so the union reads
        // as one sweat drop without corners at the join.
        using var drop = Shapes.Union(Shapes.Circle(Cx + 33, EyeY - 10, 5), Shapes.Polygon(new SKPoint(Cx + 28.6f, EyeY - 12), new SKPoint(Cx + 33, EyeY - 22), new SKPoint(Cx + 37.4f, EyeY - 12)));
        p.Flat(drop, Palette.Sky.Light);
    }

    private static void Calm(Painter p)
    {
        foreach (int s in new[] { -1, 1 })
        {
            using var lid = new SKPathBuilder();
            lid.MoveTo(Cx + s * EyeDx - 8, EyeY);
            lid.QuadTo(Cx + s * EyeDx, EyeY + 7, Cx + s * EyeDx + 8, EyeY);
            p.Line(lid, 4f);
        }
        using var smile = new SKPathBuilder();
        smile.MoveTo(Cx - 7, MouthY - 3);
        smile.QuadTo(Cx, MouthY + 3, Cx + 7, MouthY - 3);
        p.Line(smile, 3.2f);
    }

    private static void Hurt(Painter p)
    {
        foreach (int s in new[] { -1, 1 })
        {
            using var squint = new SKPathBuilder();
            float x = Cx + s * EyeDx;
            squint.MoveTo(x - s * 8, EyeY - 7);
            // The tip points away from the nose on both sides, so the pair reads as < and >.
            squint.LineTo(x + s * 6, EyeY);
            squint.LineTo(x - s * 8, EyeY + 7);
            p.Line(squint, 4f);
        }
        using var mouth = new SKPathBuilder();
        mouth.MoveTo(Cx - 10, MouthY + 3);
        mouth.QuadTo(Cx - 5, MouthY - 4, Cx, MouthY + 1);
        mouth.QuadTo(Cx + 5, MouthY - 4, Cx + 10, MouthY + 3);
        p.Line(mouth, 3.2f);
        using var tear = Shapes.Ellipse(Cx - EyeDx - 9, EyeY + 12, 4, 6);
        p.Flat(tear, Palette.Sky.Light);
    }
}
