namespace Nightfray.Game.Npc;

/// <summary>Loads, pools and switches the characters' behaviour trees.</summary>
public static partial class BehaviourController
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

    public static bool BehaviourTreesEnabled = true;

    public static void LoadAndRunTree(NpcBaseAi? host, TreeBehE tree) { }

    public static void StopBehavior(NpcBaseAi? host)
    {
        if (host.Exists() && host.BehaviourTree.Exists())
            host.BehaviourTree.StopTree();
    }
}

/// <summary>The tree templates, loaded at each level start.</summary>
public static class BehaviourFarm
{
    public static void Init() { }
}
