/*
 * Creates characters, finds them again from a game object and drives their per-step passes, all
 * through one lazily built instance that the static methods share. Init comes first for a level:
 * it finds the container CreateNpc parents clips to and hands the two passes to FrameCreator.
 * CreateNpc builds a character, sets up its AI, enters it in the search list, counts it if its
 * death matters for winning, and registers it last. ChangeNpcCounter later takes kills off that
 * count and can win the level. The dictionary and the order list describe the same characters, so
 * a change to one needs the matching change to the other.
 */
using Nightfray.Engine.Trees;
using Nightfray.Game.Core;
using Nightfray.Game.Level;
using Nightfray.Game.Player;

namespace Nightfray.Game.Npc;

/// <summary>
/// The registry of a level's characters, keyed by their clip's instance id: it creates them for the spawners,
/// keeps the player and the four special lists, runs the per-step passes and holds the win counter.
/// </summary>
public sealed partial class NpcController
{
    /// <summary>
    /// Built on the first use of Instance. GetNpcCount, GetPlayer and GetPlayerLogic read this
    /// field directly, so they answer 0 or null without building it.
    /// </summary>
    private static NpcController? _instance;

    private readonly Dictionary<int, NpcBase> _npcDictionary = [];

    // Registration order of the dictionary's keys; removals keep the order of the rest.
    private readonly List<NpcBase> _npcOrder = [];
    private GameObject? _assetRoot;
    private GameObject? _npcContainer;
    private NpcBase? _playerNpc;
    private CharLogic? _playerLogic;
    private readonly List<NpcBase> _aliveList = [];
    private readonly List<NpcBase> _searchBodiesList = [];
    private readonly List<NpcBase> _copNpcList = [];
    private readonly List<NpcBase> _doctorsNpcList = [];
    private readonly List<NpcBase> _swatNpcList = [];
    private readonly List<NpcBase> _marioNpcList = [];
    private readonly List<TimerCustom> _timerList = [];
    /// <summary>
    /// Characters still to be killed for a win, not the size of the registry: the player, creatures
    /// and specials are registered by CreateNpc but not counted. Change it through
    /// ChangeNpcCounter, since a direct write skips the score update and the win check.
    /// </summary>
    public int NpcCount;
    private long _dialogFilter = -1_000_000;
    private static string _npcStartMessage = "";
    private readonly Dictionary<string, Template?> _npcPreloadDict = [];
    /// <summary>
    /// Each pass is held as one delegate, so every Init hands FrameCreator the same object instead
    /// of a new one.
    /// </summary>
    private readonly Action _searchBodiesIterated;
    private readonly Action _updateClipObjects;

    private NpcController()
    {
        _searchBodiesIterated = SearchBodiesIterated;
        _updateClipObjects = UpdateClipObjects;
    }

    public static NpcController Instance => _instance ??= new NpcController();

    /// <summary>Binds the registry to the level being started.</summary>
    public static void Init()
    {
        var self = Instance;
        BehaviourFarm.Init();
        self._assetRoot = GameObject.Find("AssetRoot");
        var level = GOManager.GetChildByName(self._assetRoot, "Level");
        self._npcContainer = GOManager.GetChildByName(level, "NpcContainer");
        self.NpcCount = 0;
        _npcStartMessage = Lang.Transl("Officer, you need to see this!");
        FrameCreator.AddFixed(self._searchBodiesIterated);
        FrameCreator.AddFixed(self._updateClipObjects);
    }

    /// <summary>Creates, places, sets up and registers one character; none when its template makes no clip.</summary>
    public static NpcBase? CreateNpc(
        float x,
        float y,
        Template? template,
        NpcAiController.NpcAiTypeE type,
        TreeAsset? startBeh,
        TreeAsset? defaultBeh
    )
    {
        var self = Instance;
        var npc = new NpcBase();
        npc.Init(template);
        var clip = npc.GetNpcCompsData().Clip;
        // The clip's instance id is the registry key, so a character without a clip is dropped
        // here, before this method has put it in a list or on the counter.
        if (clip is null)
        {
            npc.Destruct();
            return null;
        }
        // Parenting precedes the scale and position calls, so both act on a clip that already has
        // its final parent. Without a container the clip keeps the parent it has.
        if (self._npcContainer.Exists())
            clip.Transform.SetParent(self._npcContainer.Transform, worldPositionStays: true);
        clip.Transform.LocalScale = Vector3.One;
        npc.SetPostion(x, y, 90);
        // The type is applied before BaseAiComp is read, and the component is tied to this
        // character before it receives its behaviours. A character without the component is still
        // registered.
        NpcAiController.UpdateAiToType(npc, type);
        if (npc.BaseAiComp.Exists())
        {
            npc.BaseAiComp.Init(npc);
            npc.BaseAiComp.SetupBehaviours(startBeh, defaultBeh);
        }
        AddNpcToSearchBodies(npc);
        var s = npc.StatusData!;
        // Only a killable character that is not the player, a creature or a special counts towards
        // the win. The flag on ParamsData marks it as one that affects the counter.
        if (s.IsKillable && !s.IsPlayer && !s.IsCreature && !s.IsSpecial)
        {
            s.AggressiveToDance = Rng.Range(0, 2) == 1;
            ChangeNpcCounter(1);
            npc.ParamsData.SetAffectedOnCounter(true);
        }
        AddToNpcTodict(npc);
        return npc;
    }

