/*
 * Runs the art pipeline end to end on small sources written in its own text language, and checks
 * the pixels, error lines and files that come out. Most tests pass a source through the Build
 * helper, which bakes it against the repository's real palette, and then read single pixels of the
 * canvas as a ramp and a tone from 0, the darkest, to 5. Tests of broken sources call SpriteBaker
 * directly, because the helper fails when nothing is baked. Canvas x grows rightwards and y
 * downwards, so coordinates in a source are the indexes used in the assertions. The palette is the
 * only state the tests share; the bake test works in a temporary root that it deletes.
 */
using Nightfray.Tools;
using Nightfray.Tools.Bake;
using Nightfray.Tools.Bake.Art;

namespace Nightfray.Engine.Tests.Art;

public class ArtPipelineTests
{
    /// <summary>
    /// Loaded once for the class. If loading fails, the assertion throws inside the static
    /// initializer, so tests here fail with a type initialization error rather than a palette
    /// message. The field shares its type's name, and C# picks the field or the type by the member
    /// used: Palette.Find reads the field, Palette.Parse the type.
    /// </summary>
    private static readonly Palette Palette = LoadPalette();

    /// <summary>
    /// Parse reports problems through the collector, so the collector has to be checked before the
    /// palette is used.
    /// </summary>
    private static Palette LoadPalette()
    {
        var errors = new SourceErrors();
        var palette = Palette.Parse(
            File.ReadAllText(Path.Combine(Repository.Root, "art", "palette.gpl")),
            "palette",
            errors
        );
        Assert.False(errors.Any);
        return palette;
    }

    /// <summary>
    /// Bakes a source that is expected to be valid; a null result fails the test with the collected
    /// error lines as its message. The source comes from the string, and the Test.art path only
    /// labels errors. The sprites folder is passed so that include lines can find their files.
    /// </summary>
    private static SpriteBaker.Baked Build(string source, SourceErrors? errors = null)
    {
        errors ??= new SourceErrors();
        var sprites = Path.Combine(Repository.Root, "art", "Sprites");
        var baked = SpriteBaker.Build("Test", source, "art/Sprites/Test.art", Palette, errors, sprites);
        Assert.True(baked is not null, string.Join("\n", errors.Lines));
        return baked!;
    }

    [Theory]
    [InlineData("sprite cup 4 4\n  rect 0 0 2 2 wod.3\n", "art/Sprites/Test.art:2: no ramp 'wod' in the palette")]
    [InlineData("sprite cup 4 4\n  rect 0 0 2 2 wood.9\n", "art/Sprites/Test.art:2: tone '9' must be from 0 to 5")]
    [InlineData("key X wood.3\nsprite cup 4 4\n  grid 0 0\n    XX\n    XQ\n", "art/Sprites/Test.art:5: no key for 'Q'")]
    [InlineData("sprite cup 4 4\n  box 0 0 2\n", "art/Sprites/Test.art:2: 'box' needs more numbers")]
    [InlineData(
        "sprite cup 4 4\n  floor lino 0 0 4 4 wood 2\n",
        "art/Sprites/Test.art:2: no floor 'lino'; there are boards, tiles, carpet, grass, sand, deck"
    )]
    [InlineData(
        "sprite a 2 2\n  rect 0 0 1 1 wood.2\nsprite a 2 2\n  rect 0 0 1 1 wood.2\n",
        "art/Sprites/Test.art:3: a sprite named 'a' already exists"
    )]
    [InlineData("sprite a 2 2\n\tline 0 0 1 1 wood.2\n", "art/Sprites/Test.art:2: indent with spaces, not tabs")]
    [InlineData(
        "sprite a 40 40\n  face 20 20 30 30 gleeful\n",
        "art/Sprites/Test.art:2: no expression 'gleeful'; there are angry, asleep, calm, fear, grin, manic, sad, "
            + "shout, sly, smile, smug, surprise, tired, worried"
    )]
    [InlineData(
        "sprite a 40 40\n  face 20 20 30 30 calm roll 45\n",
        "art/Sprites/Test.art:2: a face rolls 90 or -90, not 45"
    )]
    [InlineData(
        "sprite a 40 40\n  hand 20 20 12 wave skin\n",
        "art/Sprites/Test.art:2: no hand pose 'wave'; there are fist, open, point, grip"
    )]
    public void A_broken_source_names_its_file_and_line(string source, string expected)
    {
        var errors = new SourceErrors();
        Assert.Null(SpriteBaker.Build("Test", source, "art/Sprites/Test.art", Palette, errors));
        // Compares the whole list, so a second error that merely follows from the first also fails
        // the test.
        Assert.Equal([expected], errors.Lines);
    }

