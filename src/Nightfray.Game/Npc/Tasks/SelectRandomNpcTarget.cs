namespace Nightfray.Game.Npc.Tasks;

/// <summary>Gives each character a random free target point.</summary>
public sealed class SelectRandomNpcTarget : NpcListCondition
{
    protected override void OnStart()
    {
        foreach (var (_, npc) in Characters())
        {
            LogStart(npc);
            _returnCondition = NpcController.SetNpcRandomTarget(npc);
        }
    }
}
