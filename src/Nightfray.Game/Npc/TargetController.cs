/*
 * Keeps one list, _targetsList, on which the lookups, filters and area operations work. Init has
 * to run at level start: it finds the container and the grid, and RefreshTargets fills the list
 * from the container's children. Later points enter through CreateTarget or AddTarget and leave
 * through the removing methods; TargetMono.Destruct takes itself out of the same list. Several of
 * the changing methods only raise a static flag, which RescanAstarHandler, handed to FrameCreator
 * by Init, answers with a single scan.
 */
using Nightfray.Engine.Paths;
using Nightfray.Game.Core;
using Nightfray.Game.Level;
using Nightfray.Game.Player;
using Nightfray.Game.Workshop;

namespace Nightfray.Game.Npc;

/// <summary>
/// The level's registry of target points: it collects them at level start, creates new ones, hands them to
/// characters, locks, disables and masks the points of whole areas, and coalesces path-grid rescans to one per
/// rendered frame.
/// </summary>
public sealed partial class TargetController
{
    private readonly List<TargetMono> _targetsList = [];
    private GameObject? _targetsContainer;
    private PathGrid? _astarPath;
    private static bool _needRescanAstar;
    private static readonly Action RescanHandler = RescanAstarHandler;

    private TargetController() { }

    public static TargetController Instance { get; } = new();

    /// <summary>Binds the registry to the level's "Astar/RoomNodesParent" and collects its points.</summary>
    public static void Init()
    {
        var self = Instance;
        var astar = GOManager.GetChildByName(GOManager.GetChildByName(GameObject.Find("AssetRoot"), "Level"), "Astar");
        self._targetsContainer = GOManager.GetChildByName(astar, "RoomNodesParent");
        self._astarPath = astar?.GetComponent<PathGrid>();
        RefreshTargets();
        if (!_needRescanAstar)
            FrameCreator.AddNormal(RescanHandler);
    }

    public static void RefreshTargets()
    {
        var self = Instance;
        // Emptied before the container is looked at, so without a container the registry ends up
        // empty. Points registered from outside the container are dropped as well.
        self._targetsList.Clear();
        if (!self._targetsContainer.Exists())
            return;
        foreach (var t in self._targetsContainer.GetComponentsInChildren<TargetMono>())
        {
            // The area is worked out once from the position; a point that moves afterwards keeps
            // its old Location until the next refresh.
            t.Location = AreaManager.GetObjectArea(t.Transform.Position);
            self._targetsList.Add(t);
        }
    }

    public void NeedRescanAstar() => _needRescanAstar = true;

    public static bool RescanPending => _needRescanAstar;

    /// <summary>A grid rescan is pending; it is done on the next rendered frame.</summary>
    public bool needRescanAstar
    {
        get => _needRescanAstar;
        set => _needRescanAstar = value;
    }

    public static void RescanAstarHandler()
    {
        if (!_needRescanAstar)
            return;
        // Cleared before the scan, so a request raised while scanning is kept for the next frame.
        // Any number of requests within one frame cost one scan.
        _needRescanAstar = false;
        KillerTargetController.AstarRebuilded = true;
        RescanAstar();
    }

    public static void RescanAstar()
    {
        // Falls back to the active grid when Init bound none or the bound one is gone; with
        // neither, nothing is scanned.
        var grid = Instance._astarPath.Exists() ? Instance._astarPath : PathGrid.Active;
        if (grid.Exists())
            grid.Scan();
    }

    /// <summary>The registry's own list.</summary>
    public List<TargetMono> GetAllTargets() => _targetsList;

    /// <summary>Registers a point made elsewhere, once.</summary>
    public void AddTarget(TargetMono target)
    {
        if (!_targetsList.Contains(target))
            _targetsList.Add(target);
    }