    [Fact]
    public void A_grid_draws_its_keys_and_rings_them_with_the_darkest_tone_of_their_ramp()
    {
        // The grid starts at (1, 1), so W and g fill (1, 1) and (2, 1), and the second row fills
        // (1, 2) and (2, 2). The ring is then expected at (0, 1) and (1, 3), while (0, 0) touches
        // the drawing only diagonally and stays empty.
        var baked = Build("key W wood.3\nkey g gold.4\nsprite cup 5 5 pivot 2 0\n  grid 1 1\n    Wg\n    WW\n");
        var canvas = baked.Collection.Sprites[0].Canvas;
        var wood = Palette.Find("wood");
        Assert.Equal(new Ink(wood, 3), canvas[1, 1]);
        Assert.Equal(new Ink(Palette.Find("gold"), 4), canvas[2, 1]);
        Assert.Equal(new Ink(wood, 0), canvas[0, 1]);
        Assert.Equal(new Ink(wood, 0), canvas[1, 3]);
        Assert.True(canvas[0, 0].IsNone, "outlines run along edges, not round corners");
    }

    [Fact]
    public void A_figure_is_rounded_by_its_light_ringed_and_casts_its_silhouette_behind()
    {
        // The wood covers x 4 to 13 and y 4 to 11, so its ring falls at x 3 and 14. Cast 3 0 moves
        // the silhouette three pixels right, which darkens the stone at 16 by one tone but does
        // not reach 20.
        var baked = Build(
            "sprite panel 24 16\n  rect 0 0 24 16 stone.3\n  figure -1 -1 cast 3 0\n    rect 4 4 10 8 wood.3\n"
        );
        var c = baked.Collection.Sprites[0].Canvas;
        int wood = Palette.Find("wood"),
            stone = Palette.Find("stone");
        Assert.Equal(new Ink(wood, 4), c[4, 8]);
        Assert.True(c[13, 11].Tone < 3, "the side away from the light is in shade");
        Assert.Equal(new Ink(wood, 0), c[3, 8]);
        Assert.Equal(new Ink(wood, 0), c[14, 8]);
        Assert.Equal(new Ink(stone, 2), c[16, 8]);
        Assert.Equal(new Ink(stone, 3), c[20, 8]);
    }

    [Fact]
    public void Falloff_leaves_the_middle_lit_and_darkens_the_edges_through_a_dither()
    {
        var c = Build("sprite panel 40 20\n  rect 0 0 40 20 blue.3\n  falloff 20 10 10 10\n")
            .Collection.Sprites[0]
            .Canvas;
        Assert.Equal(3, c[20, 10].Tone);
        Assert.Equal(1, c[0, 0].Tone);
        // The row through the centre must hold exactly these three tones: the dither mixes whole
        // tones and gives no fractions, and the drop from 3 to 1 passes through 2.
        var band = Enumerable.Range(0, 40).Select(x => c[x, 10].Tone).Distinct().ToHashSet();
        Assert.Equal([1f, 2f, 3f], band.Order());
    }

