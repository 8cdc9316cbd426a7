/*
 * One loop in Flatten drives everything: it takes a command letter through the Reader cursor, or
 * repeats the previous one, reads that command's numbers and appends points to the contour being
 * built. The pen position, the subpath start and the last control point stay in path units; a
 * point becomes pixels only as it is added, through the map function handed to the curve helpers.
 * Cubic, Quad and Arc take the current contour by reference and open one when it is null.
 * PixelCanvas.Icon passes the finished polygons to CoverageRasterizer, which joins the last point
 * to the first.
 */
using System.Globalization;
using System.Numerics;

namespace Engine.Vector;

/// <summary>
/// Reads SVG path data (M L H V C S Q T A Z, absolute and relative, implicit repeats, compact numbers and arc flags)
/// and turns it into closed polygons in target pixels: each point is mapped by <c>p * scale + offset</c> and curves
/// are cut into straight pieces short enough that the polygon stays within about a tenth of a pixel of the curve.
/// </summary>
public static class PathFlattener
{
    /// <summary>The polygons of <paramref name="pathData"/>; a malformed tail ends the reading (what came before stays).</summary>
    public static List<List<Vector2>> Flatten(string pathData, float scale, Vector2 offset)
    {
        var result = new List<List<Vector2>>();
        var reader = new Reader(pathData);
        // Null means that no subpath is open, as at the start and after Z.
        List<Vector2>? contour = null;
        var cur = Vector2.Zero;
        var start = Vector2.Zero;
        var lastControl = Vector2.Zero;
        var lastCommand = ' ';
        var command = ' ';

        Vector2 Map(Vector2 p) => (p * scale) + offset;

        void LineTo(Vector2 p)
        {
            contour ??= NewContour(result, Map(cur));
            contour.Add(Map(p));
        }

        while (true)
        {
            reader.SkipSeparators();
            if (reader.AtEnd)
            {
                break;
            }

            // With no letter here the previous command runs again on the next numbers. Every pass
            // therefore consumes text or ends the loop, so it cannot spin in place.
            if (reader.PeekCommand(out var c))
            {
                command = c;
                reader.Advance();
            }
            else if (command is ' ' or 'Z' or 'z')
            {
                break; // numbers with no command to repeat
            }

            // The base is fixed once per command, so all pairs of a relative curve count from its
            // start: at (10, 10), "c 1 2 3 4 5 6" gives (11, 12), (13, 14) and (15, 16).
            var rel = char.IsLower(command);
            var basePoint = rel ? cur : Vector2.Zero;
            bool ok;
            switch (char.ToUpperInvariant(command))
            {
                case 'M':
                    ok = reader.Point(out var m);
                    if (!ok)
                    {
                        break;
                    }

                    cur = basePoint + m;
                    start = cur;
                    contour = NewContour(result, Map(cur));
                    lastControl = cur;
                    // Pairs after a move are lines.
                    command = rel ? 'l' : 'L';
                    // The continue skips the bookkeeping after the switch, so lastCommand and
                    // lastControl are set here; the code there would record the substituted line
                    // command instead of the move.
                    lastCommand = 'M';
                    continue;
                case 'L':
                    ok = reader.Point(out var l);
                    if (ok)
                    {
                        cur = basePoint + l;
                        LineTo(cur);
                    }

                    break;
                case 'H':
                    ok = reader.Number(out var h);
                    if (ok)
                    {
                        cur = new Vector2(rel ? cur.X + h : h, cur.Y);
                        LineTo(cur);
                    }

                    break;
                case 'V':
                    ok = reader.Number(out var v);
                    if (ok)
                    {
                        cur = new Vector2(cur.X, rel ? cur.Y + v : v);
                        LineTo(cur);
                    }

                    break;
                case 'C':
                    // The non-short-circuit & runs every read, so all the out variables are
                    // assigned whatever fails. Numbers consumed by a failed command do not matter,
                    // since reading stops there.
                    ok = reader.Point(out var c1) & reader.Point(out var c2) & reader.Point(out var ce);
                    if (ok)
                    {
                        Cubic(ref contour, result, Map, cur, basePoint + c1, basePoint + c2, basePoint + ce, scale);
                        lastControl = basePoint + c2;
                        cur = basePoint + ce;
                    }

                    break;
                case 'S':
                    ok = reader.Point(out var s2) & reader.Point(out var se);
                    if (ok)
                    {
                        // A smooth curve mirrors the previous cubic's second control point through
                        // the pen: pen (10, 10) and control (8, 7) give (12, 13). After any other
                        // command the pen itself serves as the control point.
                        var s1 = char.ToUpperInvariant(lastCommand) is 'C' or 'S' ? (2 * cur) - lastControl : cur;
                        Cubic(ref contour, result, Map, cur, s1, basePoint + s2, basePoint + se, scale);
                        lastControl = basePoint + s2;
                        cur = basePoint + se;
                    }

                    break;
                case 'Q':
                    ok = reader.Point(out var q1) & reader.Point(out var qe);
                    if (ok)
                    {
                        Quad(ref contour, result, Map, cur, basePoint + q1, basePoint + qe, scale);
                        lastControl = basePoint + q1;
                        cur = basePoint + qe;
                    }

                    break;
                case 'T':
                    ok = reader.Point(out var te);
                    if (ok)
                    {
                        var t1 = char.ToUpperInvariant(lastCommand) is 'Q' or 'T' ? (2 * cur) - lastControl : cur;
                        Quad(ref contour, result, Map, cur, t1, basePoint + te, scale);
                        // The mirrored point is stored, not the end point, so a run of T commands
                        // keeps reflecting from one to the next.
                        lastControl = t1;
                        cur = basePoint + te;
                    }

                    break;
                case 'A':
                    // The two flags need their own read because compact data may glue them to what
                    // follows: "0110 20" is flag 0, flag 1, then the point (10, 20), where Number
                    // would take 0110 as one value.
                    ok = reader.Number(out var rx) & reader.Number(out var ry) & reader.Number(out var rot) &
                         reader.Flag(out var large) & reader.Flag(out var sweep) & reader.Point(out var ae);
                    if (ok)
                    {
                        var end = basePoint + ae;
                        Arc(ref contour, result, Map, cur, end, rx, ry, rot, large, sweep, scale);
                        cur = end;
                    }

                    break;
                case 'Z':
                    if (contour != null && contour.Count > 0)
                    {
                        contour.Add(Map(start));
                    }

                    // The pen returns to the subpath's start, so a relative command after Z counts
                    // from there. Dropping the contour keeps later points out of the closed
                    // polygon.
                    cur = start;
                    contour = null;
                    ok = true;
                    break;
                // PeekCommand lets through only letters handled above, so this branch mainly gives
                // ok a value on every path.
                default:
                    ok = false;
                    break;
            }

            if (!ok)
            {
                break;
            }

            lastCommand = command;
            // After a command that is not a Bézier curve the control point collapses onto the pen,
            // so no stale one is kept.
            if (char.ToUpperInvariant(command) is not ('C' or 'S' or 'Q' or 'T'))
            {
                lastControl = cur;
            }
        }

        // Filling closes every polygon; drop the ones that cannot cover anything.
        result.RemoveAll(p => p.Count < 3);
        return result;
    }

