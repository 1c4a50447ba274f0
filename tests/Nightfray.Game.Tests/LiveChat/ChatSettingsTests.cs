/*
 * Drives the chat settings window on a MenuStage and compares what it shows with what
 * GameOptionsController holds. The toggle and the name are edits that reach the options only
 * through the save button, while the duration rows write to the options at each step.
 */
using Nightfray.Engine.Input;
using Nightfray.Game.Interface;
using Nightfray.Game.LiveChat;
using Nightfray.Game.Menus;
using Nightfray.Game.Tests.Menus;

namespace Nightfray.Game.Tests.LiveChat;

public sealed class ChatSettingsTests
{
    [Fact]
    public void Cancel_and_Escape_leave_the_options_Save_writes_them_and_durations_save_at_once() =>
        Isolated.Run(typeof(ChatSettingsTests), nameof(SettingsBody));

    private static void SettingsBody()
    {
        using var stage = new MenuStage(1);
        var options = GameOptionsController.Instance;
        options.TwitchOauth = "oauth:secret";
        var window = Gui.TitleScrn!.twitchConfigPopup;

        window.Show();
        // One asterisk for each of the token's twelve characters.
        Assert.Equal("************", window.ShownToken);
        Assert.False(window.ShownToggle("EnableToggle"));
        TwitchConfigInputField.UpdateEnableTwitch(true);
        window.twitchEventDurationMenu.voteDuration!.NextValue();
        window.twitchEventDurationMenu.voteDuration.NextValue();
        stage.Press(Key.Escape);
        Assert.False(window.IsShow());
        Assert.False(options.IsTwitchEnable());
        // Escape dropped the toggle, but the two duration steps were already stored.
        Assert.Equal(120, options.GetTwitchVoteDurationInt());

        window.Show();
        // Reopening reads the options again, so the abandoned toggle is gone.
        Assert.False(window.ShownToggle("EnableToggle"));
        TwitchConfigInputField.UpdateEnableTwitch(true);
        TwitchConfigInputField.UpdateInputNickname("viewer");
        Assert.Equal("viewer", TwitchConfigInputField.TwitchChanel);
        window.menu.OnClickButton1();
        Assert.False(window.IsShow());
        Assert.True(options.IsTwitchEnable());
        Assert.Equal("viewer", options.TwitchNickName);
        // Saving must keep the real token, not write back the asterisks the window shows.
        Assert.Equal("oauth:secret", options.TwitchOauth);
    }

    [Fact]
    public void The_duration_arrows_stop_at_one_and_three_minutes() =>
        Isolated.Run(typeof(ChatSettingsTests), nameof(EndsBody));

    private static void EndsBody()
    {
        using var stage = new MenuStage(1);
        var window = Gui.TitleScrn!.twitchConfigPopup;
        window.Show();
        var row = window.twitchEventDurationMenu.pauseDuration!;
        row.PreviousValue();
        Assert.Equal("01:00", row.currentValue);
        // More steps than the range needs, so the last ones push against the upper end. "03:00" is
        // stored as 180 seconds.
        for (var i = 0; i < 6; i++)
            row.NextValue();
        Assert.Equal("03:00", row.currentValue);
        Assert.Equal(180, GameOptionsController.Instance.GetTwitchPauseDurationInt());
    }
}
