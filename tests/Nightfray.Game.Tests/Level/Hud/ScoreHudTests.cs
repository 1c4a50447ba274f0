/*
 * Checks the score panel, the point labels that rise over a killer and the large title played at a
 * death. Most tests run a static body through Isolated.Run, since the score, the kill count and
 * the panel's texts are reached through static members; the placing of a label is plain arithmetic
 * and is tested directly. The bodies feed points and kills to HudStage.Game or a text to the
 * title, then read the result back from sprites and text meshes. Digit sprites carry the character
 * code as their SpriteId, which lets a row be read as a string.
 */
using Nightfray.Engine.Input;
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Text;
using Nightfray.Game.Core;
using Nightfray.Game.Level;
using Nightfray.Game.Menus;
using Nightfray.Game.Npc;

namespace Nightfray.Game.Tests.Level.Hud;

public sealed class ScoreHudTests
{
    // A panel with the texts that the shipped one leaves to its digit sprites.
    private const string TextPanel =
        "components:\n  ScoreGui: {}\nchildren:\n"
        + "  PointsContainer:\n    children:\n      Title: { children: { TitleText: { components: { TextMesh: { Font: Small } } } } }\n"
        + "      Score: { children: { ScoreText: { components: { TextMesh: { Font: Small } } } } }\n"
        + "  KillsContainer:\n    children:\n"
        + "      Score: { children: { ScoreText: { components: { TextMesh: { Font: Small } } }, MaxText: { components: { TextMesh: { Font: Small } } } } }\n";

    /// <summary>
    /// The padding is a least width and not a cut: 7 becomes "0007", while 123456 keeps its six
    /// digits.
    /// </summary>
    [Theory]
    [InlineData(7, 3, 9, "0007", "03", "09")]
    [InlineData(640, 12, 40, "0640", "12", "40")]
    [InlineData(123456, 0, 1, "123456", "00", "01")]
    public void The_score_is_padded_to_four_places_and_the_counts_to_two(
        int score,
        int kills,
        int total,
        string scoreText,
        string killsText,
        string maxText
    ) => Isolated.Run(typeof(ScoreHudTests), nameof(TextsBody), score, kills, total, scoreText, killsText, maxText);

    private static void TextsBody(int score, int kills, int total, string scoreText, string killsText, string maxText)
    {
        // The template is handed to the stage under its path with the extension, while
        // LoadFromResources below asks for it without one.
        using var hud = new HudStage(("Tests/TextPanel.yaml", TextPanel));
        var panel = GOManager.LoadFromResources("Tests/TextPanel", hud.Level.Gui)!.GetComponent<ScoreGui>()!;
        hud.Start();
        // The texts are the class's: the panel bound last serves them all.
        panel.Init();
        ScoreGui.IncreaseTotalNpcCountAndUpdateGui(total);
        HudStage.Game.AddComboScore(score, "");
        for (var i = 0; i < kills; i++)
            HudStage.Game.AddKilled();
        // Called by hand after the kills, so that the texts are read once score, kills and total
        // are all in.
        panel.UpdateScore();
        // Takes a container and a text name and steps through the "Score" child between them:
        // "KillsContainer/MaxText" is read from KillsContainer, Score, MaxText.
        string Text(string path) =>
            GOManager
                .GetChildByName(
                    GOManager.GetChildByName(GOManager.GetChildByName(panel.GameObject, path.Split('/')[0]), "Score"),
                    path.Split('/')[1]
                )!
                .GetComponent<TextMesh>()!
                .Text;
        Assert.Equal(
            (scoreText, killsText, maxText),
            (Text("PointsContainer/ScoreText"), Text("KillsContainer/ScoreText"), Text("KillsContainer/MaxText"))
        );
        // The title reads the same as the template's own text, which a scene without a language shows.
        Assert.Equal(
            "POINTS",
            GOManager
                .GetChildByName(
                    GOManager.GetChildByName(GOManager.GetChildByName(panel.GameObject, "PointsContainer"), "Title"),
                    "TitleText"
                )!
                .GetComponent<TextMesh>()!
                .Text
        );
    }