    [Fact]
    public void Falloff_thickens_its_shade_gradually_so_no_ring_shows_where_a_step_begins()
    {
        var c = Build("sprite panel 440 440\n  rect 0 0 440 440 blue.4\n  falloff 220 220 100 100\n")
            .Collection.Sprites[0]
            .Canvas;
        // The mean tone of each band four pixels wide round the centre, from well inside the light to the corners.
        var byRadius = new Dictionary<int, List<float>>();
        for (var y = 0; y < 440; y++)
        for (var x = 0; x < 440; x++)
        {
            // The cast applies before the division, so this is an integer division of the rounded
            // distance: 60 to 63 give band 15 and 208 to 211 give band 52. The centre is 220 from
            // the edges, so the bands kept below are full rings, not cut by the canvas.
            var r = (int)MathF.Round(MathF.Sqrt((x - 220f) * (x - 220f) + (y - 220f) * (y - 220f))) / 4;
            if (r is >= 15 and <= 52)
                (byRadius.TryGetValue(r, out var list) ? list : byRadius[r] = []).Add(c[x, y].Tone);
        }
        var mean = byRadius.OrderBy(p => p.Key).Select(p => p.Value.Average()).ToList();
        Assert.Equal(4, mean[0], 3);
        Assert.Equal(2, mean[^1], 3);
        // The 38 bands fall two tones in 37 steps, about 0.054 a step. The upper limit of 0.2
        // catches a visible ring where shade begins abruptly; the small negative limit allows for
        // unevenness in the dither.
        for (var k = 1; k < mean.Count; k++)
            Assert.InRange(mean[k - 1] - mean[k], -0.05, 0.2);
    }

    /// <summary>
    /// The last value is the sign of the corner's row minus the middle's row. Since y grows
    /// downwards, -1 means corners above the middle, as in a smile, and 1 means corners below it.
    /// </summary>
    [Theory]
    [InlineData("grin", true, -1)]
    [InlineData("sad", false, 1)]
    [InlineData("smile", false, -1)]
    public void A_face_preset_shapes_the_mouth_it_names(string expression, bool teeth, int cornersFromMiddle)
    {
        var c = Build($"sprite head 60 60\n  oval 30 30 24 28 skin.3\n  face 30 30 48 56 {expression}\n")
            .Collection.Sprites[0]
            .Canvas;
        int skin = Palette.Find("skin"),
            stone = Palette.Find("stone");
        // The mouth's line is the skin's darkest tone in the lower third of the head.
        int LineRow(int x) =>
            Enumerable.Range(40, 16).Where(y => c[x, y] == new Ink(skin, 0)).DefaultIfEmpty(-1).First();
        var middle = LineRow(30);
        // Scans columns 20 to 25 from the left and takes the first with a mouth line, since the
        // presets need not start their mouths at the same column. LineRow gives -1 for a column
        // without one.
        var corner = Enumerable.Range(20, 6).Select(LineRow).First(y => y >= 0);
        Assert.True(middle >= 0, "the mouth has a line at its middle");
        Assert.Equal(cornersFromMiddle, Math.Sign(corner - middle));
        // Teeth and eyes are both recognised by the stone ramp, so the two boxes must not overlap:
        // this one covers rows 38 to 51, the eyes' box rows 20 to 31.
        var mouthBox = Enumerable.Range(22, 17).SelectMany(x => Enumerable.Range(38, 14).Select(y => c[x, y]));
        Assert.Equal(teeth, mouthBox.Any(ink => ink.Ramp == stone));
        var eyes = Enumerable.Range(10, 40).SelectMany(x => Enumerable.Range(20, 12).Select(y => c[x, y]));
        Assert.Contains(eyes, ink => ink.Ramp == stone);
    }

