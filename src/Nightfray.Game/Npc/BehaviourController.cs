using Nightfray.Engine.Trees;
using Nightfray.Game.Core;
using Nightfray.Game.Level;

namespace Nightfray.Game.Npc;

/// <summary>
/// Switches a character's tree host from one tree to another: dead, arrested and carried characters take no new
/// tree, and a character the player carries turns any request into an escape.
/// </summary>
public static class BehaviourController
{
    /// <summary>The trees a character can run, each loaded by its name.</summary>
    public enum TreeBehE
    {
        None = 0,
        DefaultForAllBeh = 1,
        StartBeh = 2,
        DanceBeh = 3,
        CallCopsBeh = 4,
        RunAwayFromCrimeBeh = 5,
        CopInvestigateBeh = 6,
        ArrestTargetBeh = 7,
        DriveAwayBeh = 8,
        PlayerWinDanceBeh = 9,
        AnonimousAlcoholicMeeting = 10,
        GoToPointAndStand = 11,
        GoToPoint2AndWaitPoint1 = 12,
        GoOutRoomBeh = 13,
        GoInRoomBeh = 14,
        ItemMerchantStart = 15,
        ItemMerchantFinish = 16,
        PizzamanStart = 17,
        PizzamanFinish = 18,
        ChaseTestBeh = 19,
        RunAwayFromPleopleHen = 20,
        RunAwayFromBBQ = 21,
        AdmirerBeh = 22,
        Admirer2Beh = 23,
        SecurityGuardBeh = 24,
        DanceLineBeh = 25,
        DoctorInvestigate = 26,
        DoctorLeave = 27,
        BikersRunToBikeRanch = 28,
        PoisonDemag = 29,
        AggressiveWitness = 30,
        RuntoReportForCop = 31,
        WakeWhileCarriedBeh = 32,
        DanceWatcherBeh = 33,
        SuspiciousPanicBeh = 34,
        ZombieLive = 35,
        UndeadBeh = 36,
        VomitBeh = 37,
        KillerTargetMoveBeh = 38,
        MegoZombie = 39,
        CrazyZombie = 40,
    }

    /// <summary>While false, no tree is switched or resumed.</summary>
    public static bool BehaviourTreesEnabled = true;

    private static readonly string[] TreeNames = Enum.GetNames<TreeBehE>();
    private static readonly TreeBehE[] TreeKinds = Enum.GetValues<TreeBehE>();

    /// <summary>A copy of a kind's tree: a spare one from the pool first when asked, else a fresh one.</summary>
    public static TreeAsset? LoadTree(TreeBehE tree, bool usePool)
    {
        if (usePool && BehaviourPool.Get(tree.ToString()) is { } spare)
            return spare;
        return BehaviourFarm.GetNew(tree);
    }

    /// <summary>Starts a kind's tree on a character; a missing tree does nothing.</summary>
    public static void LoadAndRunTree(NpcBaseAi? npcAi, TreeBehE tree)
    {
        var asset = LoadTree(tree, true);
        if (asset is null || !npcAi.Exists())
            return;
        if (npcAi.Npc is { IsLogging: true } npc)
            npc.AddLog("LaunchBeh: " + asset.Name);
        RunNewBehTree(npcAi, asset);
    }