    /// <summary>
    /// Does nothing for a character without a clip. A clip id that is already present keeps its
    /// first entry, and the order list grows only when the dictionary did, which keeps the two in
    /// step.
    /// </summary>
    public static void AddToNpcTodict(NpcBase? npc)
    {
        var clip = npc?.GetNpcCompsData().Clip;
        if (npc is null || clip is null)
            return;
        var self = Instance;
        if (self._npcDictionary.TryAdd(clip.InstanceId, npc))
            self._npcOrder.Add(npc);
    }

    /// <summary>
    /// Matches the clip object itself: the id of a child object is not a key, so passing one gives
    /// null.
    /// </summary>
    public static NpcBase? GetNpcFromObject(GameObject? obj) =>
        obj is not null && Instance._npcDictionary.TryGetValue(obj.InstanceId, out var npc) ? npc : null;

    public static int GetNpcCount() => _instance?._npcDictionary.Count ?? 0;

    /// <summary>
    /// Returns a copy, so a caller may create or destroy characters while looping over it.
    /// </summary>
    public static List<NpcBase> GetNpcList() => [.. Instance._npcOrder];

    /// <summary>The registered characters in order, without a copy; callers must not change the registry meanwhile.</summary>
    internal static IReadOnlyList<NpcBase> Registered => Instance._npcOrder;

    public static int GetLiveKillableNpcCount() => Instance.NpcCount;

    /// <summary>Moves the win counter; the level is won when it reaches 0 while the player lives.</summary>
    public static void ChangeNpcCounter(int amount)
    {
        var game = GameController.Instance;
        // Once the game message has been triggered the counter is frozen, so later kills change
        // neither the score nor the outcome.
        if (game.GameMessageTriggered)
            return;
        var self = Instance;
        self.NpcCount += amount;
        // A negative amount is a kill and any other raises the total shown. With 2 left, two calls
        // with -1 go 2, 1, 0, and the second reaches the win check below.
        if (amount < 0)
            game.AddKilled();
        else
            ScoreGui.IncreaseTotalNpcCountAndUpdateGui(amount);
        game.MainScreenScore?.UpdateScore();
        var player = self._playerNpc?.StatusData;
        if (self.NpcCount <= 0 && player is not null && !player.IsDead)
            game.WinGame();
    }

    /// <summary>
    /// The CharLogic component is looked up once here and kept, so call this again if the player's
    /// clip is replaced. Passing null clears both fields.
    /// </summary>
    public static void SetPlayer(NpcBase? npc)
    {
        var self = Instance;
        self._playerNpc = npc;
        self._playerLogic = npc?.GetNpcCompsData().Clip?.GetComponent<CharLogic>();
    }

    public static NpcBase? GetPlayer() => _instance?._playerNpc;

    public static CharLogic? GetPlayerLogic() => _instance?._playerLogic;

    /// <summary>
    /// Falls back to 0 when there is no instance, player or clip.
    /// </summary>
    public static int GetPlayerId() => GetPlayer()?.GetNpcCompsData().Clip?.InstanceId ?? 0;

    /// <summary>Gives or takes the player's control, moving his controller's centre with it.</summary>
    public static void CanPlayerControll(bool state)
    {
        var game = GameController.Instance;
        if (game.PlayerCanControll == state)
            return;
        // The flag is stored even when no player is set yet. NpcParamsData reads it too, so this
        // switch also changes the units in which the player's speeds are returned.
        game.PlayerCanControll = state;
        var player = GetPlayer();
        if (player is null)
            return;
        if (state)
            player.ResetControllerToDefaultPos();
        else
            player.ResetControllerToZeroPos();
    }

    public static void AddNpcToAlive(NpcBase npc) => AddOnce(Instance._aliveList, npc);

    public static void RemoveNpcFromAlive(NpcBase npc) => Instance._aliveList.Remove(npc);

    public static void AddNpcToSearchBodies(NpcBase npc) => AddOnce(Instance._searchBodiesList, npc);

    public static void RemoveNpcFromSearchBodies(NpcBase npc) => Instance._searchBodiesList.Remove(npc);

    public static void UpdateClipObjects()
    {
        var list = Instance._aliveList;
        // Count is read again on each turn, so a character that enters or leaves the list during
        // its own update does not break the loop as it would a foreach.
        for (var i = 0; i < list.Count; i++)
            list[i].UpdateClipObject();
    }

