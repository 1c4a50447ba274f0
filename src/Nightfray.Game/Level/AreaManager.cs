using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Npc;

namespace Nightfray.Game.Level;

/// <summary>
/// Knows where the named areas of the loaded level lie, answers which area a point is in, and moves guests out of
/// or into areas while locking, disabling or masking their target points. A level's "Areas" object holds one child
/// per area, named after its member; that child's children are the zones, sprites whose world bounds are the
/// zone's rectangle. Zones are never drawn.
/// </summary>
public sealed partial class AreaManager
{
    private const string HostPath = "AssetRoot/Level/Areas";
    private const float HostDepth = -10;

    // The box test catches a point just outside a zone: half a unit each way in the plane.
    private const float NearZoneHalfExtent = 0.5f;

    private static readonly Areas[] AllAreas = Enum.GetValues<Areas>().Order().ToArray();
    private static readonly HashSet<string> LockedNames = [.. Enum.GetNames<LockedAreasE>()];

    private static GameObject? _host;

    /// <summary>The zones of each area the level has, in the order of the members' values.</summary>
    public static readonly SortedDictionary<Areas, List<GameObject>> areaZones = [];

    /// <summary>The areas of the last call-in; the call-in trees pick their goals inside these.</summary>
    public static Areas[] _callInAreas = [];

    public static string clipNamePart = "";
    public static int maxNpcCount;
    public static readonly Dictionary<Areas, GameObject> Passes = [];
    public static BehaviourController.TreeBehE GoOutBeh = BehaviourController.TreeBehE.GoOutRoomBeh;
    public static BehaviourController.TreeBehE GoInBeh = BehaviourController.TreeBehE.GoInRoomBeh;

    /// <summary>True during a call-in of one guest per free target point; the call-all actions clear it.</summary>
    public static bool isCorrectCount;

    public static void Init()
    {
        _host = GameObject.Find(HostPath);
        if (!_host.Exists())
        {
            Log.Info("AssetRoot/: " + GameObject.Find("AssetRoot"));
            Log.Info("AssetRoot/Level/: " + GameObject.Find("AssetRoot/Level"));
            Log.Info("AssetRoot/Level/Areas/: " + _host);
        }
        GOManager.SetZ(_host, HostDepth, isLocal: true);
        GOManager.SetActive(_host, true);
        GOManager.DeactivateAllChilds(_host);
        GetZones();
    }

    public static void GetZones()
    {
        if (!_host.Exists())
        {
            _host = GameObject.Find(HostPath);
            if (!_host.Exists())
                return;
        }
        areaZones.Clear();
        foreach (var area in AllAreas)
        {
            var child = GOManager.GetChildByName(_host, area.ToString());
            if (child is not null)
                areaZones.TryAdd(area, GOManager.GetAllChilds(child));
        }
    }

    /// <summary>
    /// The area a point lies in: the first area (by value) with a zone that contains it, else the first with a
    /// zone within half a unit of it, else <see cref="Areas.All"/>. Zones are flat, so depth plays no part.
    /// </summary>
    public static Areas GetObjectArea(Vector3 point)
    {
        if (areaZones.Count == 0)
            GetZones();
        var p = new Vector2(point.X, point.Y);
        // The sorted members stand in for the dictionary's own enumerator, and loops for lambdas: a path asks this each
        // time it plans, and both of those would allocate.
        foreach (var area in AllAreas)
            if (area != Areas.All && areaZones.TryGetValue(area, out var zones) && ZoneHolds(zones, p))
                return area;
        var box = Rect.FromCenter(p, new Vector2(NearZoneHalfExtent * 2));
        foreach (var area in AllAreas)
            if (areaZones.TryGetValue(area, out var zones) && ZoneOverlaps(zones, box))
                return area;
        return Areas.All;
    }

    private static bool ZoneHolds(List<GameObject> zones, Vector2 point)
    {
        foreach (var zone in zones)
            if (ZoneBounds(zone) is { } b && b.Contains(point))
                return true;
        return false;
    }

    private static bool ZoneOverlaps(List<GameObject> zones, Rect box)
    {
        foreach (var zone in zones)
            if (ZoneBounds(zone) is { } b && b.Overlaps(box))
                return true;
        return false;
    }

    public static bool IsWater(Areas area) => area is Areas.Roof_Pool or Areas.Sawmill_Water or Areas.Vegas_Pool;

    public static bool IsAreaLocked(Areas area) => LockedNames.Contains(area.ToString());

    public static bool IsObjectInClosedArea(Vector3 point) => IsAreaLocked(GetObjectArea(point));

    /// <summary>Whether a zone of one of the areas overlaps the character's face sprite.</summary>
    public static bool InAreas(NpcBase npc, Areas[] areas)
    {
        if (npc.Face?.WorldBounds is not { } face)
            return false;
        return areas.Any(a =>
            areaZones.TryGetValue(a, out var zones) && zones.Any(z => ZoneBounds(z) is { } b && b.Overlaps(face))
        );
    }