    /// <summary>A new point from a "Targets/" template; a missing template is a fault of the level data.</summary>
    public TargetMono CreateTarget(TargetSpawnerData data, bool processName)
    {
        var obj =
            GOManager.LoadFromResources("Targets/" + data.Path)
            ?? throw new InvalidOperationException("no target template Targets/" + data.Path);
        var target = obj.GetComponent<TargetMono>() ?? obj.AddComponent<TargetMono>();
        _targetsList.Add(target);
        SpawnerConverterController.ApplyTargetSpawnerData(data, target);
        // TargetMono stores a clone of the spawner data, so the name and frame written below do
        // not reach the caller's data. ApplyTargetSpawnerData must have set that clone by now.
        var copy = target.GetTargetSpawnerData()!;
        if (processName)
        {
            var counts = WorkshopController.NodeCacheDict;
            // The first point of a name type only starts the count at 1 and keeps its name; the
            // next ones are numbered. With "Door" as the type, the second becomes "Door 2" and the
            // third "Door 3". Removing a point here does not lower the count.
            if (counts.TryGetValue(data.NameType, out var n))
            {
                counts[data.NameType] = ++n;
                copy.Name = data.NameType + " " + n;
                target.SetLabel(copy.Name);
            }
            else
                counts[data.NameType] = 1;
        }
        copy.FrameCreated = (int)Time.FrameCount;
        target.Location = AreaManager.GetObjectArea(data.Position);
        // The parent makes the point one that RefreshTargets can find again; keeping the world
        // position stops it from shifting with the container.
        if (_targetsContainer.Exists())
            obj.Transform.SetParent(_targetsContainer.Transform, worldPositionStays: true);
        return target;
    }

    /// <summary>Gives a point to a character, freeing the one it had.</summary>
    public void SetTargetNpc(TargetMono? target, NpcBase npc)
    {
        if (target is null)
            return;
        // The old point is read and freed before the new one is claimed. If both are the same
        // point, the reverse order would leave it free although the character walks to it.
        ReleaseTarget(npc, npc.GetCurrentTarget());
        npc.SetPathTarget(target);
        target.SetNpc(npc);
    }

    /// <summary>
    /// Only the point's side is freed; the character's current target is left as it is.
    /// </summary>
    public void ReleaseTarget(NpcBase? npc, TargetMono? target)
    {
        if (npc is not null && target.Exists())
            target.ReleaseNpc(npc);
    }

    /// <summary>
    /// The point on an object. Every character carries one on its root, outside the registry, so that it can be
    /// walked to like any point; that one is returned without a search.
    /// </summary>
    public TargetMono? GetTargetFromObject(GameObject? obj)
    {
        if (!obj.Exists())
            return null;
        var own = obj.GetComponent<TargetMono>();
        if (own.Exists())
            return own;
        foreach (var t in _targetsList)
            if (t.Exists() && t.GameObject.InstanceId == obj.InstanceId)
                return t;
        return null;
    }

    public TargetMono? GetTargetByLabel(string label)
    {
        // The name must match exactly. Several points may share a label, and one of them is drawn
        // at random; without a match the result is null.
        var list = _targetsList.FindAll(t => t.Exists() && t.GameObject.Name == label);
        return list.Count == 0 ? null : list[Rng.Range(0, list.Count)];
    }

    /// <summary>The points whose label contains the text, in registry order; none rather than an empty list.</summary>
    public List<TargetMono>? GetTargetListByLabel(string label)
    {
        var list = _targetsList.FindAll(t => t.Exists() && t.GameObject.Name.Contains(label, StringComparison.Ordinal));
        return list.Count > 0 ? list : null;
    }

    public void RemoveTarget(TargetMono? target)
    {
        if (target.Exists())
            RemoveTarget(target.GameObject);
    }

    public void RemoveTarget(GameObject? obj)
    {
        if (!obj.Exists())
            return;
        // Only a registered point is destroyed, so passing a character, whose own point is outside
        // the registry, does nothing.
        var t = _targetsList.Find(p => p.Exists() && p.GameObject.InstanceId == obj.InstanceId);
        if (t is null)
            return;
        _targetsList.Remove(t);
        t.Destruct();
        NeedRescanAstar();
    }

    public void RemoveTarget(string label)
    {
        // FindAll returns a separate list, which lets the loop take points out of the registry
        // while it runs. The rescan is requested even when no label matched.
        foreach (var t in _targetsList.FindAll(p => p.Exists() && p.GameObject.Name == label))
        {
            _targetsList.Remove(t);
            t.Destruct();
        }
        NeedRescanAstar();
    }