    [Theory]
    [InlineData(-90)]
    [InlineData(90)]
    public void A_rolled_face_is_the_upright_face_turned_with_its_head(int roll)
    {
        // A head lying with its crown to the left, lit from the top left, must show the same face as an upright
        // head lit from the top right, turned a quarter counter-clockwise; the other way round for a crown to the right.
        int skin = Palette.Find("skin"),
            stone = Palette.Find("stone");
        var face = Faces.Presets["grin"];
        var style = new Faces.Style(
            skin,
            Palette.Find("wood"),
            stone,
            Palette.Find("red"),
            stone,
            0,
            0,
            (0, 0),
            (-1, -1)
        );
        Canvas Head()
        {
            // The odd size and the centre at 30.5 put the middle on pixel 30, so a quarter turn
            // maps the canvas onto itself. The head is a flat, round disc that looks the same
            // after the turn, which leaves the face as the only source of differences.
            var c = new Canvas(61, 61);
            c.FillOval(30.5f, 30.5f, 24, 24, new Ink(skin, 3));
            return c;
        }
        var rolled = Head();
        Faces.PaintRolled(rolled, 30.5f, 30.5f, 40, 46, face, style, roll);
        var upright = Head();
        // The light must be turned back beforehand so that it ends at the top left after the turn.
        // For roll -90, (1, -1) is the top right, and a counter-clockwise quarter turn carries it
        // to (-1, -1), the light in the style used for the rolled face.
        Faces.Paint(upright, 30.5f, 30.5f, 40, 46, face, style with { Light = roll < 0 ? (1, -1) : (-1, 1) });
        var turned = upright.Turned(counterClockwise: roll < 0);
        for (var y = 0; y < 61; y++)
        for (var x = 0; x < 61; x++)
            Assert.True(turned[x, y] == rolled[x, y], $"({x}, {y}) differs");
        // The teeth sit on the side away from the crown.
        var teeth = Enumerable
            .Range(0, 61)
            .SelectMany(x =>
                Enumerable.Range(0, 61).Where(y => rolled[x, y].Ramp == stone && Math.Abs(y - 30) < 8).Select(_ => x)
            )
            .Average();
        // For roll -90 the crown is on the left, so the teeth must average right of 30.5 and both
        // signs are 1. Only rows 23 to 37 were counted, because the eyes of a rolled head lie
        // above and below the middle row and also use stone.
        Assert.Equal(Math.Sign(-roll), Math.Sign(teeth - 30.5));
    }

    [Fact]
    public void A_hand_takes_the_tone_of_its_skin_with_its_fingers_still_cut_apart()
    {
        var sprites = Build(
            "sprite light 40 40\n  hand 20 20 20 fist skin\nsprite dark 40 40\n  hand 20 20 20 fist skin tone 1\n"
        ).Collection.Sprites;
        // Empty pixels are left out, so the mean reflects the hand's tones and not how much of the
        // canvas it fills.
        double Mean(Canvas c) =>
            Enumerable
                .Range(0, c.Width)
                .SelectMany(x => Enumerable.Range(0, c.Height).Select(y => c[x, y]))
                .Where(ink => !ink.IsNone)
                .Average(ink => ink.Tone);
        Assert.InRange(Mean(sprites[0].Canvas) - Mean(sprites[1].Canvas), 1.5, 2.0);
        // The gaps between the fingers are cut in as dark upright lines, which a flat pad or the shading lacks.
        var fist = sprites[0].Canvas;
        bool Dark(int x, int y) => !fist[x, y].IsNone && fist[x, y].Tone <= 1;
        var (bx, by, bw, bh) = fist.Bounds();
        // A column counts when it has three dark pixels in a row downwards. The start rows stop
        // two short of the bottom so that y + 2 stays within the hand's bounds.
        var cuts = Enumerable
            .Range(bx, bw)
            .Count(x => Enumerable.Range(by, bh - 2).Any(y => Dark(x, y) && Dark(x, y + 1) && Dark(x, y + 2)));
        Assert.True(cuts >= 2, $"only {cuts} columns show a cut between the fingers");
    }

    [Fact]
    public void A_fold_shades_its_groove_and_lights_the_wall_away_from_the_light()
    {
        // The fold runs down column 10: the groove loses a tone, the wall at 11 gains one, and 9
        // keeps its 3.
        var c = Build("sprite cloth 20 30\n  rect 0 0 20 30 blue.3\n  fold 10 0 10 29\n  gloss 4 4 3 3\n")
            .Collection.Sprites[0]
            .Canvas;
        Assert.Equal(2, c[10, 15].Tone);
        Assert.Equal(4, c[11, 15].Tone);
        Assert.Equal(3, c[9, 15].Tone);
        // The groove fades in at its end, so at least one of these two pixels must still have the
        // cloth's own tone.
        Assert.Contains(new[] { c[10, 1].Tone, c[10, 2].Tone }, t => t == 3);
        Assert.Equal(5, c[4, 4].Tone);
        Assert.Equal(4, c[4, 6].Tone);
    }