    public static void SearchBodiesIterated()
    {
        var list = Instance._searchBodiesList;
        for (var i = 0; i < list.Count; i++)
            list[i].SearchBodyIterated();
    }

    /// <summary>
    /// The list is chosen by the character's current AI type, so set the type first. Null, missing
    /// status data or a type without a list adds nothing.
    /// </summary>
    public static void AddToSpecList(NpcBase? npc)
    {
        var list = GetSpecList(npc?.StatusData?.NpcAiType ?? NpcAiController.NpcAiTypeE.Normal);
        if (list is not null && npc is not null)
            AddOnce(list, npc);
    }

    /// <summary>
    /// Looks only in the list of the current AI type. Call it before changing that type, or the
    /// character stays in its former list.
    /// </summary>
    public static void RemoveFromSpecList(NpcBase? npc)
    {
        if (npc?.StatusData is null)
            return;
        GetSpecList(npc.StatusData.NpcAiType)?.RemoveAll(n => n == npc);
    }

    /// <summary>
    /// Hands out the live list, so changes by the caller reach the controller; null means the type
    /// has no list. The overload without arguments joins the four into a new list instead.
    /// </summary>
    public static List<NpcBase>? GetSpecList(NpcAiController.NpcAiTypeE type) =>
        type switch
        {
            NpcAiController.NpcAiTypeE.Cop => Instance._copNpcList,
            NpcAiController.NpcAiTypeE.Doctor => Instance._doctorsNpcList,
            NpcAiController.NpcAiTypeE.SWAT => Instance._swatNpcList,
            NpcAiController.NpcAiTypeE.Mario => Instance._marioNpcList,
            _ => null,
        };

    public static List<NpcBase> GetSpecList()
    {
        var self = Instance;
        return [.. self._copNpcList, .. self._doctorsNpcList, .. self._swatNpcList, .. self._marioNpcList];
    }

    public static void KillNpc(NpcBase? npc) => npc?.Kill();

    /// <summary>Destroys a character with everything it carries.</summary>
    public static void DestructNpc(NpcBase? npc)
    {
        if (npc is null)
            return;
        var self = Instance;
        // Characters held under the face go first, through this same method, so they leave the
        // registry as well. The comparison with npc keeps the character's own AI component from
        // starting an endless recursion.
        var face = npc.Face;
        if (face.Exists())
            foreach (var host in face.GameObject.GetComponentsInChildren<NpcBaseAi>(includeInactive: true))
                if (host.Npc is not null && host.Npc != npc)
                    DestructNpc(host.Npc);
        // The clip is read before npc.Destruct runs, because its instance id is needed to remove
        // the dictionary entry.
        var clip = npc.GetNpcCompsData().Clip;
        if (clip is not null && self._npcDictionary.Remove(clip.InstanceId))
            self._npcOrder.Remove(npc);
        else
            self._npcOrder.Remove(npc);
        if (clip.Exists())
            foreach (var host in clip.GetComponentsInChildren<NpcBaseAi>(includeInactive: true))
                if (host.Npc is not null && host.Npc != npc)
                    host.Npc.Destruct();
        npc.Destruct();
    }

    /// <summary>Destroys every character and empties the registry.</summary>
    public static void DestroyAllNpc()
    {
        var self = Instance;
        // Loops over a snapshot, so a Destruct that changes the order list cannot disturb the
        // loop.
        foreach (var npc in self._npcOrder.ToArray())
            npc.Destruct();
        self._npcDictionary.Clear();
        self._npcOrder.Clear();
    }

    public static void CleanTimers() => Instance._timerList.Clear();

    /// <summary>
    /// Loads a path once. The result is stored even when it is null, so a failed load is not
    /// repeated on the next call.
    /// </summary>
    public static void AddToNpcCacheDict(string path)
    {
        var dict = Instance._npcPreloadDict;
        if (!dict.ContainsKey(path))
            dict[path] = GOManager.Load("Npc/" + path);
    }

    public static Dictionary<string, Template?> GetNpcCacheDict() => Instance._npcPreloadDict;

    /// <summary>
    /// Translated during Init, so a language change shows only after the next Init; empty before
    /// the first.
    /// </summary>
    public static string GetNpcStartMessage() => _npcStartMessage;

    /// <summary>The level's "NpcContainer", under which every character stands that nobody carries.</summary>
    public static GameObject? GetNpcContainer() => Instance._npcContainer;

    /// <summary>
    /// Keeps a list free of duplicates, so a per-step pass handles a character once per step. The
    /// search is linear in the length of the list.
    /// </summary>
    private static void AddOnce(List<NpcBase> list, NpcBase npc)
    {
        if (!list.Contains(npc))
            list.Add(npc);
    }
}
