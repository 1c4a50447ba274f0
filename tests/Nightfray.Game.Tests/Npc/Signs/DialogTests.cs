/*
 * Checks the speech bubble over a character: how a line is broken into rows, how it types out,
 * holds and fades, and where its card and tail sit near the edges of the view. Wrapping is a plain
 * call to DialogController.Wrap. The other cases run isolated in an NpcWorld and drive the bubble
 * through Steps, which fires the fixed step directly and so makes exact step counts possible.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Npc;

namespace Nightfray.Game.Tests.Npc.Signs;

public sealed class DialogTests
{
    /// <summary>
    /// The long word has 46 letters, one over the limit. In the last line the first row is 43
    /// characters with its closing space, and "and" would bring it to 46, so it moves down.
    /// </summary>
    [Theory]
    [InlineData("I need a victim", "I need a victim")]
    [InlineData("  padded  ", "padded")]
    // A word longer than a row starts on a row of its own, after an empty one.
    [InlineData("abcdefghijklmnopqrstuvwxyzabcdefghijklmnopqrst", "\nabcdefghijklmnopqrstuvwxyzabcdefghijklmnopqrst")]
    // Inner rows keep the space after their last word; only the end of the text is trimmed.
    [InlineData(
        "Hello, police? There's a body at the party and the music is still on!",
        "Hello, police? There's a body at the party \nand the music is still on!"
    )]
    public void Lines_wrap_at_spaces_into_rows_of_at_most_45(string line, string wrapped) =>
        Assert.Equal(wrapped, DialogController.Wrap(line));

    [Fact]
    public void A_line_types_out_in_capitals_holds_for_its_time_fades_and_drops_lines_meanwhile() =>
        Isolated.Run(typeof(DialogTests), nameof(LineBody));

    private static void LineBody()
    {
        var world = new NpcWorld();
        var npc = world.Spawn("Guests/GuestMan01", 0, 0);
        var bubble = npc.GetDialogController()!;

        bubble.ShowDialogTextAndRemoveOnTimer("I need a victim", 50);
        Steps(3);
        // Six of the 15 characters are out after three steps.
        Assert.Equal("I NEED", bubble.Text);
        Assert.True(bubble.BackgroundSize.X > 10);

        // Comes while the first line is still showing, so it must be dropped, not queued.
        bubble.ShowDialogTextAndRemoveOnTimer("Something else", 50);
        Steps(10);
        Assert.Equal("I NEED A VICTIM", bubble.Text);

        // 50 + 4 x 15 steps from the start, then a fade of 21 steps.
        Steps(110 - 13 - 1);
        Assert.True(bubble.IsVisible);
        // Reaches step 132, just past the end of the fade at 110 + 21 = 131.
        Steps(1 + 22);
        Assert.False(bubble.IsVisible);
        Assert.Equal("", bubble.Text);

        // Death tears the bubble down; a line for it later is dropped.
        bubble.Destruct();
        bubble.ShowDialogTextAndRemoveOnTimer("Still talking", 50);
        Steps(5);
        Assert.False(bubble.IsVisible);
    }

    /// <summary>
    /// The speaker stands near the left edge, in the middle and near the right edge of a view 640
    /// wide.
    /// </summary>
    [Theory]
    [InlineData(3f)]
    [InlineData(320f)]
    [InlineData(637f)]
    public void A_bubble_stays_inside_the_view_and_its_tail_over_the_speaker(float x) =>
        Isolated.Run(typeof(DialogTests), nameof(EdgeBody), x);

    private static void EdgeBody(float x)
    {
        var world = new NpcWorld();
        var npc = world.Spawn("Guests/GuestMan01", x, 100);
        var bubble = npc.GetDialogController()!;
        // At 47 characters the line is over the row limit and takes two rows, which gives a wide
        // card.
        bubble.ShowDialogTextAndRemoveOnTimer("Who keeps putting this song on again and again?", 50);
        Steps(40);
        var card = npc.Face!.GameObject.GetComponentsInChildren<Nightfray.Engine.Sprites.SlicedSprite>()
            .Single(c => c.GameObject.Name == "Bg" && c.Transform.Find("Tail") is not null);
        var half = card.Dimensions.X / 2;
        var centre = card.Transform.Position.X;
        // Guards the checks below: a card this wide, centred on a speaker at 3, would reach beyond
        // the left edge, so staying inside proves it was shifted.
        Assert.True(half > 60, $"the card is only {2 * half} wide");
        Assert.InRange(centre - half, 0, 640);
        Assert.InRange(centre + half, 0, 640);
        // Away from the sides the card stays centred over the speaker.
        if (x is > 200 and < 440)
            Assert.Equal(npc.Face!.Transform.Position.X, centre, 1);
        var tail = card.Transform.Find("Tail")!.Position.X;
        // The tail follows the speaker but keeps 4 units from the card's ends: with the card's
        // left edge at 0 and a speaker at 3 it sits at 4.
        Assert.Equal(Math.Clamp(npc.Face!.Transform.Position.X, centre - half + 4, centre + half - 4), tail, 1);
        var line = npc.Face!.GameObject.GetComponentsInChildren<Nightfray.Engine.Text.TextMesh>()
            .Single(t => t.GameObject.Name == "Message");
        Assert.Equal(centre, line.Transform.Position.X, 1);
    }

    private static void Steps(int count)
    {
        for (var i = 0; i < count; i++)
            FrameCreator.InvokeFixed();
    }
}
