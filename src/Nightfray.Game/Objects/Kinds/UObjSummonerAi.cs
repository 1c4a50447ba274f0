using Nightfray.Game.Core;
using Nightfray.Game.Level;

namespace Nightfray.Game.Objects;

/// <summary>The pizza the killer puts down: a moment later it calls everyone in its room over to eat.</summary>
public sealed class UObjSummonerAi : UObjectBase
{
    private const int SmellDelay = 10;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        GOManager.SetActive(Normal, true);
        GOManager.SetActive(HighLight, false);
        AddTimer(SmellDelay, Use, true);
    }

    public override void Use()
    {
        base.Use();
        GOManager.SetActive(Normal, true);
        GOManager.SetActive(HighLight, false);
        GOManager.SetActive(Used, true);
        AreaManager.AreaAction(AreaManager.AreaActions.CallIn, [AreaManager.GetObjectArea(GetRaycastPosition())]);
    }
}
