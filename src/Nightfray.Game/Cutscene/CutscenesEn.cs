namespace Nightfray.Game.Cutscene;

public sealed partial class CutsceneController
{
    /// <summary>The story cutscenes; each names a template, a sprite collection and a running time.</summary>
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

    /// <summary>Where a cutscene's pieces live and how long its bar runs.</summary>
    public sealed record CutsceneData(string Template, string Collection, float Duration);

    private static readonly float[] Durations =
    [
        66f,
        28f,
        60.75f,
        61f,
        61.5f,
        76f,
        75f,
        95f,
        87f,
        54f,
        40f,
        52f,
        25f,
        25f,
        105.5f,
        20.5f,
        105.5f,
    ];

    /// <summary>
    /// The template, collection and duration of a cutscene. Number n + 1 names its template and collection, except
    /// that the murder in the tutorial's wake and the bikers' ride trade numbers. Anything unknown plays the intro.
    /// </summary>
    public static CutsceneData DataOf(CutscenesEn cutscene)
    {
        var value = (int)cutscene;
        if (value is < 0 or > 16)
            value = 0;
        var number = (CutscenesEn)value switch
        {
            CutscenesEn.FirstMurder => 3,
            CutscenesEn.BikersRide => 2,
            _ => value + 1,
        };
        return new CutsceneData("Cutscene/Cutscene_" + number, "scCutscene" + number, Durations[value]);
    }
}
