namespace Nightfray.Game.Level;

/// <summary>Puts a level's layout into the scene and answers which kind of level a campaign number is.</summary>
public partial class LevelManager
{
    /// <summary>The current level's height in world units; the depth of level objects is y over this, plus 90.</summary>
    public static float LevelHeigh { get; set; } = 360;

    /// <summary>The identifier of the level loaded last.</summary>
    public static Levels Level { get; set; }

    /// <summary>
    /// The levels the game can load. The values are stored in saves and workshop files, so they never change;
    /// a "Dev" in a name keeps the level out of the random draw.
    /// </summary>
    public enum Levels
    {
        Random = 0,
        Lvl01 = 10,
        DevLvl01Dirt = 11,
        Lvl01Bonus = 12,
        Lvl02Roof = 20,
        Lvl02Neon = 21,
        Lvl02RoofBonus = 22,
        Lvl02NeonBonus = 23,
        Lvl03Rancho = 30,
        DevLvl03Rancho2 = 31,
        Lvl03RanchoBonus = 32,
        Lvl04SawmillP = 41,
        Lvl04SawmillBonus = 42,
        Lvl05Vegas = 50,
        Lvl05VegasBonus = 51,
        DevLvl06Yacht = 60,
        DevLvl06YachtBonus = 61,
        DevLvl07Miami = 70,
        DevLvl07MiamiBonus = 71,
        DevLv08Tutorial = 80,
        DevLv09Halloween = 90,
        DevLv09HalloweenBonus = 91,
        DevLv010Bus = 100,
        DevLv010BusBonus = 101,
        DevLv011Campus = 110,
        DevLv011CampusBonus = 111,
        DevLv012Metro = 120,
        DevLv012MetroBonus = 121,
        DevLv013CyberPunk = 130,
        DevLv014Hippy = 140,
        MiamiWorkshop = 500,
        OpenAirWorkshop = 501,
        WinterWorkshop = 502,
        DesertWorkshop = 503,
        IslandWorkshop = 504,
        StonesWorkshop = 505,
        BasicWorkshop = 506,
        YachtWorkshop = 507,
        HippyWorkshop = 508,
        CustomLevel = 600,
    }
}
