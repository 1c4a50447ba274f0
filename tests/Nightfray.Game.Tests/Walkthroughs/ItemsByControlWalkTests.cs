using static Nightfray.Game.Tests.Walks.WalkScript;
using static Nightfray.Game.Tests.Walkthroughs.WalkGame;

namespace Nightfray.Game.Tests.Walkthroughs;

/// <summary>
/// The baton by the front door taken, swung and followed by the knife, once in each control type: keys and a pad
/// on the desktop layout, taps and the stick in the touch layout.
/// </summary>
[Collection("Save")]
public sealed class ItemsByControlWalkTests
{
    // Into the hall and beside the baton, then on to the guest right of the door.
    private const string KeysToBaton = "hold W 45\nhold D 25\nwait 10\n";
    private const string KeysToGuest = "hold W 40\nhold D 15\n";
    private const string PadToBaton = "stick 0 1 45\nstick 1 0 25\nwait 10\n";
    private const string PadToGuest = "stick 0 1 40\nstick 1 0 15\n";

    public static TheoryData<string, string, string, string, string, string> Controls =>
        new()
        {
            // The type, its stored preference, the way to the baton, taking it, on to the guest and swinging it, and
            // the stab. The touch layout's keys still walk; its item slot is the one at the top right.
            {
                "Physical",
                "",
                "wait 90\npress Return\nwait 30\npress Return\nwait 5\npress Return\nwait 200\n" + KeysToBaton,
                "press Space\n",
                KeysToGuest + "press F\n",
                "press E\n"
            },
            {
                "Physical",
                "",
                "wait 90\npad South 2\nwait 30\npad South 2\nwait 5\npad South 2\nwait 200\n" + PadToBaton,
                "pad North 2\n",
                PadToGuest + "pad RightBumper 2\n",
                "pad West 2\n"
            },
            {
                "Touch",
                "Touch",
                TapIntoLevel + KeysToBaton,
                "click 336 231\n",
                KeysToGuest + "click 622 269\n",
                "mouse down 300 200\nmove 340 200\nwait 1\nmove 380 200\nwait 1\nmouse up 380 200\n"
            },
            {
                "Virtual",
                "Virtual",
                TapIntoLevel + KeysToBaton,
                "finger 1 down 585 104\nwait 2\nfinger 1 up 585 104\n",
                KeysToGuest + "finger 1 down 622 269\nwait 2\nfinger 1 up 622 269\n",
                "finger 1 down 594 54\nwait 2\nfinger 1 up 594 54\n"
            },
        };

    [Theory]
    [MemberData(nameof(Controls))]
    public void The_baton_is_taken_and_swung_and_the_knife_kills_in_each_control_type(
        string type,
        string preference,
        string toBaton,
        string take,
        string swing,
        string stab
    )
    {
        using var game = new WalkGame(r => r.NextLevel());
        if (preference.Length > 0)
            game.Preference("TouchControlsValue", preference);
        game.OverlayFile("Levels/Level1.yaml", WalkLevels.Level1(WalkLevels.PairInTheHall, itemInHall: true));
        var s = game.Play(
            toBaton + "state\n" + take + "wait 100\nstate\n" + swing + "wait 60\nstate\n" + stab + "wait 60\nstate\n",
            preference.Length > 0 ? ["--touch"] : []
        );
        var (before, taken, swung, stabbed) = (s[0], s[1], s[2], s[3]);
        Assert.Empty(before.GetProperty("items").EnumerateArray());
        // Taken where he stood: the input that took it sent him nowhere.
        Assert.Equal((Killer(before), "[\"Baton\"]"), (Killer(taken), taken.GetProperty("items").ToString()));
        // The swing knocks the guest out and kills nobody; the knife then kills.
        Assert.Equal((1, 0), (Int(swung, "stunned"), Int(swung, "kills")));
        Assert.Equal(1, Int(stabbed, "kills"));
        Assert.All(s, state => Assert.Equal(type, Text(state, "control")));
    }

    [Fact]
    public void In_the_touch_layout_the_taken_items_copy_is_seen_flying_to_the_slot()
    {
        using var game = new WalkGame(r => r.NextLevel());
        game.Preference("TouchControlsValue", "Touch");
        game.OverlayFile("Levels/Level1.yaml", WalkLevels.Level1(WalkLevels.PairInTheHall, itemInHall: true));
        game.Play(
            TapIntoLevel
                + KeysToBaton
                + "click 336 231\nwait 3\nshot {dir}/taken.png\nwait 70\nshot {dir}/flying.png\n",
            ["--touch"]
        );
        // Midway between the killer and the item slot at the right: the zoomed game camera does not draw the
        // interface's coordinates, so only the interface camera shows the copy there.
        var (a, b) = (game.Pixels("taken.png", 810, 250, 100, 80), game.Pixels("flying.png", 810, 250, 100, 80));
        var changed = 0;
        for (var i = 0; i < a.Length; i += 4)
            if (Math.Abs(a[i] - b[i]) + Math.Abs(a[i + 1] - b[i + 1]) + Math.Abs(a[i + 2] - b[i + 2]) > 60)
                changed++;
        Assert.True(changed > 30, "no copy of the baton flew past");
    }
}
