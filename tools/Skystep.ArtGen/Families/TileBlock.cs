using SkiaSharp;
using Skystep.ArtGen.Toolkit;

namespace Skystep.ArtGen.Families;

/// <summary>
/// A floating stone-and-earth block seen in the iso view: lightest top face, middle-tone left
/// side, darkest right side, a lip of top material hanging over the sides and a ragged underside.
/// Shared by the step tiles and the scenery islands.
/// </summary>
public static class TileBlock
{
    public static void Paint(Painter p, Theme t, float cx, float cy, float hw, float hh, float depth, SeededRandom rng)
    {
        var top = new SKPoint(cx, cy - hh);
        var right = new SKPoint(cx + hw, cy);
        var bottom = new SKPoint(cx, cy + hh);
        var left = new SKPoint(cx - hw, cy);

        using var leftSide = Underside(left, bottom, depth, rng, 1f);
        using var rightSide = Underside(right, bottom, depth, rng, 0.8f);
        using var face = Shapes.Polygon(top, right, bottom, left);
        using var silhouette = Shapes.Union(face, leftSide, rightSide);
        p.OutlineOf(silhouette);

        p.Fill(leftSide, t.LeftSide);
        p.Fill(rightSide, t.RightSide);
        Strata(p, t, left, bottom, depth, rng);
        Strata(p, t, bottom, right, depth, rng);
        // The vertical edge between the two sides catches a little light.
        p.Line(bottom.X, bottom.Y + 2, bottom.X, bottom.Y + depth * 0.85f, 2.5f, Tone.Lighten(t.LeftSide, 0.15f).WithAlpha(160));

        Lip(p, t, left, bottom, hh * 0.16f, rng);
        Lip(p, t, bottom, right, hh * 0.16f, rng);

        using var faceGrad = SKShader.CreateLinearGradient(new SKPoint(cx - hw * 0.5f, cy - hh), new SKPoint(cx + hw * 0.5f, cy + hh),
            [Tone.Lighten(t.Top.Light, 0.18f), t.Top.Light, Tone.Mix(t.Top.Light, t.Top.Shade, 0.45f)], SKShaderTileMode.Clamp);
        p.Fill(face, faceGrad);
        // Bevel: a bright rim along the far edges, facing the light.
        using var rim = new SKPathBuilder();
        rim.MoveTo(left.X + hw * 0.08f, left.Y);
        rim.LineTo(top.X, top.Y + hh * 0.08f);
        rim.LineTo(right.X - hw * 0.08f, right.Y);
        p.Line(rim, hh * 0.06f, t.TopRim.WithAlpha(200));
        p.OutlineOf(face, p.Outline * 0.5f, Tone.Darken(t.Top.Shade, 0.62f).WithAlpha(150));
    }

    /// <summary>Side panel from an outer corner a to the near corner b, deepest under b, with a ragged lower edge.</summary>
    private static SKPath Underside(SKPoint a, SKPoint b, float depth, SeededRandom rng, float sag)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(a);
        path.LineTo(b);
        path.LineTo(b.X, b.Y + depth);
        const int steps = 6;
        for (int i = 1; i <= steps; i++)
        {
            float f = i / (float)steps;
            float x = b.X + (a.X - b.X) * f;
            float y = b.Y + (a.Y - b.Y) * f + depth * (1 - 0.35f * f * sag) + rng.Range(-depth * 0.08f, depth * 0.1f);
            if (i == steps) y = a.Y + depth * (1 - 0.35f * sag);
            float mx = b.X + (a.X - b.X) * (f - 0.5f / steps);
            float my = b.Y + (a.Y - b.Y) * (f - 0.5f / steps) + depth * (1.12f - 0.35f * f * sag);
            path.QuadTo(mx, my, x, y);
        }
        path.Close();
        return path.Detach();
    }

    private static void Strata(Painter p, Theme t, SKPoint a, SKPoint b, float depth, SeededRandom rng)
    {
        for (int layer = 1; layer <= 2; layer++)
        {
            float off = depth * (0.32f + 0.28f * (layer - 1)) + rng.Range(-3f, 3f);
            using var line = new SKPathBuilder();
            line.MoveTo(a.X + (b.X - a.X) * 0.12f, a.Y + (b.Y - a.Y) * 0.12f + off);
            line.QuadTo((a.X + b.X) / 2, (a.Y + b.Y) / 2 + off + rng.Range(-4f, 4f), a.X + (b.X - a.X) * 0.86f, a.Y + (b.Y - a.Y) * 0.86f + off);
            p.Line(line, 3f, t.Strata.WithAlpha(170));
        }
        // A few embedded stones.
        for (int i = 0; i < 2; i++)
        {
            float f = rng.Range(0.2f, 0.8f);
            float x = a.X + (b.X - a.X) * f, y = a.Y + (b.Y - a.Y) * f + depth * rng.Range(0.35f, 0.6f);
            using var stone = Shapes.Ellipse(x, y, rng.Range(7f, 11f), rng.Range(4f, 6f));
            p.Fill(stone, Tone.Lighten(t.Strata, 0.25f).WithAlpha(200));
        }
    }

    /// <summary>Top material curling over the edge in soft scallops.</summary>
    private static void Lip(Painter p, Theme t, SKPoint a, SKPoint b, float drop, SeededRandom rng)
    {
        using var lip = new SKPathBuilder();
        lip.MoveTo(a);
        lip.LineTo(b);
        const int bumps = 5;
        for (int i = bumps; i >= 1; i--)
        {
            float f0 = i / (float)bumps, f1 = (i - 1) / (float)bumps;
            float d = drop * rng.Range(0.7f, 1.25f);
            float mx = a.X + (b.X - a.X) * (f0 + f1) / 2, my = a.Y + (b.Y - a.Y) * (f0 + f1) / 2 + d * 1.6f;
            lip.QuadTo(mx, my, a.X + (b.X - a.X) * f1, a.Y + (b.Y - a.Y) * f1);
        }
        lip.Close();
        p.Fill(lip, t.Top.Shade);
    }
}
