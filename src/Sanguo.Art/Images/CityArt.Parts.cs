/*
 * Builds a walled town from simple solids in an oblique view. View turns town coordinates into
 * canvas points, Quad joins four of them, and Block and Roof make the solids that houses, palaces,
 * walls and towers are put together from. There is no depth test: whatever is drawn later covers
 * what came before, so callers must work from back to front and from the ground up. Walls and
 * Rampart take a back flag for this reason, so the far pair can be drawn before the buildings and
 * the near pair after them.
 */
using Sanguo.Art.Drawing;
using SkiaSharp;

namespace Sanguo.Art.Images;

internal static partial class CityArt
{
    /// <summary>The town's own frame: u runs along the front wall, v from the back wall to the front, z up.
    /// Turned 30° and seen from high above, so the front and right-hand faces of every block show.</summary>
    readonly record struct View(float Cx, float Cy, float Scale)
    {
        /// <summary>
        /// Cosine and sine of the 30° turn; Tilt flattens ground depth on the canvas, while heights
        /// keep their full length.
        /// </summary>
        const float Cos = 0.866f, Sin = 0.5f, Tilt = 0.58f;

        /// <summary>
        /// With Scale 1 and the centre at 0, ten units along u land at (8.66, 2.9), ten along v at
        /// (-5, 5.0) and ten up at (0, -10). Larger u and v both move down the canvas, so they are
        /// nearer the viewer.
        /// </summary>
        public SKPoint P(float u, float v, float z) =>
            new(Cx + (u * Cos - v * Sin) * Scale, Cy + (u * Sin + v * Cos) * Tilt * Scale - z * Scale);
    }

    /// <summary>
    /// Corners must follow the outline in order, or the shape crosses itself. The caller owns the
    /// returned path and disposes it.
    /// </summary>
    static SKPath Quad(View v, (float U, float V, float Z) a, (float U, float V, float Z) b, (float U, float V, float Z) c, (float U, float V, float Z) d) =>
        Shapes.Polygon(v.P(a.U, a.V, a.Z), v.P(b.U, b.V, b.Z), v.P(c.U, c.V, c.Z), v.P(d.U, d.V, d.Z));

    /// <summary>A block from (u0, v0, z0) to (u1, v1, z1): its top, its front face (v1) and right face (u1).</summary>
    static void Block(SKCanvas c, View v, float u0, float v0, float u1, float v1, float z0, float z1,
        SKColor top, SKColor front, SKColor side, float line = 0.9f)
    {
        // Only the faces towards the viewer are drawn, so u0 < u1, v0 < v1 and z0 < z1 must hold;
        // with swapped ends these would be the hidden sides.
        using (var f = Quad(v, (u0, v1, z0), (u1, v1, z0), (u1, v1, z1), (u0, v1, z1))) Shapes.Inked(c, f, front, line);
        using (var s = Quad(v, (u1, v0, z0), (u1, v1, z0), (u1, v1, z1), (u1, v0, z1))) Shapes.Inked(c, s, side, line);
        // The top goes last, so its outline lies cleanly over the upper edges of both walls.
        using (var t = Quad(v, (u0, v0, z1), (u1, v0, z1), (u1, v1, z1), (u0, v1, z1))) Shapes.Inked(c, t, top, line);
    }

    /// <summary>
    /// ru and rv are half-sizes about the town's origin. The floor lies at z = 0 and would cover
    /// anything already standing on it.
    /// </summary>
    static void Floor(SKCanvas c, View v, float ru, float rv, SKColor ground)
    {
        using var floor = Quad(v, (-ru, -rv, 0), (ru, -rv, 0), (ru, rv, 0), (-ru, rv, 0));
        using var fill = Ink.Fill(Palette.Mix(ground, Palette.PaperLight, 0.2f));
        c.DrawPath(floor, fill);
    }

