using Nightfray.Game.Core;

namespace Nightfray.Game.Objects;

/// <summary>One level vehicle.</summary>
public partial class NpcVehicleBaseAi
{
    public enum VehicleAiSubTypeE
    {
        Police = 0,
        SWAT = 1,
        Doctor = 2,
        Civil = 3,
        Fireman = 4,
        SpecialAgent = 5,
        PestControl = 6,
        PlayerBodyguard = 7,
        GoGoGirls = 8,
        Racer = 9,
        DealerSwat = 10,
        Security = 11,
        Biker = 12,
        SimpleGirls = 13,
        BodyBilders = 14,
        Bear = 15,
        Merchant = 16,
        KillerSoldier = 17,
        PizzaMan = 18,
        Carnaval = 19,
        Aliens = 20,
        Thief = 21,
    }

    /// <summary>The kind of vehicle; a level holds at most one of each.</summary>
    public enum VehicleAiTypeE
    {
        SWATCar = 0,
        AmbulanceCar = 1,
        PoliceCar = 2,
        PoliceHelicopter = 3,
        RoofLift = 4,
        MountedPoliceAi = 5,
        BoatHorizontal = 6,
        FireTruck = 7,
        SpecialAgentCar = 8,
        PestControlCar = 9,
        PlayerBodyguardCar = 10,
        GoGoGirlsLimo = 11,
        RacerLamborgini = 12,
        PoliceChinookHelicopter = 13,
        NpcMadPickup = 14,
        Train = 15,
        NpcDogCar = 16,
        NpcPizzaCar = 17,
        NpcCivilLift = 18,
        NpcUFO = 19,
        NpcCadilacRedCar = 20,
        NpcTank = 21,
        NpcFlyingShip = 22,
        NpcPoliceFlyingCar = 23,
        NpcDuck = 24,
        NpcAss = 25,
    }

    /// <summary>Where a vehicle is in its cycle of arrival, unloading and departure.</summary>
    public enum DrivePhaseE
    {
        Reseted = 1,
        DrivingIn = 2,
        DrivedIn = 3,
        DrivingOut = 4,
        DrivedOut = 5,
        Spawned = 6,
    }

    public enum DriveOutConditionE
    {
        OnFirstSpawnedNpcNull = 1,
        OnAllSpawnedNpcNull = 2,
        OnCountSpawnedNpcNull = 3,
        OnTimer = 4,
        ImmediatleyAfterSpawn = 5,
    }

    private readonly List<VehicleAiSubTypeE> _subTypes = [];

    /// <summary>The placement record the vehicle was created from.</summary>
    public NpcVehicleData? VehicleData;

    public GameObject? Clip;

    public DrivePhaseE VehiclePhase = DrivePhaseE.Reseted;

    /// <summary>Out of its resting phase.</summary>
    public bool IsOnTheWay { get; protected set; }

    public bool Serves(VehicleAiSubTypeE subType) => _subTypes.Contains(subType);

    public void SetDriveOutCondition(DriveOutConditionE rule, int value) { }

    /// <summary>Forgets the vehicle's record and destroys its scene object.</summary>
    public virtual void Destruct()
    {
        VehicleData = null;
        if (Clip.Exists())
            GOManager.Destroy(Clip);
        Clip = null;
    }
}
