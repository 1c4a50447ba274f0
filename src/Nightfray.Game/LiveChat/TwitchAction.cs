namespace Nightfray.Game.LiveChat;

/// <summary>One candidate event of a vote round and the votes it has received.</summary>
public sealed class TwitchAction(int id, string name, string triggerType, string triggerValue)
{
    /// <summary>Position in the round's candidate list, from 1.</summary>
    public int id = id;

    /// <summary>The trigger listener's name, such as "#BOUNCER"; also the text key shown on the panel.</summary>
    public string name = name;

    public string command = "";

    /// <summary>The slot label, "#1", "#2" or "#3", once drawn.</summary>
    public string altCommand = "";

    public string triggerType = triggerType;
    public string triggerValue = triggerValue;
    public int voteCount;

    public int GetId() => id;

    public int GetVoteCount() => voteCount;

    public string GetName() => name;

    public string GetAltCommand() => altCommand;

    public string GetTriggerType() => triggerType;

    public string GetTriggerValue() => triggerValue;

    public void SetAltCommand(string label) => altCommand = label;

    public void AddVote() => voteCount++;

    /// <summary>A fresh copy of the undrawn candidate with this id, or none.</summary>
    public static TwitchAction? CreateTwitchAction(int id) =>
        TwitchInteractionController.Instance.templateList.FirstOrDefault(a => a.id == id) is { } a
            ? new TwitchAction(a.id, a.name, a.triggerType, a.triggerValue)
            : null;
}