    /// <summary>A hip roof over a block's top at height z, ridge along u, eaves overhanging; faction coloured.</summary>
    static void Roof(SKCanvas c, View v, float u0, float v0, float u1, float v1, float z, float height, SKColor colour)
    {
        const float over = 1.6f;
        (u0, v0, u1, v1) = (u0 - over, v0 - over, u1 + over, v1 + over);
        var vm = (v0 + v1) / 2;
        // Half the depth gives evenly sloped ends, but the cap keeps at least 30% of the length
        // for the ridge. A 20 by 10 block grows to 23.2 by 13.2, so the inset is 6.6 and the ridge
        // 10 long; for 6 by 10 the cap applies, giving 3.22.
        var inset = MathF.Min((v1 - v0) * 0.5f, (u1 - u0) * 0.35f);
        (float, float, float) r0 = (u0 + inset, vm, z + height), r1 = (u1 - inset, vm, z + height);
        var rim = Palette.Mix(colour, Palette.Ink, 0.6f);
        // The far slope comes first so the front and right slopes can cover it. The tones run from
        // lightest at the back to darkest on the right.
        using (var back = Quad(v, (u0, v0, z), (u1, v0, z), r1, r0)) Shapes.Inked(c, back, Palette.Lighten(colour, 0.22f), 0.9f, rim);
        using (var left = Shapes.Polygon(v.P(u0, v0, z), v.P(u0, v1, z), v.P(r0.Item1, r0.Item2, r0.Item3))) Shapes.Inked(c, left, Palette.Lighten(colour, 0.08f), 0.9f, rim);
        using (var front = Quad(v, (u0, v1, z), (u1, v1, z), r1, r0)) Shapes.Inked(c, front, colour, 0.9f, rim);
        using (var right = Shapes.Polygon(v.P(u1, v0, z), v.P(u1, v1, z), v.P(r1.Item1, r1.Item2, r1.Item3))) Shapes.Inked(c, right, Palette.Darken(colour, 0.28f), 0.9f, rim);
        // Tile courses down the front slope and a dark ridge.
        using (var tiles = Ink.Line(Palette.Alpha(Palette.Darken(colour, 0.5f), 0.5f), 0.6f))
            for (var i = 1; i < 5; i++)
            {
                var t = i / 5f;
                // Each line joins the same fraction of eave and ridge, so the lines draw together
                // as they climb to the shorter ridge.
                c.DrawLine(v.P(u0 + (u1 - u0) * t, v1, z), v.P(r0.Item1 + (r1.Item1 - r0.Item1) * t, vm, z + height), tiles);
            }
        using var ridge = Ink.Line(Palette.Darken(colour, 0.6f), 1.5f);
        c.DrawLine(v.P(r0.Item1, r0.Item2, r0.Item3), v.P(r1.Item1, r1.Item2, r1.Item3), ridge);
    }

    /// <summary>
    /// u and w are the centre of the house along u and v; the name v is taken by the view.
    /// </summary>
    static void House(SKCanvas c, View v, float u, float w, float length, float depth, SKColor roof)
    {
        float u0 = u - length / 2, u1 = u + length / 2, v0 = w - depth / 2, v1 = w + depth / 2;
        Block(c, v, u0, v0, u1, v1, 0, 4, Plaster, Plaster, Palette.Darken(Plaster, 0.2f));
        using (var door = Quad(v, (u - 1, v1, 0), (u + 1, v1, 0), (u + 1, v1, 3), (u - 1, v1, 3)))
        using (var dark = Ink.Fill(Palette.WoodDark))
            c.DrawPath(door, dark);
        // The roof starts at the wall height of 4 and must follow the walls, as its eaves hang
        // over their top edge.
        Roof(c, v, u0, v0, u1, v1, 4, 4.5f, roof);
    }

