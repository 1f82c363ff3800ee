/*
 * Builds SKPath outlines for the painting code, from plain ovals and polygons to strokes turned
 * into areas and boolean combinations. The compound shapes rest on the simpler ones: Star goes
 * through RoundedPolygon, which places its corners with Toward, and Capsule goes through Stroke.
 * Every public method hands back a path of its own that the caller must dispose, and the input
 * paths are left unchanged. Skia's path operations can yield null on failure, and each use here
 * substitutes a fallback path.
 */
using SkiaSharp;

namespace Skystep.ArtGen.Toolkit;

/// <summary>Path builders for the recurring shapes; all in pixel coordinates, y down.</summary>
public static class Shapes
{
    public static SKPath Circle(float cx, float cy, float r) => Ellipse(cx, cy, r, r);

    public static SKPath Ellipse(float cx, float cy, float rx, float ry)
    {
        using var p = new SKPathBuilder();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), SKPathDirection.Clockwise);
        return p.Detach();
    }

    public static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        using var p = new SKPathBuilder();
        p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r, SKPathDirection.Clockwise);
        return p.Detach();
    }

    public static SKPath RoundRectCentered(float cx, float cy, float w, float h, float r) =>
        RoundRect(cx - w / 2, cy - h / 2, w, h, r);

    public static SKPath Polygon(params SKPoint[] points)
    {
        using var p = new SKPathBuilder();
        p.AddPoly(points, true);
        return p.Detach();
    }

    /// <summary>A polygon whose corners are rounded by radius r (chunky, toy-like shapes).</summary>
    public static SKPath RoundedPolygon(float r, params SKPoint[] pts)
    {
        using var p = new SKPathBuilder();
        int n = pts.Length;
        for (int i = 0; i < n; i++)
        {
            // The added n keeps the index from going negative at the first corner, and the modulo
            // wraps the last corner round to the first.
            SKPoint prev = pts[(i + n - 1) % n], cur = pts[i], next = pts[(i + 1) % n];
            // The corner is cut at a and b, and a curve from a to b uses the true corner as its
            // control point, so the outline bends towards it without touching it.
            SKPoint a = Toward(cur, prev, r), b = Toward(cur, next, r);
            if (i == 0) p.MoveTo(a); else p.LineTo(a);
            p.QuadTo(cur, b);
        }
        p.Close();
        return p.Detach();
    }

    /// <summary>
    /// Outer and inner vertices alternate, 180 / points degrees apart: 5 points make 10 vertices at
    /// 36-degree steps. As y runs down, the default of -90 degrees points the first tip upwards.
    /// </summary>
    public static SKPath Star(float cx, float cy, float rOut, float rIn, int points, float rotationDeg = -90)
    {
        var pts = new SKPoint[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float a = (rotationDeg + i * 180f / points) * MathF.PI / 180f;
            float r = i % 2 == 0 ? rOut : rIn;
            pts[i] = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        // Rounding grows with the inner radius up to 6 px: rIn 20 gives 3.6, while rIn 50 would
        // give 9 and is held at 6.
        return RoundedPolygon(Math.Min(rIn * 0.18f, 6f), pts);
    }

    public static SKPath Heart(float cx, float cy, float s)
    {
        using var p = new SKPathBuilder();
        // Starts at the bottom tip, goes up the left side to the notch at 0.35 s above the centre,
        // then returns down the right side with mirrored control points.
        p.MoveTo(cx, cy + s * 0.9f);
        p.CubicTo(cx - s * 1.3f, cy + s * 0.1f, cx - s * 0.9f, cy - s * 1.0f, cx, cy - s * 0.35f);
        p.CubicTo(cx + s * 0.9f, cy - s * 1.0f, cx + s * 1.3f, cy + s * 0.1f, cx, cy + s * 0.9f);
        p.Close();
        return p.Detach();
    }

    /// <summary>Iso rhombus centred at (cx, cy): the top face of a tile.</summary>
    public static SKPath Rhombus(float cx, float cy, float halfW, float halfH) => Polygon(
        new SKPoint(cx, cy - halfH), new SKPoint(cx + halfW, cy),
        new SKPoint(cx, cy + halfH), new SKPoint(cx - halfW, cy));

    /// <summary>A fat stroke turned into a fillable outline, for limbs, bands and letters.</summary>
    public static SKPath Stroke(SKPath centreLine, float width, SKStrokeCap cap = SKStrokeCap.Round)
    {
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = cap, StrokeJoin = SKStrokeJoin.Round, IsAntialias = true };
        using var result = new SKPathBuilder();
        paint.GetFillPath(centreLine, result);
        using var raw = result.Detach();
        // Simplify removes the overlaps a stroke makes where it crosses itself. The fallback must
        // be a copy, because raw is disposed as the method returns.
        return raw.Simplify() ?? new SKPath(raw);
    }

    /// <summary>
    /// The round caps add half the width beyond each end point, so a capsule from x 0 to x 100 with
    /// width 20 spans -10 to 110.
    /// </summary>
    public static SKPath Capsule(float x1, float y1, float x2, float y2, float width)
    {
        using var line = new SKPathBuilder();
        line.MoveTo(x1, y1);
        line.LineTo(x2, y2);
        using var centre = line.Detach();
        return Stroke(centre, width);
    }

    public static SKPath Union(params SKPath[] paths)
    {
        // Starting from a copy means a single input also comes back as a new path. At least one
        // path is required, since an empty array fails here.
        var acc = new SKPath(paths[0]);
        for (int i = 1; i < paths.Length; i++)
        {
            // When an operation fails, the union so far is kept and that one path is left out.
            var next = acc.Op(paths[i], SKPathOp.Union) ?? acc;
            acc = next;
        }
        return acc;
    }

    public static SKPath Minus(SKPath a, SKPath b) => a.Op(b, SKPathOp.Difference) ?? new SKPath(a);

    /// <summary>
    /// A failed operation gives an empty path here, whereas Minus falls back to a copy of its first
    /// path.
    /// </summary>
    public static SKPath Intersect(SKPath a, SKPath b) => a.Op(b, SKPathOp.Intersect) ?? new SKPath();

    public static SKPath Moved(SKPath p, float dx, float dy)
    {
        var q = new SKPath(p);
        q.Offset(dx, dy);
        return q;
    }

    public static SKPath Transformed(SKPath p, SKMatrix m)
    {
        var q = new SKPath(p);
        q.Transform(in m);
        return q;
    }

    private static SKPoint Toward(SKPoint from, SKPoint to, float dist)
    {
        float dx = to.X - from.X, dy = to.Y - from.Y;
        float len = MathF.Sqrt(dx * dx + dy * dy);
        // Never goes past the middle of the edge, so the cuts of two neighbouring corners cannot
        // cross: on an edge 10 long, a distance of 8 becomes 5. Points that nearly coincide give
        // 0, which avoids dividing by zero.
        float t = len < 1e-3f ? 0 : Math.Min(dist, len / 2) / len;
        return new SKPoint(from.X + dx * t, from.Y + dy * t);
    }
}
