/*
 * On start, each listed character gets a target from NpcController, in the player's area when
 * playerArea is set, otherwise in another area. _returnCondition is overwritten per character, so
 * it ends with the last one's result.
 */
using Nightfray.Game.Level;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>Gives each character a target point in another area; `ignoreLocked` asks for free, unlocked points only.</summary>
public sealed class SelectAnotherAreaNpcTarget : NpcListCondition
{
    public bool ignoreLocked;
    public bool playerArea;

    protected override void OnStart()
    {
        foreach (var (_, npc) in Characters())
        {
            LogStart(npc);
            if (playerArea)
            {
                var area = NpcController.GetPlayer()?.GetArea() ?? AreaManager.Areas.All;
                // The shared call-in list is written here, and SelectInAreaNpcTarget reads the
                // same one.
                AreaManager.SetCallInAreas([area]);
                _returnCondition = NpcController.SetNpcAreaTarget(
                    npc,
                    AreaManager.isCorrectCount,
                    [.. AreaManager.GetCallInAreas()]
                );
            }
            else
                _returnCondition = NpcController.SetNpcAnotherAreaTarget(npc, ignoreLocked);
        }
    }
}
