/*
 * Builds a level's pictures from its plan in a fixed order: floors, wall and pool sprites,
 * furniture, wall shade, light, and at last the sea. The steps share the backdrop and the sprite
 * lists, and later ones paint over or shift what earlier ones left, so their order decides the
 * result. Plan coordinates have y going up while canvas rows go down, so plan heights are turned
 * into rows by subtracting from the level's height, or from a wall's top for wall sprites.
 */
using Nightfray.Tools.Bake.Art;

namespace Nightfray.Tools.Bake.Levels;

/// <summary>
/// Paints a level plan: one backdrop (ground, floors, flat pieces, the shade that walls throw, light pools and
/// neon) and a sprite for every run of wall and every pool. Lamps light walls as well as floors.
/// </summary>
public sealed class LevelArt(LevelPlan plan, Palette palette, Collection furniture)
{
    private const int H = LevelPlan.Height;

    public Canvas Backdrop { get; } = new(LevelPlan.Width, LevelPlan.Height);
    public List<(WallRun Run, Canvas Canvas)> WallSprites { get; } = [];
    public List<(Pool Pool, Canvas Canvas)> PoolSprites { get; } = [];

    public static LevelArt Paint(LevelPlan plan, Palette palette, Collection furniture, IReadOnlyList<WallRun> walls)
    {
        var art = new LevelArt(plan, palette, furniture);
        art.PaintFloors();
        // Wall sprites must exist before the pieces are placed, because hung pieces are pasted
        // into them and the lamps later light both together.
        foreach (var run in walls)
            art.WallSprites.Add((run, art.PaintWall(run)));
        foreach (var pool in plan.Pools)
            art.PoolSprites.Add((pool, art.PaintPool(pool)));
        foreach (var p in plan.Pieces)
            art.PlacePiece(p);
        // Shade comes after the pieces, so flat ones on the floor are darkened along with it, and
        // before the light.
        foreach (var run in walls)
            art.WallShade(run);
        art.Light();
        // Sea sprites are blank until now: they copy the backdrop, which has to be finished first.
        foreach (var (pool, canvas) in art.PoolSprites)
            if (pool.Sea)
                art.PaintSea(pool.Box, canvas);
        return art;
    }

    /// <summary>
    /// Find gives a negative number for an unknown name; stopping here keeps that from being used
    /// as a ramp.
    /// </summary>
    private int Ramp(string name) =>
        palette.Find(name) is var r and >= 0 ? r : throw new InvalidDataException($"no ramp '{name}' in the palette");

    /// <summary>
    /// A box's top edge in the plan becomes its first canvas row: in a level 200 high, a top of 50
    /// starts at row 150.
    /// </summary>
    private void Fill(Canvas c, Box b, Surface s) =>
        Floors.Kinds[s.Kind](c, b.X, H - b.Top, b.W, b.H, Ramp(s.Ramp), s.Tone, s.Seed);

    private void PaintFloors()
    {
        var c = Backdrop;
        Fill(c, new Box(0, 0, LevelPlan.Width, H), plan.Ground);
        // The night deepens towards the edges of the lot, away from the house's light.
        for (var y = 0; y < H; y++)
        for (var x = 0; x < LevelPlan.Width; x++)
        {
            // Distance to the nearest border. Pixels closer than 6 are darkened, and from 6 to 13
            // every other one in a checkerboard, which softens the change. Patches and rooms are
            // painted later and so keep their own tones.
            var edge = Math.Min(Math.Min(x, LevelPlan.Width - 1 - x), Math.Min(y, H - 1 - y));
            if (edge < 6 || (edge < 14 && (x + y) % 2 == 0))
                c.Shift(x, y, -1);
        }
        // Later fills cover earlier ones, so rooms win over patches where they overlap.
        foreach (var (box, surface) in plan.Patches)
            Fill(c, box, surface);
        foreach (var room in plan.Rooms)
            Fill(c, room.Box, room.Floor);
    }

    private void PlacePiece(Piece p)
    {
        // Standing pieces are in neither the backdrop nor the wall sprites.
        if (p.Kind.Placement == Placement.Stand)
            return;
        var art = furniture.Sprites.First(s => s.Name == p.Kind.Name);
        var canvas = p.Flip ? art.Canvas.Mirrored() : art.Canvas;
        // Mirroring moves the pivot too: in a sprite 16 wide, column 4 becomes 11.
        var pivotX = p.Flip ? art.Canvas.Width - 1 - art.PivotX : art.PivotX;
        // PivotY counts up from the sprite's bottom edge. With a height of 20, a pivot of 3 and
        // the piece at 50, the top edge is at 67.
        int left = p.X - pivotX,
            top = p.Y - art.PivotY + art.Canvas.Height;
        // Flat pieces go on the floor. The rest are offered to each back wall in that wall's own
        // coordinates, so a piece that spans two runs appears on both.
        if (p.Kind.Placement == Placement.Flat)
            Backdrop.Paste(canvas, left, H - top);
        else
            foreach (var (run, wall) in WallSprites)
                if (run.Kind == WallKind.Back)
                    wall.Paste(canvas, left - run.Box.X, run.Box.Top - top);
    }

