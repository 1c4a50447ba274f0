using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Npc;

namespace Nightfray.Game.Objects;

/// <summary>A biker's motorcycle: the killer wrecks it, and every biker who sees it comes running to the ranch.</summary>
public sealed class UObjMotorcycleAi : UObjectBase
{
    public override void Init(GameObject clip)
    {
        base.Init(clip);
        StatusBarText = "break down";
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjTargetSign);
    }

    public override void Use()
    {
        base.Use();
        GOManager.SetActive(HighLight, false);
        GOManager.SetActive(Normal, false);
        GOManager.SetActive(Used, true);
        PlacedSound(AudioController.Instance.S_MOTORCYCLE, AudioController.ChannelTypeE.Effects, 100, 50);
        var bikers = NpcController.GetNpcListByNamePart("Biker");
        if (bikers.Count > 0)
            LaunchNewBeheviourToNpcList(BehaviourController.TreeBehE.BikersRunToBikeRanch, 0, bikers, 0);
    }
}
