using Nightfray.Game.LiveChat;

namespace Nightfray.Game.Tests.LiveChat;

/// <summary>Puts the vote controller in the middle of a round with the given candidates in slot order.</summary>
public static class Rounds
{
    public static TwitchInteractionController Running(params string[] names)
    {
        var round = TwitchInteractionController.Instance;
        round.activeList.Clear();
        for (var i = 0; i < names.Length; i++)
            round.activeList.Add(new TwitchAction(i + 1, names[i], "twitch", names[i]) { altCommand = "#" + (i + 1) });
        round.totalVotes = 0;
        round.currentState = TwitchInteractionController.TwitchInteractionStateE.newRound;
        return round;
    }
}
