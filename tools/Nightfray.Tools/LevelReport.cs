using Nightfray.Engine.Hosting;
using Nightfray.Game.Level;
using Nightfray.Game.Npc;

namespace Nightfray.Tools;

/// <summary>
/// What a scripted run reports of the level in each state line: where the killer stands, the kills and score, the
/// guests still to kill and how the level stands. It only reads.
/// </summary>
public sealed class LevelReport : IRunReport
{
    public void AddFields(IDictionary<string, object?> fields)
    {
        var game = GameController.Instance;
        var killer = NpcController.GetPlayer();
        if (killer is null)
            return;
        var p = killer.GetReyCastPosition();
        fields["killer"] = new[] { MathF.Round(p.X, 1), MathF.Round(p.Y, 1) };
        fields["kills"] = game.KilledCount;
        fields["score"] = game.GetScore();
        fields["left"] = NpcController.GetLiveKillableNpcCount();
        fields["won"] = game.IsWinGame;
        fields["lost"] = game.IsLoosedGame || killer.StatusData is { IsDead: true } or { IsArrested: true };
        fields["paused"] = game.Paused;
    }
}
