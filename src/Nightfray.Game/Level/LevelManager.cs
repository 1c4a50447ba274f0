using System.Collections.Frozen;
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Interface;
using Nightfray.Game.Player;

namespace Nightfray.Game.Level;

/// <summary>Puts a level's layout into the scene and answers which kind of level a campaign number is.</summary>
public partial class LevelManager
{
    /// <summary>The current level's height in world units; the depth of level objects is y over this, plus 90.</summary>
    public static float LevelHeigh { get; set; } = 360;

    /// <summary>The identifier of the level loaded last.</summary>
    public static Levels Level { get; set; }

    public const string DefaultLevelMessage = "Objective: kill them all!";

    /// <summary>The text key of the running level's objective.</summary>
    public static string LevelMessage { get; set; } = DefaultLevelMessage;

    private const string TemplateFolder = "Levels/";
    private const string FallbackTemplate = "Level1";

    private static GameObject? _levelClip;

    /// <summary>The template each level loads; several bonus levels share another level's layout.</summary>
    private static readonly FrozenDictionary<Levels, string> TemplateNames = new Dictionary<Levels, string>
    {
        [Levels.Lvl01] = "Level1",
        [Levels.DevLvl01Dirt] = "Level1_Dirt",
        [Levels.Lvl01Bonus] = "Level1_DirtBonus",
        [Levels.Lvl02Roof] = "LevelRoof",
        [Levels.Lvl02Neon] = "LevelRoof_Neon",
        [Levels.Lvl02RoofBonus] = "Level1",
        [Levels.Lvl02NeonBonus] = "LevelRoof_NeonBonus",
        [Levels.Lvl03Rancho] = "LevelRancho",
        [Levels.DevLvl03Rancho2] = "LevelRancho_new",
        [Levels.Lvl03RanchoBonus] = "Level1",
        [Levels.Lvl04SawmillP] = "LevelSawmillP",
        [Levels.Lvl04SawmillBonus] = "LevelHippy",
        [Levels.Lvl05Vegas] = "LevelVegas",
        [Levels.Lvl05VegasBonus] = "LevelVegasBonus",
        [Levels.DevLvl06Yacht] = "LevelYacht",
        [Levels.DevLvl06YachtBonus] = "LevelYachtBonus",
        [Levels.DevLvl07Miami] = "LevelMiami",
        [Levels.DevLvl07MiamiBonus] = "Level1",
        [Levels.DevLv08Tutorial] = "LevelTutorial",
        [Levels.DevLv09Halloween] = "LevelHalloween",
        [Levels.DevLv09HalloweenBonus] = "LevelHalloweenBonus",
        [Levels.DevLv010Bus] = "LevelBus",
        [Levels.DevLv010BusBonus] = "Level1",
        [Levels.DevLv011Campus] = "LevelCampus",
        [Levels.DevLv011CampusBonus] = "Level1",
        [Levels.DevLv012Metro] = "LevelMetro",
        [Levels.DevLv012MetroBonus] = "LevelCyberPunk",
        [Levels.DevLv013CyberPunk] = "LevelCyberPunk",
        [Levels.DevLv014Hippy] = "LevelHippy",
        [Levels.MiamiWorkshop] = "LevelMiamiWorkshop",
        [Levels.OpenAirWorkshop] = "LevelOpenAirWorkshop",
        [Levels.WinterWorkshop] = "LevelWinterWorkshop",
        [Levels.DesertWorkshop] = "LevelDesertWorkshop",
        [Levels.IslandWorkshop] = "LevelIslandWorkshop",
        [Levels.StonesWorkshop] = "LevelStonesWorkshop",
        [Levels.BasicWorkshop] = "LevelBasicWorkshop",
        [Levels.YachtWorkshop] = "LevelYachtWorkshop",
        [Levels.HippyWorkshop] = "LevelHippyWorkshop",
    }.ToFrozenDictionary();

    /// <summary>The two timed levels: their objective, their clock and what happens when it runs out.</summary>
    private static readonly FrozenDictionary<Levels, (string Message, int Minutes, Action OnTimeUp)> TimedLevels =
        new Dictionary<Levels, (string, int, Action)>
        {
            [Levels.Lvl01Bonus] = ("survive for 5 minutes", 5, () => GameController.Instance.WinTimerGame()),
            [Levels.DevLvl06YachtBonus] = ("kill them all in 3 minutes", 3, () => GameController.Instance.LooseGame()),
        }.ToFrozenDictionary();

    /// <summary>The template name under "Levels/" that a level loads.</summary>
    public static string GetTemplateName(Levels level) => TemplateNames.GetValueOrDefault(level, FallbackTemplate);

