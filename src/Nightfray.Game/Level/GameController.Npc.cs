/*
 * Holds the flags that say what the player may do and how the level ended, together with the
 * arrested character and the bodies reported to the police. ShowMessage records a loss and WinGame
 * a win, and both take control away from the player. The arrest and body methods also write to the
 * characters' StatusData, so that the state kept here and the flags on the characters change
 * together.
 */
using Nightfray.Game.Npc;

namespace Nightfray.Game.Level;

public sealed partial class GameController
{
    public enum ShowMessageE
    {
        No = 0,
        Win = 1,
        Score = 2,
        Dead = 3,
        Busted = 4,
    }

    public bool PlayerCanControll { get; set; }
    public bool PlayerCanAttack { get; set; }
    public bool PlayerCanUse { get; set; }
    public bool IsWinGame { get; set; }
    public bool IsLoosedGame { get; set; }

    /// <summary>An end message was shown, or the level is being left; the win counter no longer moves.</summary>
    public bool GameMessageTriggered { get; set; }

    /// <summary>The character the police are arresting now.</summary>
    public NpcBase? PoliceArrestNpc { get; set; }

    /// <summary>The chase time limit, in fixed steps, of a policeman chasing the killer.</summary>
    public int CopMaxChaseTimer { get; set; } = 300;

    public ScoreGui? MainScreenScore { get; set; }

    public int KilledCount { get; private set; }

    public ShowMessageE ShownMessage { get; private set; }

    private readonly List<NpcBase> _investigationBodies = [];

    public void SetPoliceArrestNpc(NpcBase? npc) => PoliceArrestNpc = npc;

    public void AddKilled() => KilledCount++;

    public void AddScoreEscape(int points, string text) { }

    public void ActivateRedFlash() { }

    public void ShowMessage(ShowMessageE message)
    {
        // Only a repeat of the current message is dropped: Busted after Dead still replaces it. No
        // is the starting value, so passing No before any other message does nothing.
        if (message == ShownMessage)
            return;
        ShownMessage = message;
        GameMessageTriggered = true;
        if (message is ShowMessageE.Dead or ShowMessageE.Busted)
        {
            IsLoosedGame = true;
            PlayerCanControll = false;
        }
        Log.Info("ShowMessage " + message);
    }

    public void WinGame()
    {
        IsWinGame = true;
        PlayerCanControll = false;
    }

    public void NullPoliceArrestNpc()
    {
        // Handcuffs come off each listed character that has status data, not just the one held in
        // PoliceArrestNpc.
        foreach (var npc in NpcController.GetNpcList())
            if (npc.StatusData is not null)
                npc.StatusData.IsHandcuffs = false;
        PoliceArrestNpc = null;
    }

    public void AddInvestigationBody(NpcBase? body)
    {
        // A body without status data is refused, since it could not carry the reported flag.
        if (body?.StatusData is null || _investigationBodies.Contains(body))
            return;
        body.StatusData.IsReportedToCops = true;
        _investigationBodies.Add(body);
    }

    public void RemoveInvestigationBody(NpcBase? body)
    {
        // IsReportedToCops stays set on the removed body.
        if (body is not null)
            _investigationBodies.Remove(body);
    }
}