    [Fact]
    public void Strands_kept_to_the_hair_leave_the_face_beneath_them_alone()
    {
        // The strands' area covers the whole head, so only the "on wood" limit keeps them off the
        // skin in rows 6 to 19. Tones 1 and 3 in the hair show that strands were drawn both darker
        // and lighter than its base of 2.
        var c = Build(
            "sprite head 20 20\n  rect 0 0 20 20 skin.3\n  rect 0 0 20 6 wood.2\n  strands 0 0 20 20 0 1 step 2 on wood\n"
        )
            .Collection.Sprites[0]
            .Canvas;
        var hair = Enumerable.Range(0, 20).SelectMany(x => Enumerable.Range(0, 6).Select(y => c[x, y].Tone)).ToList();
        Assert.Contains(1f, hair);
        Assert.Contains(3f, hair);
        var face = Enumerable.Range(0, 20).SelectMany(x => Enumerable.Range(6, 14).Select(y => c[x, y]));
        Assert.All(face, ink => Assert.Equal(new Ink(Palette.Find("skin"), 3), ink));
    }

    [Fact]
    public void Trimming_a_sprite_keeps_its_pivot_on_the_same_pixel()
    {
        var baked = Build("sprite post 10 10 pivot 4 1\n  rect 3 2 3 7 wood.3\n");
        var placed = baked.Placed[0];
        // Trimming cuts three columns from the left, so the pivot's x goes from 4 to 1. The plain
        // rect gets no ring, which would have made the size larger than 3 by 7.
        Assert.Equal((3, 7), (placed.W, placed.H));
        // The post spans canvas rows 2..8, so its bottom is one row above the canvas bottom, like the pivot.
        Assert.Equal((1, 0), (placed.PivotX, placed.PivotY));
    }

    [Fact]
    public void Light_and_shade_move_tones_within_the_ramp_and_shadow_on_empty_pixels_is_see_through()
    {
        var baked = Build("sprite patch 12 6\n  floor boards 0 0 12 3 wood 2\n  pool 6 1 5 2\n  shadow 2 4 8 2\n");
        var sprite = baked.Collection.Sprites[0];
        Assert.All(
            Enumerable.Range(0, 12).SelectMany(x => Enumerable.Range(0, 3).Select(y => sprite.Canvas[x, y])),
            ink => Assert.Equal(Palette.Find("wood"), ink.Ramp)
        );
        Assert.True(sprite.Canvas[6, 1].Tone > 2, "the middle of the pool is lit");
        var rgba = sprite.Canvas.ToRgba(Palette);
        // The alpha byte of pixel (6, 5), inside the shadow and below the floor: four bytes a
        // pixel, twelve pixels a row, alpha last, so index 267.
        var shadowAlpha = rgba[(5 * 12 + 6) * 4 + 3];
        Assert.InRange(shadowAlpha, 1, 254);
    }

    [Fact]
    public void Baking_the_same_source_twice_gives_the_same_bytes()
    {
        // A real source is used so that the comparison covers far more drawing than the short
        // samples. Each build starts afresh, so a result depending on chance or on unordered
        // collections would show up in the image or the YAML.
        var source = File.ReadAllText(Path.Combine(Repository.Root, "art", "Sprites", "Characters.art"));
        var first = Build(source);
        var second = Build(source);
        Assert.Equal(
            Output.Png(first.Width, first.Height, first.Rgba),
            Output.Png(second.Width, second.Height, second.Rgba)
        );
        Assert.Equal(Output.SpritesYaml("Test", first.Placed), Output.SpritesYaml("Test", second.Placed));
    }

