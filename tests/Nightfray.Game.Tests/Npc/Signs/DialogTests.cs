using Nightfray.Game.Core;
using Nightfray.Game.Npc;

namespace Nightfray.Game.Tests.Npc.Signs;

public sealed class DialogTests
{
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
        Assert.Equal("I NEED", bubble.Text);
        Assert.True(bubble.BackgroundSize.X > 10);

        bubble.ShowDialogTextAndRemoveOnTimer("Something else", 50);
        Steps(10);
        Assert.Equal("I NEED A VICTIM", bubble.Text);

        // 50 + 4 x 15 steps from the start, then a fade of 21 steps.
        Steps(110 - 13 - 1);
        Assert.True(bubble.IsVisible);
        Steps(1 + 22);
        Assert.False(bubble.IsVisible);
        Assert.Equal("", bubble.Text);

        // Death tears the bubble down; a line for it later is dropped.
        bubble.Destruct();
        bubble.ShowDialogTextAndRemoveOnTimer("Still talking", 50);
        Steps(5);
        Assert.False(bubble.IsVisible);
    }

    private static void Steps(int count)
    {
        for (var i = 0; i < count; i++)
            FrameCreator.InvokeFixed();
    }
}
