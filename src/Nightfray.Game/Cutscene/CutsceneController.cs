namespace Nightfray.Game.Cutscene;

/// <summary>Plays the story cutscenes between levels.</summary>
public sealed class CutsceneController
{
    /// <summary>The story cutscenes, by the number of their screenplay.</summary>
    public enum CutscenesEn
    {
        Intro = 0,
        FirstMurder = 1,
        BikersRide = 2,
        BusToVegas = 3,
        PavementWalk = 4,
        RoadAccident = 5,
        SinkingYacht = 6,
        ForestCrash = 7,
        AmbulanceTrip = 8,
        PartyBus = 9,
        Campus = 10,
        Halloween = 11,
        NewsMessage = 12,
        MaskPickUp = 13,
        Underground = 14,
        Drugged = 15,
        VanKiller = 16,
    }

    /// <summary>Set while a cutscene is being set up and played; particle emitters run only then.</summary>
    public static bool IsCutscenePlaying { get; set; }
}
