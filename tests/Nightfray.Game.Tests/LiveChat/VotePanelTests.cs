/*
 * Checks the vote panel on its own, without a chat connection or a vote controller. Panel builds a
 * bare object tree by hand and initialises the component on it, and the Text and Shown helpers
 * read the result back by child name. The texts, states and bar bodies work on that tree, while
 * ShippedBody loads the real panel resource to check its bindings and its size. Panel also sets
 * the static _world, so it must run before a body steps frames. Each test passes its body's name
 * to Isolated.Run.
 */
using Nightfray.Engine.Hosting;
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Text;
using Nightfray.Engine.Tweens;
using Nightfray.Game.Core;
using Nightfray.Game.LiveChat;

namespace Nightfray.Game.Tests.LiveChat;

public sealed class VotePanelTests
{
    /// <summary>A panel with every named child: logos, info line, titles and percentages with shadows, highlights, bar.</summary>
    private static GameWorld _world = null!;

    /// <summary>
    /// Builds the children first and calls Init last, because Init binds the panel to objects that
    /// must already exist. The names carry zero-based slot numbers, 0 to 2.
    /// </summary>
    private static (TwitchInteractionPanel Panel, GameObject Root) Panel()
    {
        _world = new GameWorld();
        // The tween system is added only when the loop has none, so a tween is not stepped by two
        // systems in one frame.
        if (GameLoop.GetSystem<TweenSystem>() is null)
            GameLoop.AddSystem(new TweenSystem());
        GOManager.Init();
        var root = new GameObject("TwitchInteractionPanel");
        GameObject Child(GameObject parent, string name)
        {
            var child = new GameObject(name);
            child.Transform.SetParent(parent.Transform, false);
            return child;
        }
        // Titles and percentages get a second label for the shadow; the info line has only the
        // main one.
        void Texts(GameObject parent, bool shadow)
        {
            Child(parent, "Label").AddComponent<TextMesh>();
            if (shadow)
                Child(parent, "LabelShadow").AddComponent<TextMesh>();
        }
        foreach (var logo in new[] { "TwitchVoteLogo", "TwitchPlayLogo", "TwitchDisconectLogo" })
            Child(root, logo);
        Texts(Child(root, "TwitchInfo"), false);
        for (var i = 0; i < 3; i++)
        {
            Texts(Child(root, "TwitchActionTitle" + i), true);
            Texts(Child(root, "TwitchActionProgress" + i), true);
            Child(root, "BgActive" + i);
        }
        Child(root, "ProgressBg").AddComponent<ClippedSprite>();
        var panel = root.AddComponent<TwitchInteractionPanel>();
        panel.Init();
        return (panel, root);
    }

    /// <summary>
    /// A missing child or label ends in a null reference exception, so a wrong name fails the test
    /// instead of reading as empty text.
    /// </summary>
    private static string Text(GameObject root, string child, string label = "Label") =>
        GOManager.GetChildByName(GOManager.GetChildByName(root, child), label)!.GetComponent<TextMesh>()!.Text;

    private static bool Shown(GameObject root, string child) => GOManager.GetChildByName(root, child)!.ActiveSelf;

    [Fact]
    public void Percentages_truncate_and_titles_show_the_translated_name_with_its_number() =>
        Isolated.Run(typeof(VotePanelTests), nameof(TextsBody));

    private static void TextsBody()
    {
        var (panel, root) = Panel();
        // Two votes of three are 66.67 percent and must show as 66%, not 67%. A total of zero or
        // below shows 0%, whatever the value is.
        foreach (
            var (value, total, shown) in new[]
            {
                (0, 0, "0%"),
                (1, 3, "33%"),
                (2, 3, "66%"),
                (3, 3, "100%"),
                (5, -1, "0%"),
            }
        )
        {
            panel.UpdateProgress(1, value, total);
            Assert.Equal(shown, Text(root, "TwitchActionProgress1"));
            Assert.Equal(shown, Text(root, "TwitchActionProgress1", "LabelShadow"));
        }
        // Slot index 2 is the third slot, hence the number #3. The name is shown in upper case
        // with the number after it, and the shadow must carry the same text.
        panel.SetActionTitle(2, "#bouncer", "#3");
        Assert.Equal("#BOUNCER #3", Text(root, "TwitchActionTitle2"));
        Assert.Equal("#BOUNCER #3", Text(root, "TwitchActionTitle2", "LabelShadow"));
        // Slots end at 2, so 3 and -1 are out of range. Nothing is asserted afterwards: the two
        // calls pass by not throwing.
        panel.SetActionTitle(3, "#x", "#4");
        panel.UpdateProgress(-1, 1, 1);
    }

    [Fact]
    public void Disabled_state_hides_every_slot_and_highlights_switch_one_at_a_time() =>
        Isolated.Run(typeof(VotePanelTests), nameof(StatesBody));