    /// <summary>
    /// Replaces the scene's level with the layout of <paramref name="level"/>: the scene's own "Level" is put aside
    /// inactive, the previous instance destroyed, and the new one named "Level", measured and aligned.
    /// </summary>
    public static void LoadLevel(Levels level)
    {
        Level = SetLevel(level);
        var assetRoot = GameObject.Find("AssetRoot");
        var baseLevel = GOManager.GetChildByName(assetRoot, "Level") ?? GameObject.Find("Level");
        if (baseLevel.Exists())
        {
            baseLevel.SetActive(false);
            baseLevel.Name = "Level (Base)";
            GOManager.Destroy(GOManager.GetChildByName(baseLevel, "Astar"));
        }
        if (_levelClip.Exists())
            GOManager.Destroy(_levelClip);
        _levelClip = null;
        LevelMessage = DefaultLevelMessage;
        // A player-made level is its file's base with its file's records; a missing or bad file is played as an
        // empty base behind the error window, whose OK leaves for the title.
        Workshop.CustomLevel? custom = null;
        var templateName = GetTemplateName(Level);
        if (Level == Levels.CustomLevel)
        {
            (custom, var error) = Workshop.CustomLevelLoader.ReadPlayed();
            templateName = GetTemplateName(custom?.Base ?? Levels.BasicWorkshop);
            if (custom is null)
                Workshop.CustomLevelLoader.Refuse(error);
        }
        var instance = GOManager.LoadFromResources(TemplateFolder + templateName, assetRoot);
        if (instance is null && templateName != FallbackTemplate)
        {
            // A level whose layout is not there yet is played on the first level's, so the game goes on.
            Log.Warning(
                $"Level template is missing: {TemplateFolder}{GetTemplateName(Level)}; playing {FallbackTemplate}"
            );
            instance = GOManager.LoadFromResources(TemplateFolder + FallbackTemplate, assetRoot);
        }
        if (TimedLevels.TryGetValue(Level, out var timed))
        {
            LevelMessage = timed.Message;
            LevelTimerController.Instance?.SetLevelTimer(timed.Minutes, 0, timed.OnTimeUp);
        }
        if (instance is null)
        {
            Log.Error("Level template is missing: " + TemplateFolder + GetTemplateName(Level));
            return;
        }
        // The tutorial's controls selector offers touch schemes only; on a desktop the cloud read it would
        // trigger happens at once instead.
        if (instance.Name.Contains("Tutorial", StringComparison.Ordinal))
        {
            if (TouchController.TouchMobileMode)
                Gui.ControlsSelectorPopUp?.Show();
            else
                Progress.GPG_CloudSaveSystem.Instance.LoadFromCloud();
        }
        if (custom is not null)
            Workshop.CustomLevelLoader.Place(instance, custom);
        instance.Name = "Level";
        GOManager.SetScale(instance, 1, 1, 1);
        GOManager.SetZ(instance, 0, isLocal: true);
        LevelHeigh = GetLevelHight(instance);
        var astar = GOManager.GetChildByName(instance, "Astar");
        var roomNodes = GOManager.GetChildByName(astar, "RoomNodesParent");
        foreach (var container in (GameObject?[])[astar, roomNodes])
        {
            GOManager.SetPosition(container, Vector3.Zero, isLocal: true);
            GOManager.SetScale(container, 1, 1, 1);
        }
        if (instance.GetComponent<Aligner>() is { } aligner)
            aligner.UpdatePosition(1, 1);
        else
            Log.Error("No aligner on the level");
        _levelClip = instance;
        if (TouchController.TouchMobileMode)
            TouchController.SetBehOnPlayerSpawner();
    }

    /// <summary>
    /// The level itself, or for <see cref="Levels.Random"/> one drawn from the campaign's levels without "Dev" in
    /// their name. The workshop's bases hold no guests and a player-made level needs its item, so neither is drawn.
    /// </summary>
    public static Levels SetLevel(Levels level)
    {
        if (level != Levels.Random)
            return level;
        var names = Enum.GetValues<Levels>()
            .Where(l => l < Levels.MiamiWorkshop)
            .Order()
            .Select(l => l.ToString())
            .Where(n => !n.Contains("Dev", StringComparison.Ordinal))
            .ToList();
        // The first kept name is Random itself, which is never drawn.
        var index = Rng.Range(1, names.Count);
        return Enum.Parse<Levels>(names[index]);
    }

    /// <summary>The height of the level's sprite, whose bottom-left corner is the level's origin.</summary>
    public static int GetLevelHight(GameObject? level)
    {
        if (!level.Exists())
        {
            Log.Error("Level is null");
            return 0;
        }
        var bounds = level.GetComponent<SpriteRenderer>()?.WorldBounds;
        return bounds is { } b ? (int)b.Height : 0;
    }

    /// <summary>Loads the level last loaded again.</summary>
    public static void Init()
    {
        Log.Info("LevelManager.Init " + Level);
        LoadLevel(Level);
    }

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