    /// <summary>Characters in the areas, or heading for a target point in them.</summary>
    public static List<NpcBase> GetNpcsInAreas(Areas[] areas) =>
        NpcController
            .GetNpcList()
            .Where(n => areas.Contains(n.GetArea()) || (n.GetCurrentTarget() is { } t && areas.Contains(t.Location)))
            .ToList();

    public static List<NpcBase> GetNpcsInDirectTargetAreas(Areas[] areas) =>
        NpcController.GetNpcList().Where(n => areas.Contains(n.GetArea())).ToList();

    public static void AreaAction(AreaActions action, Areas[] areas)
    {
        Log.Info("AreaAction " + action + " " + (areas.Length > 0 ? areas[0].ToString() : ""));
        var targets = TargetController.Instance;
        switch (action)
        {
            case AreaActions.CastOut:
            case AreaActions.CastOutWithoutPlayer:
                LeaveArea(areas);
                break;
            case AreaActions.CastOutAndNoTargetIn:
                LockAreas(areas);
                break;
            case AreaActions.CastOutAndDisableArea:
                LockAreas(areas);
                targets.DisableAreaNodes(areas);
                break;
            case AreaActions.CastOutAndMaskedArea:
                LeaveArea(areas);
                targets.MaskedAreaNodes(areas);
                break;
            case AreaActions.CallIn:
                isCorrectCount = true;
                CallInArea(areas);
                break;
            case AreaActions.CallAllIn:
                isCorrectCount = false;
                UnlockAreas(true, areas);
                CallInArea(areas);
                break;
            case AreaActions.CallAllInAndLock:
                isCorrectCount = false;
                LockAreas(AllAreas.Except(areas).ToArray());
                UnlockAreas(true, areas);
                CallInArea(areas);
                break;
            case AreaActions.Unlock:
                UnlockAreas(false, areas);
                break;
            case AreaActions.UnlockDisabled:
                UnlockAreas(true, areas);
                break;
        }
        clipNamePart = "";
        maxNpcCount = 0;
    }

    /// <summary>The characters an area action may move: ordinary living guests, none of them busy with the police.</summary>
    public static List<NpcBase> FilterNpc(List<NpcBase> list, bool withoutPlayer = false)
    {
        var kept = list.Where(n =>
                n.StatusData is { } s
                && !s.IsCop
                && !s.IsCreature
                && !s.IsStatic
                && !s.IsDrunkSleep
                && !s.IsDead
                && !s.IsSpecial
                && !s.IsPlayer
                && !s.IsCallingCops
                && n.ClipNameStartsWith(clipNamePart)
            )
            .ToList();
        return maxNpcCount > 0 ? kept.Take(maxNpcCount).ToList() : kept;
    }

    public static void Destruct()
    {
        areaZones.Clear();
        _host = null;
    }

    public static void OnDestract() => Destruct();

    public static Dictionary<Areas, GameObject> GetPasses() => Passes;

    public static void LockPass() { }

    public static void SetCallInAreas(Areas[] areas) => _callInAreas = areas;

    public static Areas[] GetCallInAreas() => _callInAreas;

    public static void SetClipNamePart(string part) => clipNamePart = part;

    public static void SetMaxNpcCount(int count) => maxNpcCount = count;

    private static Rect? ZoneBounds(GameObject zone) => zone.GetComponent<SpriteRenderer>()?.WorldBounds;

    private static void LeaveArea(Areas[] areas)
    {
        foreach (var npc in FilterNpc(GetNpcsInAreas(areas)))
            BehaviourController.LoadAndRunTree(npc.BaseAiComp, GoOutBeh);
    }

    private static void LockAreas(Areas[] areas)
    {
        TargetController.Instance.LockAreaNodes(areas);
        LeaveArea(areas);
    }

    private static void UnlockAreas(bool enableDisabled, Areas[] areas)
    {
        if (areas.Length > 0 && areas[0] == Areas.All)
            areas = AllAreas;
        var targets = TargetController.Instance;
        targets.UnlockAreaNodes(areas);
        if (enableDisabled)
            targets.EnableAreaNodes(areas);
        targets.NeedRescanAstar();
    }

    private static void CallInArea(Areas[] areas)
    {
        _callInAreas = areas;
        var outside = FilterNpc(NpcController.GetNpcList()).Where(n => !areas.Contains(n.GetArea())).ToList();
        if (!isCorrectCount)
        {
            foreach (var npc in outside)
                BehaviourController.LoadAndRunTree(npc.BaseAiComp, GoInBeh);
            return;
        }
        var goals = TargetController.Instance.GetUnbusyTargetsList().Where(t => areas.Contains(t.Location)).ToList();
        if (outside.Count == 0 || goals.Count == 0)
            return;
        foreach (var _ in goals)
            BehaviourController.LoadAndRunTree(outside[Rng.Range(0, outside.Count)].BaseAiComp, GoInBeh);
    }
}