    [Theory]
    [InlineData("jp", "JapaneseLabel")]
    [InlineData("smch", "ChineseLabel")]
    public void Titles_in_japanese_and_chinese_take_the_label_face_on_screen_and_clear_of_their_digits(
        string language,
        string face
    ) => Isolated.Run(typeof(ScoreHudTests), nameof(CjkTitlesBody), language, face);

    private static void CjkTitlesBody(string language, string face)
    {
        using var hud = new HudStage();
        // Set before Start, so that the panel's titles are made in this language.
        GameOptionsController.Instance.Language = language;
        hud.Start();
        foreach (
            var (container, digits) in new[]
            {
                ("KillsContainer", "GuiScore/count/digit"),
                ("PointsContainer", "GuiScore/digit"),
            }
        )
        {
            // The second name in each pair is a prefix: a number from 0 to 4 is added to it below
            // to reach a digit.
            var title = hud.Child($"GuiScore/{container}/Title/TitleText");
            var shadow = hud.Child($"GuiScore/{container}/Title/TitleShadow");
            var mesh = title.GetComponent<TextMesh>()!;
            Assert.Equal(face, mesh.Font!.Name);
            var apart = shadow.Transform.Position - title.Transform.Position;
            // The shadow lies one unit to the right and one down, as y grows upwards here.
            Assert.Equal((1f, -1f), (apart.X, apart.Y));
            // The inked rows of the title, in world units (y up), from its glyphs as its line lays them.
            float top = float.MinValue,
                bottom = float.MaxValue;
            // Goes by runes and not by chars, so that a character stored as a surrogate pair is
            // looked up as one glyph.
            foreach (var rune in mesh.Text.EnumerateRunes())
            {
                Assert.True(mesh.Font.TryGetGlyph(rune.Value, out var glyph), $"{face} lacks {rune}");
                // A glyph's offset counts downwards from the title's position, hence the minus.
                // For a title at 350, an offset of 2 and a height of 12 give ink from 348 down to
                // 336.
                top = MathF.Max(top, title.Transform.Position.Y - glyph.Offset.Y);
                bottom = MathF.Min(bottom, title.Transform.Position.Y - glyph.Offset.Y - glyph.Rect.Height);
            }
            // The highest upper edge among the five digits, which is the one the title could run
            // into.
            var digitTop = Enumerable
                .Range(0, 5)
                .Max(i => hud.Child(digits + i).GetComponent<SpriteRenderer>()!.WorldBounds!.Value.YMax);
            // The ink must be at least 12 units high and end no higher than 360, the top of a
            // screen whose centre is at 180.
            Assert.InRange(top, bottom + 12, 360);
            Assert.True(
                bottom >= digitTop + 2,
                $"{container}: the title's ink ends at {bottom}, the digits reach {digitTop}"
            );
        }
    }

    [Fact]
    public void The_digit_rows_show_the_score_right_aligned_and_the_kills_against_the_total() =>
        Isolated.Run(typeof(ScoreHudTests), nameof(DigitsBody));

    private static void DigitsBody()
    {
        using var hud = new HudStage();
        hud.Start();
        var game = HudStage.Game;
        // Reads five sprites from the left as characters. The count row includes the slash, so
        // "12/40" fills its five places exactly.
        string Row(string parent) =>
            string.Concat(
                Enumerable
                    .Range(0, 5)
                    .Select(i => (char)hud.Child(parent + "digit" + i).GetComponent<SpriteRenderer>()!.SpriteId)
            );
        // No step runs before the row is read, so the sprites must be up to date when the call
        // returns.
        game.AddComboScore(7, "");
        Assert.Equal("00007", Row("GuiScore/"));
        ScoreGui.IncreaseTotalNpcCountAndUpdateGui(40);
        for (var i = 0; i < 12; i++)
            game.AddKilled();
        // Added to the 7 from above, this makes 1250.
        game.AddComboScore(1243, "");
        Assert.Equal(("01250", "12/40"), (Row("GuiScore/"), Row("GuiScore/count/")));
        // A killable guest who arrives later raises the total; the kills stay the real count.
        ScoreGui.IncreaseTotalNpcCountAndUpdateGui(1);
        game.AddComboScore(0, "");
        Assert.Equal("12/41", Row("GuiScore/count/"));
        Assert.True(hud.Part("GuiScore").ActiveSelf);
    }