    [Fact]
    public void A_bake_skips_an_unchanged_source_and_redoes_a_changed_one()
    {
        var root = Directory.CreateTempSubdirectory("nightfray-art-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "art", "Sprites"));
            File.Copy(Path.Combine(Repository.Root, "art", "palette.gpl"), Path.Combine(root, "art", "palette.gpl"));
            var source = Path.Combine(root, "art", "Sprites", "Cups.art");
            File.WriteAllText(source, "sprite cup 3 3\n  rect 0 0 3 3 red.3\n");
            // Every call makes a new SpriteBaker, so a skip has to rest on what an earlier bake
            // left on disk, not on the object's memory. The log names a source only when it is
            // baked again.
            string Bake()
            {
                var log = new StringWriter();
                Assert.True(new SpriteBaker().Bake(new BakeContext(root, false, log)));
                return log.ToString();
            }
            Assert.Contains("Cups: 1 sprites", Bake());
            Assert.DoesNotContain("Cups", Bake());
            File.AppendAllText(source, "sprite bottle 2 5\n  rect 0 0 2 5 green.3\n");
            Assert.Contains("Cups: 2 sprites", Bake());
            Assert.Contains("bottle: { id: 1", File.ReadAllText(Path.Combine(root, "content", "Sprites", "Cups.yaml")));
            var shared = Path.Combine(root, "art", "Sprites", "Shared.doll");
            File.WriteAllText(shared, "key X red.3\n");
            File.AppendAllText(source, "include Shared.doll\nsprite mug 2 2\n  grid 0 0\n    X\n");
            Assert.Contains("Cups: 3 sprites", Bake());
            Assert.DoesNotContain("Cups", Bake());
            // Only the included file changes here, and Cups.art stays as it was, so the bake must
            // also follow what a source includes.
            File.WriteAllText(shared, "key X green.3\n");
            Assert.Contains("Cups: 3 sprites", Bake());
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// Stick's body fills (1, 1) and (1, 2) through key B, whose colour comes from each look's
    /// "top"; its hat is a red pixel at (1, 0). Wide inherits all of that, including the bare
    /// frame, and redefines up to add a red arm at (2, 2). The raw string drops the indentation of
    /// its closing quotes, so the keys, dolls and looks start at the first column.
    /// </summary>
    private const string TwoDolls = """
        key A red.3
        key B @top
        doll Stick size 4 6 pivot 1 0
          part body 1 1
            B
            B
          part hat.tall 1 0
            A
          follow hat body
          frame up body
          frame bare body hide hat
          clipset all
            clip Stand 1 Loop up bare
        doll Wide extends Stick
          part arm 2 2
            A
          frame up body arm
        look Plain doll Stick clips all
          top gold.3
          parts hat.tall
        look Armed doll Wide clips all
          top gold.3
          parts hat.tall
        """;

    [Fact]
    public void A_doll_can_extend_another_and_a_frame_can_leave_an_attachment_off()
    {
        // The raw string ends without a line break, so one is added. Sprites are named after the
        // look and the frame, as in Plain_up.
        var sprites = Build(TwoDolls + "\n").Collection.Sprites.ToDictionary(s => s.Name, s => s.Canvas);
        var gold = new Ink(Palette.Find("gold"), 3);
        var red = new Ink(Palette.Find("red"), 3);
        Assert.Equal(red, sprites["Plain_up"][1, 0]);
        Assert.NotEqual(red, sprites["Plain_bare"][1, 0]);
        Assert.Equal(gold, sprites["Plain_bare"][1, 1]);
        Assert.Equal(red, sprites["Armed_up"][2, 2]);
        Assert.NotEqual(red, sprites["Plain_up"][2, 2]);
        // Wide never declares bare itself, so this sprite exists only through the frame inherited
        // from Stick.
        Assert.Equal(gold, sprites["Armed_bare"][1, 1]);
    }

    /// <summary>
    /// The palette named in the first row does exist one folder up, so that refusal comes from
    /// where the path leads and not from a missing file. The last row stays below the folder and
    /// fails only because nothing is there.
    /// </summary>
    [Theory]
    [InlineData(
        "include ../palette.gpl\n",
        "art/Sprites/Test.art:1: '../palette.gpl' must name a file below this source's folder"
    )]
    [InlineData(
        "include /etc/hosts\n",
        "art/Sprites/Test.art:1: '/etc/hosts' must name a file below this source's folder"
    )]
    [InlineData("include Dolls/Nobody.doll\n", "art/Sprites/Test.art:1: no file 'Dolls/Nobody.doll' to include")]
    public void An_include_reads_only_existing_files_below_its_source(string source, string expected)
    {
        var errors = new SourceErrors();
        var sprites = Path.Combine(Repository.Root, "art", "Sprites");
        Assert.Null(SpriteBaker.Build("Test", source, "art/Sprites/Test.art", Palette, errors, sprites));
        Assert.Equal([expected], errors.Lines);
    }
}