    /// <summary>A palace: a stone terrace, a lacquered hall with pillars, and a double roof.</summary>
    static void Palace(SKCanvas c, View v, float u, float w, SKColor roof)
    {
        // The heights stack and must change together: terrace 0 to 3, hall 3 to 9, roof up to
        // 12.5, upper hall 12.5 to 15, top roof up to 20.
        Block(c, v, u - 13, w - 8, u + 13, w + 8, 0, 3, StoneTop, Palette.Mix(Stone, Plaster, 0.4f), Stone);
        Block(c, v, u - 9, w - 5, u + 9, w + 5, 3, 9, Palette.Lacquer, Palette.Lacquer, Palette.LacquerDeep);
        using (var pillars = Ink.Line(Palette.LacquerPressed, 1f))
            for (var i = 1; i < 6; i++)
            {
                // Splits the 18-unit front into six bays, putting five pillars from u - 6 to u + 6
                // and none on the corners.
                var pu = u - 9 + 18 * i / 6f;
                c.DrawLine(v.P(pu, w + 5, 3), v.P(pu, w + 5, 9), pillars);
            }
        Roof(c, v, u - 9, w - 5, u + 9, w + 5, 9, 3.5f, roof);
        Block(c, v, u - 6, w - 3.2f, u + 6, w + 3.2f, 12.5f, 15, Palette.Lacquer, Palette.Lacquer, Palette.LacquerDeep, 0.7f);
        Roof(c, v, u - 6, w - 3.2f, u + 6, w + 3.2f, 15, 5, roof);
    }

    /// <summary>Stone walls: the two far walls or the two near ones, with crenels along the near ones.</summary>
    static void Walls(SKCanvas c, View v, float ru, float rv, float height, bool back)
    {
        // Thickness is taken inwards, so the outer faces stay exactly on ru and rv, where the
        // joint lines and crenels are placed.
        const float t = 3.5f;
        var side = Palette.Darken(Stone, 0.25f);
        if (back)
        {
            Block(c, v, -ru, -rv, ru, -rv + t, 0, height, StoneTop, Stone, side);
            Block(c, v, -ru, -rv, -ru + t, rv, 0, height, StoneTop, Stone, side);
            return;
        }
        Block(c, v, ru - t, -rv, ru, rv, 0, height, StoneTop, Stone, side);
        // The front wall follows the right-hand one because both fill the near corner and the
        // front face must show whole.
        Block(c, v, -ru, rv - t, ru, rv, 0, height, StoneTop, Stone, side);
        using (var courses = Ink.Line(Palette.Alpha(Palette.Ink, 0.22f), 0.7f))
        {
            c.DrawLine(v.P(-ru, rv, height * 0.5f), v.P(ru, rv, height * 0.5f), courses);
            c.DrawLine(v.P(ru, -rv, height * 0.5f), v.P(ru, rv, height * 0.5f), courses);
        }
        // Merlons are 2 long with gaps of 2, and the bound stops each one short of the corner: for
        // ru = 20 the last begins at 17 and ends at 19.
        for (var u = -ru + 1; u < ru - 2; u += 4) Block(c, v, u, rv - 1.2f, u + 2, rv, height, height + 1.6f, StoneTop, Stone, side, 0.6f);
        for (var w = -rv + 1; w < rv - 2; w += 4) Block(c, v, ru - 1.2f, w, ru, w + 2, height, height + 1.6f, StoneTop, Stone, side, 0.6f);
    }

    /// <summary>An earthen rampart topped with a timber palisade: the village's wall.</summary>
    static void Rampart(SKCanvas c, View v, float ru, float rv, bool back)
    {
        const float t = 3f, h = 3f;
        var side = Palette.Darken(Earth, 0.25f);
        if (back)
        {
            Block(c, v, -ru, -rv, ru, -rv + t, 0, h, Palette.Lighten(Earth, 0.1f), Earth, side);
            Block(c, v, -ru, -rv, -ru + t, rv, 0, h, Palette.Lighten(Earth, 0.1f), Earth, side);
        }
        else
        {
            Block(c, v, ru - t, -rv, ru, rv, 0, h, Palette.Lighten(Earth, 0.1f), Earth, side);
            Block(c, v, -ru, rv - t, ru, rv, 0, h, Palette.Lighten(Earth, 0.1f), Earth, side);
        }
        using var stake = Ink.Line(Palette.Darken(Timber, 0.2f), 1.3f);
        // Wider than the stake by 0.8, so drawing it underneath leaves a 0.4 dark edge on each
        // side.
        using var ink = Ink.Line(Palette.Ink, 2.1f);
        // The 1.5 inset is half the bank's thickness, which stands the palisade along the middle
        // of its top.
        var lines = back
            ? new[] { ((-ru + 1.5f, -rv + 1.5f), (ru - 1.5f, -rv + 1.5f)), ((-ru + 1.5f, -rv + 1.5f), (-ru + 1.5f, rv - 1.5f)) }
            : new[] { ((ru - 1.5f, -rv + 1.5f), (ru - 1.5f, rv - 1.5f)), ((-ru + 1.5f, rv - 1.5f), (ru - 1.5f, rv - 1.5f)) };
        foreach (var ((ua, va), (ub, vb)) in lines)
        {
            // Counts gaps, not stakes, rounding down so the spacing is never under 2.2: a 37-unit
            // run gives 16 gaps of 2.31 and 17 stakes. A run must be at least 2.2 long, since n
            // divides below.
            var n = (int)(MathF.Max(MathF.Abs(ub - ua), MathF.Abs(vb - va)) / 2.2f);
            for (var i = 0; i <= n; i++)
            {
                float u = ua + (ub - ua) * i / n, w = va + (vb - va) * i / n;
                c.DrawLine(v.P(u, w, h), v.P(u, w, h + 4), ink);
                c.DrawLine(v.P(u, w, h), v.P(u, w, h + 4), stake);
            }
        }
    }

