using Nightfray.Engine.Physics;
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Text;
using Nightfray.Game.Core;
using Nightfray.Game.Npc;
using Nightfray.Game.Player;
using Nightfray.Game.Progress;
using static Nightfray.Game.Progress.SteamStatsAndAchievements;

namespace Nightfray.Game.Objects;

/// <summary>
/// The registry and factory of usable objects: creates them by kind, keeps the lists through which the game finds
/// them, runs their player-range pass once per rendered frame, performs the killer's use, locks the path nodes an
/// object blocks and tears every object down with the level.
/// </summary>
public sealed partial class UObjectsController
{
    public enum UObjStatus
    {
        no = 0,
        door = 1,
        newspaper = 2,
    }

    public readonly List<UObjectBase> UObjectsList = [];
    private readonly List<UObjectBase> searchingUObjects = [];
    private readonly List<UObjectBase> _furnitureList = [];
    public readonly List<UObjectBase> HideBodyList = [];
    private readonly List<UObjectBase> _teleportsToLockList = [];
    private GameObject? _assetRoot;
    private GameObject? _uObjContainer;
    private GameObject? _dynamicZContainer;
    private GameObject? _staticZContainer;
    private bool _isInited;
    private static readonly List<TargetMono> _blockedNoders = [];

    private UObjectsController() { }

    public static UObjectsController Instance { get; } = new();

    public void Init()
    {
        _assetRoot = GameObject.Find("AssetRoot");
        _uObjContainer = GOManager.GetChildByName(GOManager.GetChildByName(_assetRoot, "Level"), "UObjectsContainer");
        GOManager.SetZ(_uObjContainer, -10, isLocal: true);
        _dynamicZContainer = GOManager.GetChildByName(_uObjContainer, "DynamicZ");
        _staticZContainer = GOManager.GetChildByName(_uObjContainer, "StaticZ");
        _isInited = true;
        FrameCreator.AddNormal(SearchingPlayerInRange);
    }

    public GameObject? GetDynamicContainer() => _dynamicZContainer;

    public GameObject? GetStaticContainer() => _staticZContainer;

    public static bool IsTypeStatic(UObjectBase.ObjectAiTypeE kind) =>
        kind is UObjectBase.ObjectAiTypeE.ConstructionFloor or UObjectBase.ObjectAiTypeE.ConstructionWall;

    public void AddObjectToSearching(UObjectBase obj)
    {
        if (!searchingUObjects.Contains(obj))
            searchingUObjects.Add(obj);
    }

    public void RemoveObjectToSearching(UObjectBase obj) => searchingUObjects.Remove(obj);

    /// <summary>Every searching object's range pass; the count is read again at every step.</summary>
    public void SearchingPlayerInRange()
    {
        for (var i = 0; i < searchingUObjects.Count; i++)
            searchingUObjects[i].SearchPlayerInRange();
    }

    public bool AddTeleportToLockList(UObjectBase obj)
    {
        if (_teleportsToLockList.Contains(obj))
            return false;
        _teleportsToLockList.Add(obj);
        return true;
    }

    public List<UObjectBase> GetTeleportsToLockList() => _teleportsToLockList;

    /// <summary>Target points whose distance in x and y from the object's search centre is below the radius.</summary>
    public List<TargetMono> GetNodesInRange(UObjectBase centre, float radius)
    {
        var c = centre.GetRaycastPosition();
        var from = new Vector2(c.X, c.Y);
        return TargetController
            .Instance.GetAllTargets()
            .Where(t =>
                t.Exists()
                && Vector2.Distance(new Vector2(t.Transform.Position.X, t.Transform.Position.Y), from) < radius
            )
            .ToList();
    }

    /// <summary>Blocks the path nodes under the object's "Used" boxes and sends anyone standing there on his way.</summary>
    public void LockBlockedNodes(UObjectBase obj)
    {
        var nodes = GetNodesInRange(obj, 2 * obj.ActivationRadius);
        if (nodes.Count == 0)
            nodes = GetNodesInRange(obj, 150);
        GOManager.SetActive(obj.Used, true);
        if (obj.Used.Exists())
            foreach (var box in obj.Used.GetComponents<BoxCollider>())
            foreach (var node in nodes)
            {
                var p = node.Transform.Position;
                if (!box.ContainsPoint(new Vector2(p.X, p.Y)))
                    continue;
                _blockedNoders.Add(node);
                node.Masked(true);
                node.Locked = true;
            }
        TargetController.Instance.NeedRescanAstar();
        ChangePathIfNodeBlocked();
    }

    public void ChangePathIfNodeBlocked()
    {
        foreach (var node in _blockedNoders)
            if (node.Exists() && node.CurrentNpc is { StatusData.IsDead: false } npc)
                npc.BaseAiComp?.LaunchDefaultBeh();
    }