    private static void StatesBody()
    {
        var (panel, root) = Panel();
        Assert.True(Shown(root, "TwitchVoteLogo"));
        Assert.False(Shown(root, "BgActive0"));
        panel.ChangeTwitchActionTo(0);
        // Slot 0 is lit at this point. Clearing it before slot 1 is lit leaves exactly one
        // highlight, as the [false, true, false] below expects.
        panel.DisableActiveBg();
        panel.ChangeTwitchActionTo(1);
        Assert.Equal([false, true, false], Enumerable.Range(0, 3).Select(i => Shown(root, "BgActive" + i)));

        panel.SetDisabledState();
        Assert.Equal("DISABLED ON THIS LEVEL", Text(root, "TwitchInfo"));
        Assert.True(Shown(root, "TwitchDisconectLogo"));
        Assert.False(Shown(root, "TwitchVoteLogo") || Shown(root, "TwitchPlayLogo"));
        // Covers nine objects, three kinds in three slots. The name is passed as the message so
        // that a failure tells which one stayed visible.
        foreach (var name in new[] { "TwitchActionTitle", "TwitchActionProgress", "BgActive" })
            for (var i = 0; i < 3; i++)
                Assert.False(Shown(root, name + i), name + i);

        panel.Destroy();
        Assert.False(panel.IsInit);
        // A call after Destroy must do nothing harmful; the test passes here if no exception is
        // thrown.
        panel.SetDisabledState();
    }

    [Fact]
    public void The_bar_empties_over_whole_seconds_and_a_new_animation_replaces_the_running_one() =>
        Isolated.Run(typeof(VotePanelTests), nameof(BarBody));

    private static void BarBody()
    {
        var (panel, root) = Panel();
        var bar = GOManager.GetChildByName(root, "ProgressBg")!.GetComponent<ClippedSprite>()!;
        // The length is given in frames and the tween runs in seconds: 3600 / 60 = 60.
        panel.AnimateProgressBar(3600);
        var first = panel.ProgressBarTweener!;
        Assert.Equal(60f, first.Duration);
        _world.RunFrames(60);
        var drop = 1 - bar.ClipRect.Width;
        _world.RunFrames(60);
        // One second of sixty should take about 1/60, or 0.017, off the width. The wide range only
        // rules out a bar that stands still or runs far too fast; the next check tests the speed.
        Assert.InRange(drop, 0.001f, 0.1f);
        // Twice the drop after twice the frames, to three decimals, shows that the bar shrinks
        // evenly.
        Assert.Equal(2 * drop, 1 - bar.ClipRect.Width, 3);
        Assert.Equal(1f, bar.ClipRect.Height);

        // 119 frames are 1.98 seconds, cut down to 1. The running tween has to stop, or both would
        // write the same clip rectangle, and the bar starts again from full width.
        panel.AnimateProgressBar(119);
        Assert.False(first.IsActive);
        Assert.Equal(1f, panel.ProgressBarTweener!.Duration);
        Assert.Equal(1f, bar.ClipRect.Width);

        // Restoring both drops the tween and resets the rectangle, so no later frame can shrink
        // the bar again.
        panel.RestoreProgressBar();
        Assert.Null(panel.ProgressBarTweener);
        Assert.Equal(new Rect(0, 0, 1, 1), bar.ClipRect);
    }

    [Fact]
    public void The_shipped_panel_binds_every_child_and_fits_a_strip_between_the_score_corners() =>
        Isolated.Run(typeof(VotePanelTests), nameof(ShippedBody));

    private static void ShippedBody()
    {
        using var stage = new Tests.Interface.InterfaceStage();
        var root = GOManager.LoadFromResources("Gui/TwitchInteractionPanel")!;
        var panel = root.GetComponent<TwitchInteractionPanel>()!;
        Assert.NotNull(root.GetComponent<Aligner>());
        panel.Init();
        Assert.NotNull(panel.ProgressBg);
        Assert.NotNull(panel.TwitchInfo);
        Assert.All(panel.TwitchActionTitle.Concat(panel.TwitchActionTitleShadow), Assert.NotNull);
        Assert.All(panel.TwitchActionProgressTitle.Concat(panel.TwitchActionProgressTitleShadow), Assert.NotNull);
        Assert.All(panel.TwitchActiveBg, Assert.NotNull);
        Assert.True(panel.TwitchVoteLogo!.ActiveSelf);
        Assert.False(panel.TwitchPlayLogo!.ActiveSelf || panel.TwitchDisconectLogo!.ActiveSelf);

        // Placed 30 below the top or 10 below the bottom, the strip must lie between y 10 and 30 of its origin,
        // and clear of the kill count and the score in the top corners.
        var strip = new Rect(-264, 10, 528, 20);
        // Inactive children are included, so the hidden logos and highlights must fit too, not
        // just what shows at the start.
        foreach (var sprite in root.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
        {
            var b = sprite.WorldBounds!.Value;
            // Testing two opposite corners is enough, since a rectangle whose minimum and maximum
            // lie inside the strip lies inside it entirely. The strip spans x from -264 to 264.
            Assert.True(strip.Contains(b.Min) && strip.Contains(b.Max), $"{sprite.GameObject.Name} at {b}");
        }
    }
}
