using Nightfray.Game.Level;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>Gives each character a target point in the areas that guests are being called into.</summary>
public sealed class SelectInAreaNpcTarget : NpcListCondition
{
    protected override void OnStart()
    {
        foreach (var (_, npc) in Characters())
        {
            LogStart(npc);
            _returnCondition = NpcController.SetNpcAreaTarget(
                npc,
                AreaManager.isCorrectCount,
                [.. AreaManager.GetCallInAreas()]
            );
        }
    }
}