    /// <summary>
    /// The list joins the result as soon as it is opened, so points added later need no final
    /// commit and survive when reading stops early.
    /// </summary>
    private static List<Vector2> NewContour(List<List<Vector2>> result, Vector2 first)
    {
        var c = new List<Vector2> { first };
        result.Add(c);
        return c;
    }

    // Pieces per curve from the control polygon's length in pixels: short curves get a piece every 2 to 3 px, long ones every 5 or so.
    private static int Steps(float pixelLength) => Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(pixelLength) * 2.4f), 2, 128);

    private static void Cubic(ref List<Vector2>? contour, List<List<Vector2>> result, Func<Vector2, Vector2> map,
        Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float scale)
    {
        contour ??= NewContour(result, map(p0));
        // The control polygon is never shorter than the curve, so its length, scaled to pixels, is
        // a cautious measure for Steps: 100 px gives ceil(10 * 2.4) = 24 pieces.
        var len = (Vector2.Distance(p0, p1) + Vector2.Distance(p1, p2) + Vector2.Distance(p2, p3)) * scale;
        var n = Steps(len);
        // Counting starts at 1 because the contour already holds the start point. At i = n, t is
        // exactly 1 and u is 0, so the last point is p3 itself.
        for (var i = 1; i <= n; i++)
        {
            var t = i / (float)n;
            var u = 1 - t;
            var p = (u * u * u * p0) + (3 * u * u * t * p1) + (3 * u * t * t * p2) + (t * t * t * p3);
            contour.Add(map(p));
        }
    }

    private static void Quad(ref List<Vector2>? contour, List<List<Vector2>> result, Func<Vector2, Vector2> map,
        Vector2 p0, Vector2 p1, Vector2 p2, float scale)
    {
        contour ??= NewContour(result, map(p0));
        // Same scheme as Cubic, with one control point and the quadratic weights.
        var len = (Vector2.Distance(p0, p1) + Vector2.Distance(p1, p2)) * scale;
        var n = Steps(len);
        for (var i = 1; i <= n; i++)
        {
            var t = i / (float)n;
            var u = 1 - t;
            contour.Add(map((u * u * p0) + (2 * u * t * p1) + (t * t * p2)));
        }
    }

    // The endpoint-to-centre conversion of elliptical arcs, with out-of-range radii scaled up as renderers do.
    private static void Arc(ref List<Vector2>? contour, List<List<Vector2>> result, Func<Vector2, Vector2> map,
        Vector2 p0, Vector2 p1, float rx, float ry, float rotationDeg, bool large, bool sweep, float scale)
    {
        contour ??= NewContour(result, map(p0));
        rx = MathF.Abs(rx);
        ry = MathF.Abs(ry);
        // Coinciding ends do not determine a centre, so the arc adds nothing.
        if (p0 == p1)
        {
            return;
        }

        // A vanishing radius makes the arc a straight line, and leaving here keeps the divisions
        // by rx and ry below away from zero.
        if (rx < 1e-6f || ry < 1e-6f)
        {
            contour.Add(map(p1));
            return;
        }

        var phi = rotationDeg * MathF.PI / 180f;
        var cos = MathF.Cos(phi);
        var sin = MathF.Sin(phi);
        // Half the chord, turned into the ellipse's own axes with the chord's midpoint as origin:
        // the start is (x1, y1) and the end is (-x1, -y1).
        var dx = (p0.X - p1.X) / 2f;
        var dy = (p0.Y - p1.Y) / 2f;
        var x1 = (cos * dx) + (sin * dy);
        var y1 = (-sin * dx) + (cos * dy);
        var lambda = (x1 * x1 / (rx * rx)) + (y1 * y1 / (ry * ry));
        // Above 1 the ellipse is too small to reach both ends, so both radii grow by the same
        // factor until it just does. With radii 5 and a chord of 20 along x, lambda is 100 / 25 =
        // 4, k is 2 and the radii become 10.
        if (lambda > 1)
        {
            var k = MathF.Sqrt(lambda);
            rx *= k;
            ry *= k;
        }

        var num = (rx * rx * ry * ry) - (rx * rx * y1 * y1) - (ry * ry * x1 * x1);
        var den = (rx * rx * y1 * y1) + (ry * ry * x1 * x1);
        // After the scaling above num is about zero and rounding can push it below, which would
        // make the square root NaN; Max prevents that.
        var coef = den <= 0 ? 0 : MathF.Sqrt(MathF.Max(0, num / den));
        // Two ellipses of this size pass through both ends, with centres on opposite sides of the
        // chord; the two flags together choose the side.
        if (large == sweep)
        {
            coef = -coef;
        }

        var cx1 = coef * rx * y1 / ry;
        var cy1 = -coef * ry * x1 / rx;
        // Turns the centre back into path axes and adds the chord's midpoint, undoing the change
        // of frame above.
        var cx = (cos * cx1) - (sin * cy1) + ((p0.X + p1.X) / 2f);
        var cy = (sin * cx1) + (cos * cy1) + ((p0.Y + p1.Y) / 2f);
        var theta1 = Angle(1, 0, (x1 - cx1) / rx, (y1 - cy1) / ry);
        var delta = Angle((x1 - cx1) / rx, (y1 - cy1) / ry, (-x1 - cx1) / rx, (-y1 - cy1) / ry);
        // Angle gives the turn between -π and π; a full turn is added or taken when its sign
        // disagrees with the sweep flag. A turn of -90° with sweep set becomes 270°.
        if (!sweep && delta > 0)
        {
            delta -= 2 * MathF.PI;
        }
        else if (sweep && delta < 0)
        {
            delta += 2 * MathF.PI;
        }

        // The larger radius times the angle is at least the arc's length, so a flat ellipse does
        // not get too few pieces.
        var n = Steps(MathF.Abs(delta) * MathF.Max(rx, ry) * scale);
        for (var i = 1; i <= n; i++)
        {
            var a = theta1 + (delta * i / n);
            var ex = rx * MathF.Cos(a);
            var ey = ry * MathF.Sin(a);
            // The last point is p1 itself, not the computed one, so rounding leaves no gap before
            // the next segment.
            contour.Add(i == n ? map(p1) : map(new Vector2((cos * ex) - (sin * ey) + cx, (sin * ex) + (cos * ey) + cy)));
        }
    }

    /// <summary>
    /// Signed angle from u to v, wrapped to at most half a turn either way: from 170° to -170° the
    /// raw difference is -340°, which becomes 20°.
    /// </summary>
    private static float Angle(float ux, float uy, float vx, float vy)
    {
        var a = MathF.Atan2(uy, ux);
        var b = MathF.Atan2(vy, vx);
        var d = b - a;
        while (d > MathF.PI)
        {
            d -= 2 * MathF.PI;
        }

        while (d < -MathF.PI)
        {
            d += 2 * MathF.PI;
        }

        return d;
    }

    /// <summary>
    /// A cursor over the text that moves as values are read. It is a struct, so passing it by value
    /// would advance only a copy.
    /// </summary>
    private ref struct Reader(string text)
    {
        private readonly string _s = text;
        private int _i;

        public readonly bool AtEnd => _i >= _s.Length;

        public void Advance() => _i++;

        public void SkipSeparators()
        {
            while (_i < _s.Length && (char.IsWhiteSpace(_s[_i]) || _s[_i] == ','))
            {
                _i++;
            }
        }

        /// <summary>
        /// Only looks; the caller must call Advance to consume the letter. At the end of the text c
        /// is a space, which is no command.
        /// </summary>
        public readonly bool PeekCommand(out char c)
        {
            c = _i < _s.Length ? _s[_i] : ' ';
            return "MmLlHhVvCcSsQqTtAaZz".Contains(c) && c != ' ';
        }

        public bool Point(out Vector2 p)
        {
            var ok = Number(out var x) & Number(out var y);
            p = new Vector2(x, y);
            return ok;
        }

        /// <summary>
        /// Takes exactly one character, 0 or 1, and leaves whatever follows for the next read.
        /// </summary>
        public bool Flag(out bool flag)
        {
            SkipSeparators();
            flag = false;
            if (_i < _s.Length && _s[_i] is '0' or '1')
            {
                flag = _s[_i] == '1';
                _i++;
                return true;
            }

            return false;
        }

        public bool Number(out float value)
        {
            SkipSeparators();
            value = 0;
            var begin = _i;
            if (_i < _s.Length && _s[_i] is '+' or '-')
            {
                _i++;
            }

            var digits = false;
            // A second dot ends the number, as does a sign after the first character: "1.5.5"
            // reads as 1.5 and .5, and "10-5" as 10 and -5.
            var dot = false;
            while (_i < _s.Length)
            {
                var c = _s[_i];
                if (c is >= '0' and <= '9')
                {
                    digits = true;
                }
                else if (c == '.' && !dot)
                {
                    dot = true;
                }
                else
                {
                    break;
                }

                _i++;
            }

            if (digits && _i < _s.Length && _s[_i] is 'e' or 'E')
            {
                // An e counts as an exponent only when digits follow, with or without a sign;
                // otherwise the cursor goes back to the e and the number ends before it.
                var save = _i;
                _i++;
                if (_i < _s.Length && _s[_i] is '+' or '-')
                {
                    _i++;
                }

                var expDigits = false;
                while (_i < _s.Length && _s[_i] is >= '0' and <= '9')
                {
                    _i++;
                    expDigits = true;
                }

                if (!expDigits)
                {
                    _i = save;
                }
            }

            if (!digits)
            {
                // A lone sign or dot is not a number, so the cursor returns to where the token
                // began, past the separators.
                _i = begin;
                return false;
            }

            // The invariant culture keeps the dot as the decimal separator whatever the machine's
            // regional settings.
            return float.TryParse(_s.AsSpan(begin, _i - begin), NumberStyles.Float, CultureInfo.InvariantCulture, out value);
        }
    }
}