    public UObjectBase? GetUObjFromObject(GameObject? obj) =>
        obj is null ? null : UObjectsList.Find(o => ReferenceEquals(o.Clip, obj));

    public UObjectBase? GetUObjFromListByType(UObjectBase.ObjectAiTypeE kind) =>
        UObjectsList.Find(o => o.ObjectAiType == kind);

    public List<UObjectBase> GetList() => [.. UObjectsList, .. _furnitureList];

    public void ResetPlayerInRangeForAll()
    {
        foreach (var obj in UObjectsList)
            obj.IsPlayerInRange = false;
    }

    private static bool Ready(UObjectBase? obj) =>
        obj is not null && obj.CanBeUsed() && obj.IsPlayerInRange && obj.RequiredItemStatus();

    /// <summary>
    /// The killer's use: the touch-selected object, else the first usable one in reach. Triggers such as the psycho
    /// zone and the tutorial arrow are never used this way, so pressing use near them spends nothing.
    /// </summary>
    public bool UseAllInRange()
    {
        var selected = TouchGuiController.SelectedUObject;
        var obj = Ready(selected) && !selected!.IsTrigger ? selected : UObjectsList.Find(o => Ready(o) && !o.IsTrigger);
        if (obj is null)
            return false;
        obj.Use();
        Report(EClientGameState.UseTrap, 1);
        if (!obj.IsDoor && !CompareToStatus(obj, UObjStatus.door) && !CompareToStatus(obj, UObjStatus.newspaper))
            Report(EClientGameState.PassLevelWithoutTraps, -1);
        return true;
    }

    /// <summary>Uses every body-disposal object in reach; the number used.</summary>
    public int UseAllKillAndHideBodyInRange()
    {
        var count = 0;
        foreach (var obj in UObjectsList.ToArray())
        {
            if (
                !Ready(obj)
                || obj.Weapon.WeaponType
                    is not (Weapon.WeaponTypeE.KillAndHideBodyAfterFallAndCarriedBody or Weapon.WeaponTypeE.HideBody)
            )
                continue;
            obj.Use();
            Report(EClientGameState.UseTrap, 1);
            count++;
            if (!obj.IsDoor)
                Report(EClientGameState.PassLevelWithoutTraps, -1);
        }
        return count;
    }

    public static bool CompareToStatus(UObjectBase? obj, UObjStatus status) =>
        obj is not null
        && status switch
        {
            UObjStatus.door => obj.GetType().Name
                is "UObjActiveWindowAi"
                    or "UObjSwimmingPoolEnterAi"
                    or "UObjSwimmingPoolPipeEnterAi",
            UObjStatus.newspaper => obj.GetType().Name == "UObjNewsPaperAi",
            _ => false,
        };

    public void DestructUObject(UObjectBase? obj)
    {
        if (obj is null)
            return;
        searchingUObjects.Remove(obj);
        UObjectsList.Remove(obj);
        _furnitureList.Remove(obj);
        HideBodyList.Remove(obj);
        obj.Destruct();
    }

    /// <summary>Level teardown: every object is released, every list emptied, and nothing of the level is kept.</summary>
    public void DestroyAllUObject()
    {
        IsTearingDown = true;
        foreach (var obj in UObjectsList.Where(o => o is not null).ToArray())
            obj.Destruct();
        foreach (var obj in _furnitureList.ToArray())
            obj.Destruct();
        UObjectsList.Clear();
        _furnitureList.Clear();
        _teleportsToLockList.Clear();
        HideBodyList.Clear();
        searchingUObjects.Clear();
        _blockedNoders.Clear();
        ClearLevelEffects();
        IsTearingDown = false;
    }

    /// <summary>The level's objects are being released all together, so none starts work that would outlive them.</summary>
    public bool IsTearingDown { get; private set; }

    // Level effects of the pest-control and thief levels keep scene objects; they are built with their kinds.
    partial void ClearLevelEffects();

    public void ShowAllTypeSign()
    {
        foreach (var obj in UObjectsList)
            if (!obj.IsLocked)
                obj.ShowUObjTypeSign();
    }

    public void HideAllTypeSign()
    {
        foreach (var obj in UObjectsList)
            obj.HideUObjTypeSign();
    }

    public void ShowHideBodyTraps(bool show)
    {
        foreach (var obj in HideBodyList)
        {
            if (show)
                obj.ShowForcedUObjTypeAnimation(nameof(UObjectBase.UObjTypeAnimationE.UObjTrashSign));
            else
            {
                obj.EndForcedSign();
            }
        }
    }

    private static void Report(EClientGameState id, int amount) =>
        AchievementController.Instance.ProcessAchievement(id, amount);
}
