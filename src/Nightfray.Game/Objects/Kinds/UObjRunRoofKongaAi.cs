/*
 * Turns one press into a group behaviour: Use hides the prompt sprites, picks free guests from the
 * NPC list and hands them together to LaunchNewBeheviourToNpcList. Init starts the repeating
 * search for the killer.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Npc;

namespace Nightfray.Game.Objects;

/// <summary>The rooftop's conga: one press and ten guests form a dance line.</summary>
public sealed class UObjRunRoofKongaAi : UObjectBase
{
    private const int LineLength = 10;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        StatusBarText = "start konga";
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjTargetSign);
        AddTimer(RefreshRateSearch, SearchPlayerInRange, false);
        GOManager.SetActive(Normal, true);
        GOManager.SetActive(HighLight, false);
    }

    public override void Use()
    {
        base.Use();
        GOManager.SetActive(Normal, false);
        GOManager.SetActive(HighLight, false);
        var killer = NpcController.GetPlayer();
        // The pattern also drops an NPC whose StatusData is null, so the launch gets guests with a
        // known state.
        var dancers = NpcController
            .GetNpcList()
            .Where(npc =>
                npc != killer
                && npc.StatusData is { IsCallingCops: false, IsStatic: false, IsDead: false, IsSpecial: false }
            )
            .ToList();
        // Keeps the last ten: with 14 candidates the first 4 go. Fewer than ten form a shorter
        // line, and with none nothing is launched.
        if (dancers.Count > LineLength)
            dancers.RemoveRange(0, dancers.Count - LineLength);
        if (dancers.Count > 0)
            LaunchNewBeheviourToNpcList(BehaviourController.TreeBehE.DanceLineBeh, 0, dancers, 0);
    }
}