    [Fact]
    public void Three_awards_rise_over_the_killer_one_after_another() =>
        Isolated.Run(typeof(ScoreHudTests), nameof(PointsBody));

    private static void PointsBody()
    {
        using var hud = new HudStage();
        hud.Start();
        var killer = new GameObject("Player(Clone)0");
        killer.Transform.Position = new Vector3(200, 100, 90);
        var line = new PlayerPointsController(null);
        line.Init(killer);
        // The three awards are added before any step runs, so they have to wait in line for each
        // other.
        line.AddPointsToLine(40, "quick stab", PlayerPoints.PointsTypeE.regular);
        line.AddPointsToLine(25, "trap", PlayerPoints.PointsTypeE.regular);
        line.AddPointsToLine(60, "combo", PlayerPoints.PointsTypeE.combo);
        // The list is taken now because labels are destroyed when they finish and could not be
        // found under the clip afterwards.
        var labels = line.Clip!.Transform.Children.Select(c => c.GameObject).ToList();
        // A regular award puts the amount above its text. A combo does the reverse and writes to a
        // child of its own, ComboMessage.
        Assert.Equal(
            "+40 \nQUICK STAB",
            GOManager.GetChildByName(labels[0], "Message")!.GetComponent<TextMesh>()!.Text
        );
        Assert.Equal("COMBO\n+60", GOManager.GetChildByName(labels[2], "ComboMessage")!.GetComponent<TextMesh>()!.Text);
        // Exists is asked first, so that ActiveSelf is not read from a label that has been
        // destroyed.
        int Shown() => labels.Count(l => l.Exists() && l.ActiveSelf);
        hud.Steps(2);
        Assert.Equal((1, 2), (Shown(), line.Queued));
        // The killer stands at y 100, so the label starts about 25 units above him and has hardly
        // moved after two steps.
        Assert.InRange(labels[0].Transform.Position.Y, 125, 127);
        hud.Steps(30);
        // After 32 steps the second label is out while the first is still rising, so labels
        // overlap in time and do not wait for the one before to end.
        Assert.Equal((2, 1), (Shown(), line.Queued));
        Assert.True(labels[0].Transform.Position.Y > 139);
        hud.Steps(30);
        Assert.Equal(0, line.Queued);
        hud.Steps(200);
        Assert.All(labels, l => Assert.False(l.Exists()));
    }

    [Theory]
    // In the open the label starts where it was asked to.
    [InlineData(200, 125, 30, 200, 125)]
    // Near the top it starts low enough that its whole rise stays on the screen.
    [InlineData(300, 340, 30, 300, 309)]
    // At a side it comes in far enough to be read whole.
    [InlineData(4, 200, 30, 23, 200)]
    // Rising past the combo in the right corner, it keeps to the left of it.
    [InlineData(590, 270, 80, 526, 259)]
    // Rising past the kills in the left corner, it keeps to the right of them.
    [InlineData(60, 300, 30, 92, 300)]
    public void A_rising_label_keeps_on_the_screen_and_clear_of_the_score_panel(
        float x,
        float y,
        float rise,
        float expectedX,
        float expectedY
    )
    {
        // The label is 40 wide and 18 high. In the rows that are lowered, the start is the highest
        // allowed end minus the rise: 339 - 30 = 309 and 339 - 80 = 259, which leaves room for the
        // label's height below 360. At the left side, 23 leaves room for half the width. The z
        // value passes through unchanged.
        var start = PlayerPoints.KeepClear(new Vector3(x, y, 5), rise, new Vector2(40, 18));
        Assert.Equal(new Vector3(expectedX, expectedY, 5), start);
    }

    [Fact]
    public void The_dead_title_drops_its_letters_shakes_the_camera_about_its_rest_and_takes_one_key_at_the_end() =>
        Isolated.Run(typeof(ScoreHudTests), nameof(TitleBody));