    /// <summary>The gate: a dark arched opening in the front wall at u.</summary>
    static void Gate(SKCanvas c, View v, float u, float rv, float half, float height)
    {
        using var arch = new SKPath();
        arch.MoveTo(v.P(u - half, rv, 0));
        arch.LineTo(v.P(u - half, rv, height * 0.6f));
        // The control point lies above the wall height, but the curve peaks at 0.15 + 0.625 + 0.15
        // = 0.925 of height, so the arch stays within it.
        arch.QuadTo(v.P(u, rv, height * 1.25f), v.P(u + half, rv, height * 0.6f));
        arch.LineTo(v.P(u + half, rv, 0));
        arch.Close();
        Shapes.Inked(c, arch, Palette.WoodDark, 1f);
    }

    /// <summary>A timber tower on the wall: one or two storeys, each under a faction roof.</summary>
    static void Tower(SKCanvas c, View v, float u, float w, float length, float depth, float baseZ, float storey, SKColor roof, int storeys = 1)
    {
        float u0 = u - length / 2, u1 = u + length / 2, v0 = w - depth / 2, v1 = w + depth / 2;
        for (var k = 0; k < storeys; k++)
        {
            // A storey rises by its height plus 3 while the roof below is 3.5 high, so the next
            // box sits 0.5 into the ridge and leaves no gap. With baseZ 10 and storey 6, the
            // second box starts at 19 and the lower ridge is at 19.5.
            var z = baseZ + k * (storey + 3);
            // Taken off all four sides, so length and depth must exceed twice the top storey's
            // shrink.
            var shrink = k * 1.5f;
            Block(c, v, u0 + shrink, v0 + shrink, u1 - shrink, v1 - shrink, z, z + storey, Palette.Lighten(Timber, 0.2f), Palette.Lighten(Timber, 0.15f), Timber);
            using (var win = Ink.Fill(Palette.WoodDark))
                for (var i = 0; i < 2; i++)
                {
                    // Window centres sit at 30% and 70% of this storey's own narrowed front.
                    var wu = u0 + shrink + (length - 2 * shrink) * (0.3f + 0.4f * i);
                    using var opening = Quad(v, (wu - 0.8f, v1 - shrink, z + storey * 0.3f), (wu + 0.8f, v1 - shrink, z + storey * 0.3f),
                        (wu + 0.8f, v1 - shrink, z + storey * 0.75f), (wu - 0.8f, v1 - shrink, z + storey * 0.75f));
                    c.DrawPath(opening, win);
                }
            // Each roof is finished before the next storey is drawn, so the upper box covers the
            // ridge it stands on.
            Roof(c, v, u0 + shrink, v0 + shrink, u1 - shrink, v1 - shrink, z + storey, 3.5f, roof);
        }
    }

    static void Banner(SKCanvas c, View v, float u, float w, float pole, SKColor colour, float wave)
    {
        // Only the foot goes through the view; the pole and the other sizes are passed on in
        // canvas units, so they do not follow Scale.
        var foot = v.P(u, w, 0);
        Shapes.DrawBanner(c, foot.X, foot.Y, pole, 15, 10, colour, 1.5f, wave);
    }
}
