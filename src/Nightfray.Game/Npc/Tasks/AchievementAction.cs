/*
 * Raises one achievement event per entry of the inherited target list when the task starts,
 * sending a `value` below 1 as 1.
 */
using Nightfray.Engine.Trees;
using Nightfray.Game.Progress;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>Reports an achievement event once for each listed character.</summary>
public sealed class AchievementAction : NpcListAction
{
    public SteamStatsAndAchievements.EClientGameState action;
    public int value;

    protected override void OnStart()
    {
        foreach (var _ in Targets)
            AchievementController.Instance.ProcessAchievement(action, value >= 1 ? value : 1);
    }
}
