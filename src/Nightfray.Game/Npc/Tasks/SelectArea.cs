using Nightfray.Engine.Trees;
using Nightfray.Game.Level;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>Sets the areas that guests are called into, once per listed character.</summary>
public sealed class SelectArea : NpcListAction
{
    public List<AreaManager.Areas> areas = [];

    protected override void OnStart()
    {
        Rebind();
        foreach (var _ in Targets)
            AreaManager.SetCallInAreas([.. areas]);
    }
}
