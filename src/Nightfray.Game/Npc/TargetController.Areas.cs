/*
 * Changes the target points of whole areas in one go: each area method hands ForArea a small
 * action, which runs on the points whose Location is among the given areas. These methods leave
 * needRescanAstar alone, so a rescan has to be asked for through NeedRescanAstar.
 */
using Nightfray.Game.Level;

namespace Nightfray.Game.Npc;

public sealed partial class TargetController
{
    /// <summary>Set when the path grid must be scanned again on the next frame.</summary>
    public bool needRescanAstar;

    public void NeedRescanAstar() => needRescanAstar = true;

    public void LockAreaNodes(AreaManager.Areas[] areas) => ForArea(areas, t => t.Locked = true);

    public void UnlockAreaNodes(AreaManager.Areas[] areas) => ForArea(areas, t => t.Locked = false);

    public void DisableAreaNodes(AreaManager.Areas[] areas) => ForArea(areas, t => t.GameObject.SetActive(false));

    public void EnableAreaNodes(AreaManager.Areas[] areas) => ForArea(areas, t => t.GameObject.SetActive(true));

    public void MaskedAreaNodes(AreaManager.Areas[] areas) => ForArea(areas, t => t.Masked(true));

    /// <summary>The target points that are neither claimed nor locked.</summary>
    public List<TargetMono> GetUnbusyTargetsList() => _targets.Where(t => !t.IsBusy && !t.Locked).ToList();

    private void ForArea(AreaManager.Areas[] areas, Action<TargetMono> change)
    {
        // Exists comes first, so a destroyed point is passed over; an empty area array changes
        // nothing.
        foreach (var target in _targets)
            if (target.Exists() && areas.Contains(target.Location))
                change(target);
    }
}