    private static void TitleBody()
    {
        using var hud = new HudStage();
        hud.Start();
        var title = GOManager.LoadFromResources("Gui/Dead", hud.Level.Gui)!.GetComponent<WordsGuiManager>()!;
        var continued = 0;
        var completed = false;
        // The two callbacks mark different moments: the first fires when the title has finished,
        // the second when a key is pressed after that.
        title.Oncomplete = () => completed = true;
        title.OncompleteAndPressButton = () => continued++;
        title.PlayString("DEAD");
        // The last letter is looked up as "d" because the word has two of them, and the repeated
        // one is a separate object that can drop on its own.
        var letters = "DEAd".Select(c => GOManager.GetChildByName(title.GameObject, c.ToString())!).ToList();
        // Before any step has run, the first letter is already on and the others wait.
        Assert.Equal([true, false, false, false], letters.Select(l => l.ActiveSelf));
        // The limit of 80 steps makes a title that does not finish fail at the check below instead
        // of looping for ever.
        for (var i = 0; i < 80 && !completed; i++)
        {
            // Keys held while the letters drop are not taken.
            if (i < 30)
                hud.Level.World.Input.KeysHeld.Add(Key.Space);
            else
                hud.Level.World.Input.KeysHeld.Clear();
            hud.Steps(1);
            Assert.Equal(0, continued);
            var p = hud.Camera.Transform.Position;
            // The shake moves the camera in x and y but must leave its depth alone.
            Assert.Equal(HudStage.CameraRest.Z, p.Z);
            Assert.InRange(Vector2.Distance(new(p.X, p.Y), new(320, 180)), 0, 15);
        }
        Assert.True(completed);
        Assert.Equal(0, continued);
        Assert.All(letters, l => Assert.True(l.ActiveSelf));
        // The camera may have stopped anywhere in its shake, so the exact comparison needs this
        // call first.
        title.RestoreDefaultCameraPosition();
        Assert.Equal(HudStage.CameraRest, hud.Camera.Transform.Position);
        hud.Level.Press(Key.Space);
        // The second press must do nothing, as the continuation runs once for a title.
        hud.Level.Press(Key.Space);
        Assert.Equal(1, continued);
    }

    [Fact]
    public void The_score_title_shows_the_score_padded_to_five_digits_and_lands_it_back_at_the_level_zoom() =>
        Isolated.Run(typeof(ScoreHudTests), nameof(ScoreTitleBody));

    private static void ScoreTitleBody()
    {
        using var hud = new HudStage();
        hud.Start();
        var title = GOManager.LoadFromResources("Gui/Dead", hud.Level.Gui)!.GetComponent<WordsGuiManager>()!;
        var score = new GameObject("score");
        // The score panel is built by hand under the title before PlayString, which has to find it
        // there. It starts switched off, so that the check after PlayString shows who switched it
        // on.
        score.Transform.SetParent(title.Transform);
        score.SetActive(false);
        var digits = Enumerable
            .Range(0, 5)
            .Select(i =>
            {
                var digit = new GameObject("digit" + i);
                digit.Transform.SetParent(score.Transform);
                digit.SetActive(false);
                return digit.AddComponent<Engine.Sprites.SpriteRenderer>();
            })
            .ToList();
        var camera = hud.Camera.GetComponent<Engine.Rendering.Camera>()!;
        // Zoom is 2 when PlayString runs and 3 when ScoreAnimation is called. Ending at 2 proves
        // that the title goes back to the zoom it had kept, not to the one it met last.
        camera.Zoom = 2;

        title.PlayString("DEAD", 1234);
        Assert.True(score.ActiveSelf);
        // 1234 has four digits, so a zero fills the first of the five places.
        Assert.Equal("01234", new string(digits.Select(d => (char)d.SpriteId).ToArray()));
        Assert.True(GOManager.GetChildByName(title.GameObject, "D")!.ActiveSelf);

        // Once the letters are down, the panel lands from far larger and leaves the camera where the level had it,
        // zoom included.
        hud.Steps(80);
        Assert.True(title.IsCompleted);
        camera.Zoom = 3;
        title.ScoreAnimation();
        // The large scale is set by the call itself, before any step; 30 steps then bring it down
        // to exactly one.
        Assert.True(score.Transform.LocalScale.X > 5);
        hud.Steps(30);
        Assert.Equal(Vector3.One, score.Transform.LocalScale);
        Assert.Equal(2, camera.Zoom);
        Assert.Equal(HudStage.CameraRest, hud.Camera.Transform.Position);
    }
}
