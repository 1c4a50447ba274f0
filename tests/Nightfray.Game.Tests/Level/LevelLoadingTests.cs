/*
 * Checks how LevelManager chooses, loads and measures levels. The two tables call its pure
 * lookups, GetTemplateName and CompareToStatus, directly. The remaining tests change static state
 * or the scene, so they run their bodies through Isolated.Run, and those that load a level do it
 * on a LevelStage. They look at the result through the object named "Level" under AssetRoot, the
 * measured LevelHeigh and the lines logged on the way.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Level;
using static Nightfray.Game.Level.LevelManager;

namespace Nightfray.Game.Tests.Level;

public sealed class LevelLoadingTests
{
    /// <summary>
    /// Several levels share a template: Lvl02RoofBonus and CustomLevel both use Level1. The value
    /// 999 is not a defined level and stands for the fallback, which is Level1 as well.
    /// </summary>
    [Theory]
    [InlineData(Levels.Lvl01, "Level1")]
    [InlineData(Levels.Lvl01Bonus, "Level1_DirtBonus")]
    [InlineData(Levels.Lvl02RoofBonus, "Level1")]
    [InlineData(Levels.Lvl04SawmillBonus, "LevelHippy")]
    [InlineData(Levels.DevLv012MetroBonus, "LevelCyberPunk")]
    [InlineData(Levels.HippyWorkshop, "LevelHippyWorkshop")]
    [InlineData(Levels.CustomLevel, "Level1")]
    [InlineData((Levels)999, "Level1")]
    public void Each_level_loads_its_own_template_and_unknown_ones_the_first(Levels level, string template) =>
        Assert.Equal(template, GetTemplateName(level));

    /// <summary>
    /// The rows sit on the edges of the rules: finish achievements hold at 5 and 599 but not at 0
    /// or 600, and the tutorial is number 0 only as against 1. A negative number is still answered,
    /// and an undefined status gives false.
    /// </summary>
    [Theory]
    [InlineData(0, LevelStatusE.TutorialLevel, true)]
    [InlineData(1, LevelStatusE.TutorialLevel, false)]
    [InlineData(13, LevelStatusE.ShowCredits, true)]
    [InlineData(7, LevelStatusE.ZoomFactor2x, true)]
    [InlineData(7, LevelStatusE.TwitchIntegration, false)]
    [InlineData(13, LevelStatusE.TwitchIntegration, false)]
    [InlineData(12, LevelStatusE.CanBeCompletedIn3Min, true)]
    [InlineData(20, LevelStatusE.TwitchIntegration, true)]
    [InlineData(-3, LevelStatusE.CanBeCompletedIn3Min, true)]
    [InlineData(0, LevelStatusE.CanProcessFinishLevelAchievements, false)]
    [InlineData(5, LevelStatusE.CanProcessFinishLevelAchievements, true)]
    [InlineData(599, LevelStatusE.CanProcessFinishLevelAchievements, true)]
    [InlineData(600, LevelStatusE.CanProcessFinishLevelAchievements, false)]
    [InlineData(4, (LevelStatusE)99, false)]
    public void Campaign_numbers_answer_the_level_rules(int levelNum, LevelStatusE status, bool expected) =>
        Assert.Equal(expected, CompareToStatus(levelNum, status));

    [Fact]
    public void A_random_level_is_a_campaign_level_never_random_itself_a_development_level_or_a_workshop_one() =>
        Isolated.Run(typeof(LevelLoadingTests), nameof(RandomBody));

    private static void RandomBody()
    {
        // With twelve levels and an even draw, 400 tries miss one of them less than once in ten
        // trillion runs, so the exact count below is stable in practice.
        var drawn = Enumerable.Range(0, 400).Select(_ => SetLevel(Levels.Random)).ToHashSet();
        Assert.DoesNotContain(Levels.Random, drawn);
        Assert.DoesNotContain(drawn, l => l.ToString().Contains("Dev"));
        Assert.Contains(Levels.Lvl01, drawn);
        // This relies on the order of the enum: values from MiamiWorkshop upwards must not be
        // drawn. A level inserted there, or a change to the drawn set, also affects the count of
        // 12.
        Assert.DoesNotContain(drawn, l => l >= Levels.MiamiWorkshop);
        Assert.Equal(12, drawn.Count);
        // A level other than Random comes back unchanged.
        Assert.Equal(Levels.Lvl02Roof, SetLevel(Levels.Lvl02Roof));
    }

    [Fact]
    public void A_load_replaces_the_scene_level_measures_and_aligns_it_and_a_second_load_replaces_the_first() =>
        Isolated.Run(typeof(LevelLoadingTests), nameof(LoadBody));

    private static void LoadBody()
    {
        using var stage = new LevelStage();
        var sceneLevel = GOManager.GetChildByName(stage.AssetRoot, "Level")!;
        // Gives the scene's own level a path object, to show that the load takes it away from the
        // old level.
        new GameObject("Astar").Transform.SetParent(sceneLevel.Transform, false);
        LoadLevel(Levels.Lvl01);
        stage.Frames(1);
        var level = GOManager.GetChildByName(stage.AssetRoot, "Level")!;
        Assert.NotSame(sceneLevel, level);
        // The scene's level is kept but renamed and switched off, so a search for "Level" finds
        // the loaded one.
        Assert.Equal(("Level (Base)", false), (sceneLevel.Name, sceneLevel.ActiveSelf));
        Assert.Null(GOManager.GetChildByName(sceneLevel, "Astar"));
        Assert.Equal(360, LevelHeigh);
        // The level sits at the origin of AssetRoot, which itself stands at depth 100.
        Assert.Equal(new Vector3(0, 0, 100), level.Transform.Position);
        Assert.Equal(DefaultLevelMessage, LevelMessage);
        Assert.DoesNotContain("No aligner on the level", stage.Lines);

        LoadLevel(Levels.Lvl02RoofBonus);
        stage.Frames(1);
        // A level that was itself loaded is destroyed by the next load, not renamed. The count
        // below matches the exact name, so "Level (Base)" does not add to it.
        Assert.False(level.Exists());
        var levels = stage.AssetRoot.Transform.Children.Where(c => c.GameObject.Name == "Level").ToList();
        Assert.Single(levels);
        Assert.Equal(Levels.Lvl02RoofBonus, LevelManager.Level);
    }

    [Fact]
    public void The_shipped_first_level_starts_measured_with_its_areas_and_no_errors() =>
        Isolated.Run(typeof(LevelLoadingTests), nameof(ShippedBody));

    private static void ShippedBody()
    {
        // Leaves out the small test level, so Lvl01 comes from the shipped content.
        using var stage = new LevelStage(withTestLevel: false);
        stage.Start(Levels.Lvl01);
        stage.Frames(3);
        Assert.Equal(360, LevelHeigh);
        Assert.Contains(AreaManager.Areas.House_Kitchen, AreaManager.areaZones.Keys);
        Assert.True(LevelStage.Game.LevelIsPlayable);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void A_level_without_an_aligner_or_sprite_is_reported_and_left_unmeasured() =>
        Isolated.Run(typeof(LevelLoadingTests), nameof(NoAlignerBody));

    private static void NoAlignerBody()
    {
        // Replaces the roof template with one that has nothing to measure, only a displaced Astar.
        // The height stays 0, yet Astar is still moved back to its parent's origin.
        using var stage = new LevelStage(("Levels/LevelRoof.yaml", "children:\n  Astar: { position: [5, 5, 5] }\n"));
        LoadLevel(Levels.Lvl02Roof);
        Assert.Contains("No aligner on the level", stage.Lines);
        Assert.Equal(0, LevelHeigh);
        var astar = GOManager.GetChildByName(GOManager.GetChildByName(stage.AssetRoot, "Level"), "Astar")!;
        Assert.Equal(Vector3.Zero, astar.Transform.LocalPosition);
        // A missing level measures 0 and is logged; it does not throw.
        Assert.Equal(0, GetLevelHight(null));
        Assert.Contains("Level is null", stage.Lines);
    }
}
