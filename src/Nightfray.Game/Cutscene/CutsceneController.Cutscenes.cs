/*
 * Names the cutscenes that CutsceneController.Init can play, numbered 0 to 16 without a gap;
 * CutsceneLaunch takes one by name in any case and refuses a number.
 */
namespace Nightfray.Game.Cutscene;

public sealed partial class CutsceneController
{
    /// <summary>The story cutscenes.</summary>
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
}
