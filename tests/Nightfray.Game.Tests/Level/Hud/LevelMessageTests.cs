/*
 * Checks the messages a level puts before the player: the newspaper tip, the objective line, the
 * closing credits and the tutorial's first arrow. The tests go through Isolated.Run to a static
 * body, which for the objective panel lives in LevelObjectiveTests below. A body starts a
 * HudStage, triggers one message and then compares text, alpha or active flags after a counted
 * number of steps. The counts matter, because typing, fading and rising advance with the steps.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Text;
using Nightfray.Game.Core;
using Nightfray.Game.Level;
using Nightfray.Game.Player;
using static Nightfray.Game.Level.NewspaperMessage.NewsTipE;

namespace Nightfray.Game.Tests.Level.Hud;

public sealed class LevelMessageTests
{
    [Fact]
    public void A_tip_sets_its_headline_picture_and_item_once_and_the_sprint_tip_names_the_control() =>
        Isolated.Run(typeof(LevelMessageTests), nameof(TipBody));

    private static void TipBody()
    {
        using var hud = new HudStage();
        hud.Start();
        var paper = HudStage.Game.NewsTipWindow;
        var headline = hud.Child("NewspaperWindow/TitleText").GetComponent<TextMesh>()!;
        var picture = hud.Child("NewspaperWindow/PaperBaseImage").GetComponent<SpriteRenderer>()!;
        var item = hud.Child("NewspaperWindow/ItemIcon").GetComponent<SpriteRenderer>()!;
        paper.UpdatePaperToTip(news_pizza);
        Assert.Equal(
            ("BRING PIZZA AND PEOPLE WILL COME", "news_pizza", "item-pizza"),
            (headline.Text, picture.Sprite, item.Sprite)
        );
        // Blanking the headline by hand makes a rewrite visible. The same tip again must leave it
        // blank, so UpdatePaperToTip skips a tip that is already set until Reset is called.
        headline.Text = "";
        paper.UpdatePaperToTip(news_pizza);
        Assert.Equal("", headline.Text);
        paper.Reset();
        paper.UpdatePaperToTip(news_pizza);
        Assert.NotEqual("", headline.Text);

        // A different tip is taken without a Reset.
        paper.UpdatePaperToTip(news_sprint);
        Assert.Equal(("SPRINT TO ESCAPE THE CRIME SCENE", "item-hint"), (headline.Text, item.Sprite));
        TouchControlsValue.ControlsValue = nameof(TouchController.TouchControllerType.Touch);
        // The sprint tip is still the current one, so without this Reset the new control setting
        // would not reach the headline.
        paper.Reset();
        paper.UpdatePaperToTip(news_sprint);
        Assert.Equal("SPRINT (TAP TWICE) TO ESCAPE THE CRIME SCENE", headline.Text);
    }

    [Fact]
    public void A_hidden_page_stays_until_its_shadow_has_faded_and_a_new_level_starts_it_closed() =>
        Isolated.Run(typeof(LevelMessageTests), nameof(FadeBody));

    private static void FadeBody()
    {
        using var hud = new HudStage();
        hud.Start();
        var paper = HudStage.Game.NewsTipWindow;
        paper.ShowMessage();
        hud.Steps(20);
        // The content's alpha is expected to run past 1, so it is not clamped there. The comparer
        // allows for rounding in both values.
        Assert.Equal((0.77f, 1.05f), (paper.ShadowAlpha, paper.ContentAlpha), new ToleranceComparer());
        paper.HideMessage();
        // Pins the exact end of the fade: after 12 steps the page still counts as shown, after the
        // 13th it does not.
        hud.Steps(12);
        Assert.True(paper.IsShowPaper());
        hud.Steps(1);
        Assert.False(paper.IsShowPaper());

        // Leaving with the page open must not leave an unseen page over the next level.
        paper.ShowMessage();
        hud.Steps(5);
        // Binding the paper again, five steps into its opening, plays the part of the next level.
        paper.Init(hud.Part("NewspaperWindow"));
        Assert.Equal((false, 0f, 0f), (paper.IsShowing, paper.ShadowAlpha, paper.ContentAlpha));
    }

    /// <summary>
    /// With eight characters the steps show 3, 6 and then 8, the last step taking the two that
    /// remain. A text shorter than three is complete after one step.
    /// </summary>
    [Theory]
    [InlineData("ABCDEFGH", new[] { "ABC", "ABCDEF", "ABCDEFGH" })]
    [InlineData("GO", new[] { "GO" })]
    public void The_objective_types_three_characters_a_step(string text, string[] steps) =>
        Isolated.Run(typeof(LevelObjectiveTests), nameof(LevelObjectiveTests.Body), text, steps);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Both_layouts_bind_the_objective_panel_and_show_the_level_objective_until_it_fades(bool touch) =>
        Isolated.Run(typeof(LevelObjectiveTests), nameof(LevelObjectiveTests.LayoutBody), touch);

    [Fact]
    public void The_credits_rise_1400_units_in_55_seconds_then_fade_and_leave_for_the_board() =>
        Isolated.Run(typeof(LevelMessageTests), nameof(CreditsBody));

    private static void CreditsBody()
    {
        using var hud = new HudStage();
        hud.Start();
        var text = hud.Child("Credits/Background/Text");
        var start = text.Transform.LocalPosition.Y;
        // Switching the panel on is what starts the credits; no other call is made.
        hud.Part("Credits").SetActive(true);
        Assert.StartsWith("NIGHTFRAY\n", text.GetComponent<TextMesh>()!.Text);
        // At 60 steps a second the rise takes 3300 steps. The text is checked at 3298 and again at
        // 3302, which leaves two steps of slack on either side.
        hud.Steps(55 * 60 - 2);
        Assert.True(text.ActiveSelf);
        hud.Steps(4);
        Assert.False(text.ActiveSelf);
        // The text keeps its end position after it is switched off. The last argument compares to
        // one decimal place, since the height is summed over thousands of steps.
        Assert.Equal(start + 1400, text.Transform.LocalPosition.Y, 1);
        // The end of the rise does not leave the level yet; that comes with the fade, within the
        // next 25 steps.
        Assert.False(HudStage.Game.IsLeaving);
        hud.Steps(25);
        Assert.True(HudStage.Game.IsLeaving);
        Assert.False(hud.Child("Credits/Background").ActiveSelf);
    }

    [Fact]
    public void Switching_from_touch_to_keys_in_the_tutorial_rewrites_the_first_arrow_and_hides_its_help() =>
        Isolated.Run(typeof(LevelMessageTests), nameof(ArrowBody));

    private static void ArrowBody()
    {
        using var hud = new HudStage();
        hud.Start();
        TouchControlsValue.ControlsValue = nameof(TouchController.TouchControllerType.Touch);
        var arrow = new GameObject("TutorialArrow1");
        var active = Child(arrow, "Active");
        var texts = (Main: Text(active, "TextMesh"), Touch: Text(active, "TextMeshTouch"));
        var (virtualHelp, touchHelp) = (Child(active, "VirtualHelp"), Child(active, "TouchHelp"));
        // Switched off first, so that finding it on later can be put down to the arrow's
        // component.
        touchHelp.SetActive(false);
        // Added last, because the texts are checked without a step in between and the children
        // must already exist for it to fill.
        arrow.AddComponent<TutorialArrowButtonSign>();
        Assert.Equal(("TAP TO MOVE", "DOUBLE TAP TO SPRINT"), (texts.Main.Text, texts.Touch.Text));
        Assert.True(touchHelp.ActiveSelf);
        TouchControlsValue.ControlsValue = nameof(TouchController.TouchControllerType.Physical);
        // No call tells the arrow of the new setting: it has to notice the change by itself within
        // one step.
        hud.Steps(1);
        Assert.Equal(("USE             TO MOVE", ""), (texts.Main.Text, texts.Touch.Text));
        Assert.Equal((false, false), (virtualHelp.ActiveSelf, touchHelp.ActiveSelf));
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    private static TextMesh Text(GameObject parent, string name)
    {
        var mesh = Child(parent, name).AddComponent<TextMesh>();
        // The font is set by hand because this mesh is built in code and not loaded from a
        // template.
        mesh.Font = Nightfray.Engine.Content.ContentStore.Load<Nightfray.Engine.Text.BitmapFont>("Fonts/Small");
        return mesh;
    }

    private sealed class ToleranceComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) < 0.001f && MathF.Abs(a.Item2 - b.Item2) < 0.001f;

        /// <summary>
        /// Pairs that are equal within the tolerance can differ in their bits, so one constant hash
        /// is what keeps equal pairs on equal hashes.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}

/// <summary>
/// Bodies for the objective tests of LevelMessageTests, which names this type when it calls
/// Isolated.Run; there are no test attributes here.
/// </summary>
public static class LevelObjectiveTests
{
    public static void Body(string text, string[] steps)
    {
        using var hud = new HudStage();
        hud.Start();
        var panel = GOManager
            .LoadFromResources("Gui/LevelObjective", hud.Level.Gui)!
            .GetComponent<LevelObjectiveController>()!;
        panel.Init();
        panel.ShowObjectiveText(text);
        var shown = new List<string>();
        foreach (var _ in steps)
        {
            // One step for each expected entry, so the list compares the text step by step and not
            // just at its end.
            hud.Steps(1);
            shown.Add(panel.ShownText);
        }
        Assert.Equal(steps, shown);
        panel.Hide();
        hud.Steps(130);
        Assert.True(panel.IsGone);
        // Nothing is asserted after this: showing a text on a panel that is already gone has to
        // return without throwing.
        panel.ShowObjectiveText(text);
    }

    public static void LayoutBody(bool touch)
    {
        using var hud = new HudStage();
        hud.Start();
        TouchController.TouchMobileMode = touch;
        var placed = LevelObjectiveController.Place()!;
        Assert.Same(placed, GameObject.Find(LevelObjectiveController.ScenePath));
        // Runs once the panel stands at ScenePath. After it, the static ShowObjectiveText reaches
        // this panel without being handed a reference.
        TouchController.Init();
        var panel = placed.GetComponent<LevelObjectiveController>()!;
        // ShowObjectiveText takes no text, so the message has to be in place before that call.
        LevelManager.LevelMessage = "Objective: kill them all!";
        hud.Steps(40);
        TouchGuiController.ShowObjectiveText();
        // The message has 25 characters, which at three a step takes nine steps, so twelve are
        // enough to type it out.
        hud.Steps(12);
        Assert.Equal("OBJECTIVE: KILL THEM ALL!", panel.ShownText);
        Assert.True(placed.ActiveInHierarchy);
        // Hide is not called here: the panel has to fade and go by itself within 92 steps of being
        // shown.
        hud.Steps(80);
        Assert.True(panel.IsGone);
        TouchGuiController.ShowObjectiveText();
    }
}