    private Canvas PaintWall(WallRun run)
    {
        var b = run.Box;
        var c = new Canvas(b.W, b.H);
        int night = Ramp(plan.Night),
            wall = Ramp(run.Ramp),
            wood = Ramp("wood");
        // Side and front walls return early with simple faces; the striped, trimmed face further
        // down is for the back walls.
        if (run.Kind == WallKind.Side)
        {
            for (var y = 0; y < b.H; y++)
            {
                c.Set(0, y, new Ink(night, 5));
                c.Set(1, y, new Ink(night, 3));
                c.Set(2, y, new Ink(night, 3));
                c.Set(3, y, new Ink(night, 1));
            }
            // The foot of the wall shows its end face.
            c.Rect(0, b.H - Walls.FrontFace, Walls.Cap, Walls.FrontFace, new Ink(night, 1.5f));
            c.Rect(0, b.H - 1, Walls.Cap, 1, new Ink(night, 0));
            return c;
        }
        // The cap: a lit front edge, its top and a shadowed back line.
        c.Rect(0, 0, b.W, Walls.Cap, new Ink(night, 3));
        c.Rect(0, 0, b.W, 1, new Ink(night, 4.6f));
        c.Rect(0, Walls.Cap - 1, b.W, 1, new Ink(night, 1));
        var faceTop = Walls.Cap;
        var face = b.H - Walls.Cap;
        if (run.Kind == WallKind.Front)
        {
            c.Rect(0, faceTop, b.W, face, new Ink(wall, run.Tone - 1));
            c.Rect(0, b.H - 1, b.W, 1, new Ink(wall, 0));
            return c;
        }
        for (var j = 0; j < face; j++)
        for (var i = 0; i < b.W; i++)
        {
            // Stripes are placed by the level's x and not the sprite's, so they line up across
            // neighbouring runs. A run at x 10 has its first stripe in column 2.
            var stripe = (b.X + i) % 6 == 0 && j > 1 && j < face - 7;
            var t =
                j < 2 ? run.Tone - 1
                : stripe ? run.Tone - 0.6f
                : j >= face - 7 ? run.Tone - 0.4f
                : run.Tone;
            c.Set(i, faceTop + j, new Ink(wall, t));
        }
        c.Rect(0, faceTop + face - 8, b.W, 1, new Ink(wood, 4));
        c.Rect(0, faceTop + face - 2, b.W, 1, new Ink(wood, 2));
        c.Rect(0, faceTop + face - 1, b.W, 1, new Ink(wood, 1));
        // Jambs are drawn last so that they cover the wooden trim at the ends of the run.
        if (run.JambAtStart)
            Jamb(c, 0, faceTop, face, wood);
        if (run.JambAtEnd)
            Jamb(c, b.W - 3, faceTop, face, wood);
        return c;
    }

    private static void Jamb(Canvas c, int x, int top, int height, int wood)
    {
        c.Rect(x, top - 1, 3, height + 1, new Ink(wood, 3));
        c.Rect(x + 1, top - 1, 1, height + 1, new Ink(wood, 4));
        c.Rect(x, top + height - 1, 3, 1, new Ink(wood, 1));
    }

    private Canvas PaintPool(Pool pool)
    {
        var b = pool.Box;
        var c = new Canvas(b.W, b.H);
        // The empty canvas is kept in PoolSprites and filled by PaintSea once the backdrop is lit.
        if (pool.Sea)
            return c;
        var water = Ramp(pool.Water);
        if (!pool.Rim)
        {
            Ripples(c, water, 0, 0, b.W, b.H);
            // The near bank lets the water catch the light; the far bank throws its shade on it.
            c.Rect(0, 0, b.W, 1, new Ink(water, 1));
            c.ShiftRect(0, 1, b.W, 2, -1);
            c.Rect(0, b.H - 1, b.W, 1, new Ink(water, 4));
            return c;
        }
        int stone = Ramp("stone");
        c.Rect(0, 0, b.W, b.H, new Ink(stone, 4));
        for (var i = 0; i < b.W; i += 8)
            c.Rect(i, 0, 1, b.H, new Ink(stone, 3));
        for (var j = 0; j < b.H; j += 8)
            c.Rect(0, j, b.W, 1, new Ink(stone, 3));
        // The water is inset by this much on all sides, so a rimmed pool must be more than 10
        // pixels wide and high to show any.
        const int rim = 5;
        Ripples(c, water, rim, rim, b.W - 2 * rim, b.H - 2 * rim);
        // The shade is laid over three rows before the darkest line replaces the first of them.
        c.ShiftRect(rim, rim, b.W - 2 * rim, 3, -1);
        c.Rect(rim, rim, b.W - 2 * rim, 1, new Ink(water, 1));
        c.Rect(0, b.H - 1, b.W, 1, new Ink(stone, 2));
        // A ladder down into the deep end.
        for (var k = 0; k < 3; k++)
            c.Rect(b.W - rim - 12, rim + 2 + k * 3, 6, 1, new Ink(stone, 5));
        // The two rails stand 5 columns apart, at the ends of the 6-pixel rungs.
        c.Rect(b.W - rim - 12, rim, 1, 10, new Ink(stone, 5));
        c.Rect(b.W - rim - 7, rim, 1, 10, new Ink(stone, 5));
        return c;
    }