    /// <summary>
    /// Unlike RemoveTarget, this requests no rescan, so a caller that needs one has to ask for it.
    /// </summary>
    public void DestructTarget(TargetMono? target)
    {
        if (!target.Exists())
            return;
        _targetsList.Remove(target);
        target.Destruct();
    }

    public void DestroyAllTarget()
    {
        // Destruct removes each point from _targetsList, which would break a loop over that list;
        // the loop therefore runs over a copy, and the list is emptied beforehand.
        var snapshot = _targetsList.ToArray();
        _targetsList.Clear();
        foreach (var t in snapshot)
            if (t.Exists())
                t.Destruct();
    }

    /// <summary>
    /// Counts every entry, including claimed, locked and destroyed ones, where GetOpenTargetsCount
    /// leaves those out.
    /// </summary>
    public int GetAllTargetsCount() => _targetsList.Count;

    public int GetOpenTargetsCount() => _targetsList.Count(Open);

    public List<TargetMono> GetUnbusyTargetsList() => _targetsList.FindAll(Open);

    public List<TargetMono> GetUnbusyTargetsList(IReadOnlyCollection<AreaManager.Areas> areas) =>
        _targetsList.FindAll(t => Open(t) && areas.Contains(t.Location));

    /// <summary>
    /// A point with CanBecomeBusy off stays open even while a character holds it, because SetNpc
    /// then leaves IsBusy false.
    /// </summary>
    private static bool Open(TargetMono t) => t.Exists() && !t.IsBusy && !t.Locked;

    /// <summary>The first point whose teleport destination lies in the area.</summary>
    public TargetMono? GetTeleportNodetoArea(AreaManager.Areas area)
    {
        // The area is computed from the destination's position at each call, since Location tells
        // only where the point itself lies.
        foreach (var t in _targetsList)
            if (
                t.Exists()
                && t.TeleportDestination.Alive()
                && AreaManager.GetObjectArea(t.TeleportDestination.Position).ToString() == area.ToString()
            )
                return t;
        return null;
    }

    /// <summary>The first point of the area that has a teleport destination.</summary>
    public TargetMono? GetTeleportFromThisArea(AreaManager.Areas area)
    {
        foreach (var t in _targetsList)
            if (t.Exists() && t.TeleportDestination.Alive() && t.Location == area)
                return t;
        return null;
    }

    /// <summary>
    /// The action must not add or remove points, because the loop enumerates the registry itself.
    /// </summary>
    private void ForArea(IReadOnlyCollection<AreaManager.Areas> areas, Action<TargetMono> act)
    {
        foreach (var t in _targetsList)
            if (t.Exists() && areas.Contains(t.Location))
                act(t);
    }

    /// <summary>
    /// Locking only sets a flag that Open tests; the objects stay as they are, so no rescan is
    /// requested, unlike when points are disabled or masked.
    /// </summary>
    public void LockAreaNodes(IReadOnlyCollection<AreaManager.Areas> areas) => ForArea(areas, t => t.Locked = true);

    public void UnlockAreaNodes(IReadOnlyCollection<AreaManager.Areas> areas) => ForArea(areas, t => t.Locked = false);

    public void DisableAreaNodes(IReadOnlyCollection<AreaManager.Areas> areas)
    {
        ForArea(areas, t => t.SetActive(false));
        NeedRescanAstar();
    }

    public void EnableAreaNodes(IReadOnlyCollection<AreaManager.Areas> areas)
    {
        ForArea(areas, t => t.SetActive(true));
        NeedRescanAstar();
    }

    public void MaskedAreaNodes(IReadOnlyCollection<AreaManager.Areas> areas)
    {
        ForArea(areas, t => t.Masked(true));
        NeedRescanAstar();
    }

    /// <summary>
    /// Works on the points handed in, whatever their area, and requests one rescan for the whole
    /// list, even an empty one.
    /// </summary>
    public void DisableTargets(List<TargetMono> points)
    {
        foreach (var t in points)
            if (t.Exists())
                t.SetActive(false);
        NeedRescanAstar();
    }

    public void EnableTargets(List<TargetMono> points)
    {
        foreach (var t in points)
            if (t.Exists())
                t.SetActive(true);
        NeedRescanAstar();
    }
}
