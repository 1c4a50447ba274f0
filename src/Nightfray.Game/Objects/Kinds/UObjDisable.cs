using Nightfray.Game.Level;

namespace Nightfray.Game.Objects;

/// <summary>A switch that sends everyone out of every area. No object kind creates it.</summary>
public sealed class UObjDisable : UObjectBase
{
    public override void Use()
    {
        base.Use();
        AreaManager.AreaAction(AreaManager.AreaActions.CastOut, [AreaManager.Areas.All]);
    }
}