    /// <summary>The finished ground under a stretch of sea, lit and with its waves, as the sea's own picture.</summary>
    private void PaintSea(Box b, Canvas c)
    {
        for (var j = 0; j < b.H; j++)
        for (var i = 0; i < b.W; i++)
            c.Set(i, j, Backdrop[b.X + i, H - b.Top + j]);
    }

    /// <summary>A water surface in its ramp's middle tone, broken by scattered bright caustics.</summary>
    private static void Ripples(Canvas c, int water, int x, int y, int w, int h)
    {
        for (var j = y; j < y + h; j++)
        for (var i = x; i < x + w; i++)
        {
            // Noise picks cells of 3 by 2 pixels, and a diagonal pattern keeps 3 of every 7 pixels
            // in a row of them, which breaks the cells into slanted glints. Positions count from
            // the water's corner, so a pool looks the same wherever it lies.
            var caustic = Noise.Unit(31, (i - x) / 3, (j - y) / 2) < 0.12f && (i - x + (j - y) * 3) % 7 < 3;
            c.Set(i, j, new Ink(water, 3 + (caustic ? 1.2f : 0)));
        }
    }

    /// <summary>Walls darken the floor in front of them; light falls from the top left, so side walls shade their right.</summary>
    private void WallShade(WallRun run)
    {
        var b = run.Box;
        var c = Backdrop;
        switch (run.Kind)
        {
            case WallKind.Back:
                Lighting.WallShadow(c, b.X, H - b.Y, b.W, 4);
                break;
            case WallKind.Front:
                Lighting.WallShadow(c, b.X, H - b.Y, b.W, 2);
                break;
            case WallKind.Side:
                for (var y = H - b.Top; y < H - b.Y; y++)
                {
                    // The column beside the wall is shaded in full and the next one only on even
                    // rows, as a soft edge.
                    c.Shift(b.Right, y, -1);
                    if (y % 2 == 0)
                        c.Shift(b.Right + 1, y, -1);
                }
                break;
        }
    }

    private void Light()
    {
        foreach (var lamp in plan.Lamps)
        {
            // A ramp of -1 means no tint. The tint colours only the backdrop; walls get the same
            // pool of light without it, moved into their own coordinates.
            var tint = lamp.Tint is { } t ? Ramp(t) : -1;
            Lighting.Pool(Backdrop, lamp.X + 0.5f, H - lamp.Y + 0.5f, lamp.Rx, lamp.Ry, tint);
            foreach (var (run, wall) in WallSprites)
                Lighting.Pool(wall, lamp.X - run.Box.X + 0.5f, run.Box.Top - lamp.Y + 0.5f, lamp.Rx, lamp.Ry);
        }
        foreach (var tube in plan.Neon)
        {
            var ramp = Ramp(tube.Ramp);
            Tube(Backdrop, tube, ramp, 0, H);
            foreach (var (run, wall) in WallSprites)
                Tube(wall, tube, ramp, run.Box.X, run.Box.Top);
        }
    }

    private static void Tube(Canvas c, NeonTube tube, int ramp, int originX, int originTop)
    {
        // The scratch canvas gathers the tube's pixels first; its ink only marks them. Scanning it
        // lists each pixel once, even where segments meet or cross, and Neon gets the whole tube
        // in one call. A tube with fewer than two points draws nothing.
        var scratch = new Canvas(c.Width, c.Height);
        for (var i = 0; i + 1 < tube.Points.Count; i++)
        {
            var (x0, y0) = tube.Points[i];
            var (x1, y1) = tube.Points[i + 1];
            scratch.Line(x0 - originX, originTop - y0, x1 - originX, originTop - y1, new Ink(ramp, 5));
        }
        var line = new List<(int, int)>();
        for (var y = 0; y < scratch.Height; y++)
        for (var x = 0; x < scratch.Width; x++)
            if (!scratch[x, y].IsNone)
                line.Add((x, y));
        if (line.Count > 0)
            Lighting.Neon(c, line, ramp);
    }
}