    /// <summary>Switches the character to the tree; the new tree starts one rendered frame later.</summary>
    public static void RunNewBehTree(NpcBaseAi? npcAi, TreeAsset? tree)
    {
        if (!BehaviourTreesEnabled || !npcAi.Exists())
            return;
        if (ProcessCarriedWake(npcAi))
            return;
        var npc = npcAi.Npc;
        var s = npc?.StatusData;
        if (tree is null || npc is null || s is null || s.IsDead || s.IsArrested || s.CarryingNpc is not null)
            return;
        npc.ResetToDefaultStatusParams();
        npc.ResetSignPosition();
        if (IsTreeName(tree.Name, out var kind))
            NpcStatusDataController.UpdateStatusToBehaviour(s, kind);
        var host = npcAi.BehaviourTree;
        if (host.Exists() && host.Tree is not null)
        {
            host.StopTree();
            if (host.Tree.Name == tree.Name)
            {
                npc.AddLog("RestartBehTree: " + tree.Name);
                host.ResetValuesOnRestart = false;
                npcAi.ScheduleTreeStart(NpcBaseAi.TreeStart.Resume);
                return;
            }
            BehaviourPool.Add(host.Tree);
            npc.AddLog("RunNewBehTree: " + tree.Name);
            host.ResetValuesOnRestart = true;
            host.StartWhenEnabled = false;
            host.SetTree(tree);
            npcAi.ScheduleTreeStart(NpcBaseAi.TreeStart.Start);
            return;
        }
        // A host without a tree yet, or one left empty (a level whose spawners name no trees), takes this one.
        npc.AddLog("RunNewBehTree: " + tree.Name);
        host = npcAi.GetComponent<TreeHost>() ?? npcAi.AddComponent<TreeHost>();
        npcAi.BehaviourTree = host;
        host.StartWhenEnabled = false;
        host.SetTree(tree);
        npcAi.ScheduleTreeStart(NpcBaseAi.TreeStart.FirstStart);
    }

    /// <summary>The kind whose name the tree carries exactly.</summary>
    public static bool IsTreeName(string? name, out TreeBehE kind)
    {
        kind = TreeBehE.None;
        if (string.IsNullOrEmpty(name))
            return false;
        var at = Array.IndexOf(TreeNames, name);
        if (at < 0)
            return false;
        kind = TreeKinds[at];
        return true;
    }

    public static void StopBehavior(NpcBaseAi? host)
    {
        if (host.Exists() && host.BehaviourTree.Exists())
            host.BehaviourTree.StopTree();
    }

    public static void ResumeBehavior(NpcBaseAi? host)
    {
        if (BehaviourTreesEnabled && host.Exists() && host.BehaviourTree.Exists())
            host.BehaviourTree.ResumeTree();
    }

    /// <summary>A character the player carries wakes and escapes instead of taking the requested tree.</summary>
    public static bool ProcessCarriedWake(NpcBaseAi? npcAi)
    {
        var npc = npcAi.Exists() ? npcAi.Npc : null;
        if (
            npc is null
            || !NpcStatusDataController.CompareToStatus(npc, NpcStatusDataController.StatusE.IsCarriedByPlayer)
        )
            return false;
        var s = npc.StatusData!;
        var carrier = s.CarryingNpc!;
        var carrierHost = carrier.BaseAiComp;
        if (carrier.StatusData is not null)
            carrier.StatusData.CarriedBody = null;
        s.CarryingNpc = null;
        npc.UpdateZcoords = true;
        var clip = npc.GetNpcCompsData().Clip;
        var container = NpcController.GetNpcContainer();
        if (clip.Exists())
            GOManager.SetParent(container, clip, changePosition: false);
        StatusEffectController.RemoveInTurn(carrier, StatusEffectData.EffectTidE.Overweighten);
        Objects.UObjectsController.Instance.ShowHideBodyTraps(false);
        LoadAndRunTree(npcAi, TreeBehE.WakeWhileCarriedBeh);
        NpcController.ChangeSuspicionVal(npc, 15);
        SetNpcList(npcAi, "Carrier", carrierHost);
        return true;
    }

    /// <summary>
    /// Sets a tree's list of characters to one character. The list is refilled in place, because tasks that
    /// bound the variable hold on to its list; a name the tree does not declare is ignored.
    /// </summary>
    public static void SetNpcList(NpcBaseAi? npcAi, string name, NpcBaseAi? value)
    {
        var variable = npcAi.Exists() && npcAi.BehaviourTree.Exists() ? npcAi.BehaviourTree.GetVariable(name) : null;
        if (variable is null)
            return;
        if (variable.GetValue() is List<NpcBaseAi> list)
        {
            list.Clear();
            if (value is not null)
                list.Add(value);
        }
        else if (variable.ValueType.IsAssignableFrom(typeof(List<NpcBaseAi>)))
            variable.SetValue(value is null ? new List<NpcBaseAi>() : new List<NpcBaseAi> { value });
    }
}
