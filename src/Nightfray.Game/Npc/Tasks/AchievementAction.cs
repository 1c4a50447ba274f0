using Nightfray.Engine.Trees;
using Nightfray.Game.Progress;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>Reports an achievement event once for each listed character.</summary>
public sealed class AchievementAction : ActionTask
{
    public string NpcCacheVar = NpcTasks.SelfVar;
    public SteamStatsAndAchievements.EClientGameState action;
    public int value;
    private SharedNpcBaseAi? _sharedAiComp;

    protected override void OnAwake() => _sharedAiComp = NpcTasks.Bind(this, NpcCacheVar);

    protected override void OnStart()
    {
        foreach (var _ in NpcTasks.Live(_sharedAiComp?.Value))
            AchievementController.Instance.ProcessAchievement(action, value >= 1 ? value : 1);
    }
}
