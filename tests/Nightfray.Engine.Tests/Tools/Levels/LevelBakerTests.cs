/*
 * Checks the way of a level from its text source to a loaded scene. Bake runs LevelBaker.Build and
 * returns a plan, whose walls and art some tests inspect directly. Others give the plan to
 * BakedContent, which writes sprites and a template to a temp folder; the test then mounts that
 * folder and instantiates the level, or runs ContentChecker over it and compares the faults as
 * text. Many sources are TwoRooms altered by string replacement, which does nothing when its text
 * is not found, so a change to TwoRooms must be carried into those tests.
 */
using System.Numerics;
using Nightfray.Engine.Content;
using Nightfray.Engine.Paths;
using Nightfray.Engine.Physics;
using Nightfray.Engine.Scenes;
using Nightfray.Game.Npc;
using Nightfray.Game.Objects;
using Nightfray.Tools;
using Nightfray.Tools.Bake.Art;
using Nightfray.Tools.Bake.Levels;
using Nightfray.Tools.Check;

namespace Nightfray.Engine.Tests.Tools.Levels;

/// <summary>
/// The tests here mount content and open engine worlds, which are shared state; xUnit does not run
/// tests of one collection in parallel with each other.
/// </summary>
[Collection("Engine")]
public sealed class LevelBakerTests
{
    // Two rooms side by side with a door between them, the left one opening onto a garden below.
    private const string TwoRooms = """
        level Test use House
        ground grass green 2
        room Left 100 120 120 100 boards wood 2 wall red 2 area House_LeftRoom
          opening right 30 30
          door bottom 40 30
        room Right 220 120 120 100 tiles teal 2 wall green 2 area House_RightRoom
        zone House_Outdoor 0 0 640 118
        put sofa 160 150
        put rug 120 130
        put window 160 205
        needs Exit
        point Exit 155 60
        points 140 170 280 170 300 140 200 40
        player 150 40
        guests Few Guest 3 280 160
        slot Couch BedCover 160 150
        vehicle Police PoliceCar PoliceCar Police Doctor
          route start 700 20 stop 150 20 leave -60 20
        """;

    /// <summary>
    /// Parsed once for the class from the repository's own palette file. The ramp names in the
    /// level sources, such as green or teal, are looked up in it.
    /// </summary>
    private static readonly Palette Palette = Palette.Parse(
        File.ReadAllText(Path.Combine(Repository.Root, "art", "palette.gpl")),
        "palette",
        new SourceErrors()
    );

    /// <summary>
    /// For sources that are expected to bake. Build answers a refused source with null, and the
    /// messages it gathered then become the text of the failed assertion.
    /// </summary>
    private static LevelBaker.Baked Bake(string source, SourceErrors? errors = null)
    {
        errors ??= new SourceErrors();
        var baked = LevelBaker.Build(
            source,
            "art/Levels/Test.level",
            Path.Combine(Repository.Root, "art"),
            Palette,
            errors
        );
        Assert.True(baked is not null, string.Join("\n", errors.Lines));
        return baked!;
    }

    [Fact]
    public void Rooms_that_share_an_edge_share_one_wall_and_a_gap_cuts_through_it()
    {
        var walls = Bake(TwoRooms).Walls;
        // The rooms meet at x 220, and a wall box starts 2 units before its edge, hence 218. If
        // each room built its own side, this list would hold more than the two runs.
        var shared = walls.Where(w => w.Kind == WallKind.Side && w.Box.X == 218).ToList();
        // The shared side is cut by the opening at y 150..180 into a run below it and one above it.
        Assert.Equal([(115, 35), (180, 42)], shared.Select(w => (w.Box.Y, w.Box.H)));
        var front = walls.Where(w => w.Kind == WallKind.Front).Select(w => (w.Box.X, w.Box.Right)).ToList();
        // The door starts 40 units along the Left room's lower side and is 30 wide, so the gap
        // runs from 100 + 40 = 140 to 170. The second run passes under both rooms without a break
        // and ends 2 units beyond x 340.
        Assert.Equal([(98, 140), (170, 342)], front);
        // Both tops lie on one line, so they make one back wall.
        Assert.Single(walls, w => w.Kind == WallKind.Back);
    }

    [Fact]
    public void A_lower_room_s_back_wall_divides_it_from_the_room_above()
    {
        var plan = Bake(
            """
            level Test use House
            room Up 100 200 100 80 boards wood 2 wall red 2
            room Down 100 120 100 80 boards wood 2 wall green 2
              door top 30 30
            player 150 150
            """
        );
        // The rooms meet at y 200 and the wall reaches 2 units past that line, so its top is 202.
        // Side walls are left out because their runs can end at the same height.
        var at200 = plan.Walls.Where(w => w.Kind != WallKind.Side && w.Box.Top == 202).ToList();
        Assert.All(at200, w => Assert.Equal(WallKind.Back, w.Kind));
        // The wall wears the colour of the lower room, whose back it is, and not the red of the
        // room above.
        Assert.All(at200, w => Assert.Equal("green", w.Ramp));
        Assert.Equal([(98, 130), (160, 202)], at200.Select(w => (w.Box.X, w.Box.Right)));
        // Jambs belong to the ends that face the door: the end of the run before the gap and the
        // start of the run after it.
        Assert.True(at200[0].JambAtEnd && at200[1].JambAtStart);
    }

    [Theory]
    [InlineData(
        "room A 0 0 100 100 boards wood 2 wall red 2\n  door top 90 20\n",
        3,
        "the gap must lie within the side's 100 units"
    )]
    [InlineData("put piano 10 10\n", 2, "no kind 'piano' in House.kinds")]
    [InlineData("room A 0 0 100 100 boards wood 2\n", 2, "a room needs 'wall RAMP TONE'")]
    [InlineData("chair 1 2\n", 2, "unknown command 'chair'")]
    [InlineData("room A 600 300 100 100 boards wood 2 wall red 2\n", 2, "the rectangle must lie within")]
    public void A_broken_source_names_its_line(string body, int line, string message)
    {
        var errors = new SourceErrors();
        var source = "level Test use House\n" + body + "player 10 10\n";
        Assert.Null(
            LevelBaker.Build(source, "art/Levels/Test.level", Path.Combine(Repository.Root, "art"), Palette, errors)
        );
        // One mistake must give one message; follow-up errors caused by the same line would fail
        // here.
        var error = Assert.Single(errors.Lines);
        Assert.StartsWith($"art/Levels/Test.level:{line}: {message}", error);
    }

    [Fact]
    public void The_baked_level_loads_with_its_walls_solid_and_its_grid_walkable_through_the_doors()
    {
        // Declared before the world so that it is disposed after it: the temp folder is deleted
        // once the world has closed.
        using var content = new BakedContent(Bake(TwoRooms));
        using var world = new EngineFixture();
        content.Mount();
        var level = Instantiator.Instantiate("Levels/Test")!;
        Assert.Empty(ContentErrors.All);
        var grid = level.Transform.Find("Astar")!.GameObject.GetComponent<PathGrid>()!;
        // The scan has to come after the level is instantiated, since it is the level's colliders
        // that make nodes unwalkable.
        grid.Scan();
        // Answers for the grid node nearest to the point, not for the point itself, so a probe
        // should lie well inside the wall or gap it is meant to test.
        bool Walkable(float x, float y) => grid.GetNearest(new Vector2(x, y))!.Walkable;
        Assert.False(Walkable(218, 200)); // the shared wall
        Assert.True(Walkable(222, 164)); // the opening in it
        Assert.True(Walkable(156, 120)); // the front door
        Assert.False(Walkable(180, 120)); // the front wall beside it
        Assert.False(Walkable(160, 155)); // the sofa's footprint
        Assert.True(Walkable(160, 140)); // in front of the sofa, on the rug
        var sofa = level.Transform.Find("Objects/DynamicZ/sofa_1")!.GameObject;
        // Furniture stops walkers but can be seen over, whereas walls block movement and sight
        // alike.
        Assert.Equal(Layers.BlocksMovement, sofa.Layer);
        var walls = level.Transform.Find("Walls")!.Children;
        Assert.All(walls, w => Assert.Equal(Layers.BlocksMovementAndSight, w.GameObject.Layer));
        // The plan's wall list and the scene's wall objects must match one to one, so no wall is
        // lost or doubled on the way through the template.
        Assert.Equal(Bake(TwoRooms).Walls.Count, walls.Count);
        // The named point comes before the nodes of the points line, which all carry the name
        // Node.
        Assert.Equal("Exit", level.Transform.Find("Astar/RoomNodesParent")!.GetChild(0).GameObject.Name);
        Assert.NotNull(level.Transform.Find("Spawners/Objects/Couch"));
    }

    [Fact]
    public void The_spawners_carry_their_templates_kinds_trees_and_routes()
    {
        // The first line gains a spread, and the second adds a group that sets its own kind and
        // starting tree and arrives late. Between them they cover the defaults and the overrides
        // of a guests line.
        var source = TwoRooms.Replace(
            "guests Few Guest 3 280 160",
            "guests Few Guest 3 280 160 spread 6 4\nguests Watch Cop 2 300 150 kind Cop start CopInvestigateBeh late"
        );
        using var content = new BakedContent(Bake(source));
        using var world = new EngineFixture();
        content.Mount();
        var level = Instantiator.Instantiate("Levels/Test")!;
        Assert.Empty(ContentErrors.All);
        // Looks below the level's Spawners object. People are found there directly, while slots
        // and vehicles have the containers Objects and Vehicles.
        T Spawner<T>(string path)
            where T : Component => level.Transform.Find("Spawners/" + path)!.GameObject.GetComponent<T>()!;

        var player = Spawner<SpawnerNpc>("Player");
        Assert.Equal(["Player"], player.Pathes);
        Assert.Equal(NpcAiController.NpcAiTypeE.Player, player.NpcAiType);
        // The player is steered by no starting tree, unlike the guests below, who get StartBeh
        // when their line names none.
        Assert.Null(player.StartBehaviour);

        // Guests wear the wardrobe in turn, so no two in a crowd are twins.
        var guests = Spawner<SpawnerNpc>("Few");
        // Three guests must get three different templates; a plain repeat of one name would give a
        // distinct count of 1.
        Assert.Equal(3, guests.Pathes.Distinct().Count());
        Assert.All(guests.Pathes, p => Assert.StartsWith("Guests/", p));
        Assert.Equal(new Vector2(6, 4), guests.SpawnArea);
        Assert.Equal(("StartBeh", "DefaultForAllBeh"), (guests.StartBehaviour!.Name, guests.DefaultBehaviour!.Name));
        Assert.True(guests.RespawnOnAwake);

        var cops = Spawner<SpawnerNpc>("Watch");
        // A template other than Guest is repeated for the whole count, so two cops carry the same
        // name twice.
        Assert.Equal(["Cop", "Cop"], cops.Pathes);
        // The word late shows up as RespawnOnAwake being false; the group without it has true.
        Assert.Equal(
            (NpcAiController.NpcAiTypeE.Cop, "CopInvestigateBeh", false),
            (cops.NpcAiType, cops.StartBehaviour!.Name, cops.RespawnOnAwake)
        );

        var couch = Spawner<SpawnerObject>("Objects/Couch");
        Assert.Equal(
            (UObjectBase.ObjectAiTypeE.BedCover, true, Vector2.Zero),
            (couch.AiType, couch.DynamicZ, couch.SpawnArea)
        );
        Assert.Equal(["BedCover"], couch.Pathes);

        var police = Spawner<SpawnerNpcVehicle>("Vehicles/Police");
        // A vehicle line gives a name, a template, the vehicle's type and then the roles it
        // serves, so Police and Doctor become the two subtypes.
        Assert.Equal(NpcVehicleBaseAi.VehicleAiTypeE.PoliceCar, police.npcVehicleAiType);
        Assert.Equal(
            [NpcVehicleBaseAi.VehicleAiSubTypeE.Police, NpcVehicleBaseAi.VehicleAiSubTypeE.Doctor],
            police.npcVehicleAiSubType
        );
        var route = Assert.Single(police.VehicleWaypointList);
        Assert.Equal(new Vector2(150, 20), route.ArrivalPoint!.Transform.Position.Xy());
        Assert.Equal((700f, -60f), (route.StartPoint!.Transform.Position.X, route.LeavePoint!.Transform.Position.X));
        // This route runs from x 700 to x -60, from right to left, and such a vehicle has to be
        // flipped.
        Assert.True(route.FlipVehicle);
    }

    [Fact]
    public void The_level_rules_pass_a_sound_level_and_name_each_broken_rule()
    {
        // A street crosser waits off the road between its runs; one parked where people walk would run them over.
        var withCrosser = TwoRooms.Replace("slot Couch", "slot Away OutsideVehicleRightToLeft 700 40\nslot Couch");
        using (var sound = new BakedContent(Bake(withCrosser)))
            Assert.Empty(LevelErrors(sound));
        // Each replacement breaks a rule of its own: a crosser parked at (200, 40), a needed Phone
        // that does not exist, one point in the shared wall and one in a shed without a door.
        // Cutting the points line to two also leaves too few for three guests.
        var broken = withCrosser
            .Replace("slot Couch", "slot Parked OutsideVehicleLeftToRight 200 40\nslot Couch")
            .Replace("needs Exit", "needs Exit Phone")
            .Replace("points 140 170 280 170 300 140 200 40", "points 218 200 530 270")
            .Replace("zone House_Outdoor 0 0 640 118", "room Shed 500 250 60 60 boards wood 2 wall red 2");
        using var content = new BakedContent(Bake(broken));
        var errors = LevelErrors(content);
        Assert.Contains(errors, e => e.Contains("'Node' at (218, 200) is not on walkable ground"));
        Assert.Contains(errors, e => e.Contains("'Node' at (530, 270) cannot be reached on foot from the player"));
        // Both points are faulty and still counted, so this rule goes by the number of points and
        // not by whether they can be reached.
        Assert.Contains(errors, e => e.Contains("2 free target points for 3 guests"));
        Assert.Contains(errors, e => e.Contains("the level needs 'Phone'"));
        Assert.Contains(errors, e => e.Contains("the street crosser 'Parked' waits at (200, 40), where people walk"));
        // The crosser at x 700 must stay unreported while the parked one is named, which shows
        // that the rule looks at the place and not at the kind of object.
        Assert.DoesNotContain(errors, e => e.Contains("'Away'"));
    }

    [Fact]
    public void A_passage_counts_as_a_way_in_and_what_trees_and_vehicles_need_is_checked()
    {
        // A shed with no door: the point inside it is reached only through the window in its back wall.
        var shed = TwoRooms
            .Replace("zone House_Outdoor", "room Shed 500 250 60 60 boards wood 2 wall red 2\nzone House_Outdoor")
            .Replace("points 140 170 280 170 300 140 200 40", "points 140 170 280 170 300 140 200 40 530 280 320 60");
        var withWindow = shed.Replace(
            "slot Couch",
            "slot ShedWindow WallWindow 530 296 static kind Window\nslot Couch"
        );
        using (var sound = new BakedContent(Bake(withWindow)))
            Assert.Empty(LevelErrors(sound));

        // Three things are wrong now: the window is gone, the police stop inside the closed shed,
        // and a late guest has a tree that walks to a label for which the level has no point.
        var broken = shed.Replace("stop 150 20", "stop 530 270")
            .Replace(
                "guests Few Guest 3 280 160",
                "guests Few Guest 3 280 160\nguests Watch Guest 1 300 150 start SecurityGuardBeh late"
            );
        using var content = new BakedContent(Bake(broken));
        var errors = LevelErrors(content);
        Assert.Contains(errors, e => e.Contains("'Node' at (530, 280) cannot be reached on foot from the player"));
        Assert.Contains(errors, e => e.Contains("the vehicle 'Police' stops at (530, 270), where nobody can get out"));
        Assert.Contains(errors, e => e.Contains("the trees of 'Watch' walk to the label 'Guard'"));
    }

    // The shed of the passage test, its back wall from y 290 to 312, and a pool in the garden from y 30 to 90.
    [Theory]
    [InlineData("slot ShedWindow WallWindow 530 296 static kind Window", null)]
    // The ladder on the near rim: from the lawn into the water and out again.
    [InlineData("slot Ladder SwimmingPoolEnter 440 32", null)]
    // A thin window in a thick wall is in reach only from inside: once out, he cannot squeeze back.
    [InlineData(
        "slot ShedWindow Window 530 310 static",
        "the passage 'ShedWindow' lets the killer out on its Point2 side at (530, 334), from where it is out of his reach"
    )]
    // Set too low in the wall, the window lets him out into the wall's cap.
    [InlineData(
        "slot ShedWindow WallWindow 530 290 static kind Window",
        "the passage 'ShedWindow' lets the killer out on its Point2 side at (530, 314), which is not walkable ground"
    )]
    // A ladder beside the pool climbs from lawn to lawn, and never into the water.
    [InlineData(
        "slot Ladder SwimmingPoolEnter 490 60",
        "the way into the water 'Ladder' has neither of its ends in a pool or open water"
    )]
    public void Every_passage_takes_the_killer_through_from_either_side(string slot, string? fault)
    {
        // The edits give a shed with a point inside it, a pool from x 400 to 480 and y 30 to 90,
        // and a window at y 296 that works.
        var level = TwoRooms
            .Replace("zone House_Outdoor", "room Shed 500 250 60 60 boards wood 2 wall red 2\nzone House_Outdoor")
            .Replace("points 140 170 280 170 300 140 200 40", "points 140 170 280 170 300 140 200 40 530 280 320 60")
            .Replace("player 150 40", "pool Pool 400 30 80 60\nplayer 150 40")
            .Replace("slot Couch", "slot ShedWindow WallWindow 530 296 static kind Window\nslot Couch");
        // A case about the shed's window takes the place of the working one, or the fault would be
        // hidden by a second way in. A ladder case is added beside it, because the point in the
        // shed still needs its window.
        level = slot.StartsWith("slot ShedWindow ", StringComparison.Ordinal)
            ? level.Replace("slot ShedWindow WallWindow 530 296 static kind Window", slot)
            : level.Replace("slot Couch", slot + "\nslot Couch");
        using var content = new BakedContent(Bake(level));
        var errors = LevelErrors(content);
        // A case without a fault must pass all the rules. The others must name the passage and its
        // landing place, which for both faulty windows is 24 units above the slot: 310 + 24 = 334
        // and 290 + 24 = 314.
        if (fault is null)
            Assert.Empty(errors);
        else
            Assert.Contains(errors, e => e.Contains("Test.yaml") && e.Contains(fault));
    }

    [Fact]
    public void A_closed_level_s_vehicles_are_not_taken_for_a_spawner_out_of_reach()
    {
        // Everyone plays inside the two rooms; the vehicles' container stands at the origin, outside them, and
        // the police car pulls up by the rooms.
        var closed = TwoRooms
            .Replace("  door bottom 40 30\n", "")
            .Replace("point Exit 155 60", "point Exit 300 180")
            .Replace("points 140 170 280 170 300 140 200 40", "points 140 170 280 170 300 140 250 150")
            .Replace("player 150 40", "player 260 140")
            .Replace("stop 150 20", "stop 160 126");
        using var content = new BakedContent(Bake(closed));
        Assert.Empty(LevelErrors(content));
    }

    // Every vehicle that the chat's votes and the police's calls can bring, each pulling up by the rooms.
    private const string VoteVehicles = """
        vehicle Police PoliceCar PoliceCar Police
        vehicle Ambulance AmbulanceCar AmbulanceCar Doctor
        vehicle Swat SWATCar SWATCar SWAT
        vehicle Agent SpecialAgentCar SpecialAgentCar SpecialAgent
        vehicle Bodyguard PlayerBodyguardCar PlayerBodyguardCar PlayerBodyguard BodyBilders
        vehicle Bikers NpcMadPickup NpcMadPickup Biker
        vehicle Dogs NpcDogCar NpcDogCar Bear
        vehicle Limo GoGoGirlsLimo GoGoGirlsLimo GoGoGirls SimpleGirls
        vehicle Racer RacerLamborgini RacerLamborgini Racer
        vehicle Cadillac NpcCadilacRedCar NpcCadilacRedCar Merchant KillerSoldier
        vehicle Pizza NpcPizzaCar NpcPizzaCar PizzaMan
        vehicle Ship NpcFlyingShip NpcFlyingShip Carnaval
        """;

    /// <summary>
    /// Renames the level, adds the three named points and swaps the police car with its route for
    /// the given vehicles, one on each line. All of them get the same route. Empty lines are
    /// dropped, since each would otherwise turn into a route that belongs to no vehicle.
    /// </summary>
    private static string WithVehicles(string level, string name, string vehicles) =>
        level
            .Replace("level Test", "level " + name)
            // The guards, the merchant and the thieves walk to points of their own.
            .Replace(
                "point Exit 155 60",
                "point Exit 155 60\npoint Guard 130 180\npoint Merchant 300 190\npoint Vault 250 190"
            )
            .Replace(
                "vehicle Police PoliceCar PoliceCar Police Doctor\n  route start 700 20 stop 150 20 leave -60 20",
                string.Join(
                    "\n",
                    vehicles
                        .Split('\n', StringSplitOptions.RemoveEmptyEntries)
                        .Select(v => v + "\n  route start 700 20 stop 150 20 leave -60 20")
                )
            );

    [Fact]
    public void A_campaign_level_must_answer_every_event_its_slot_offers_chat_votes_included()
    {
        // The second bonus house takes the chat's votes but has no events of its own.
        const string name = "Level1_DirtBonus";
        // The faults come back as a finished list of strings, so they outlive the temp folder,
        // which is deleted on return.
        List<string> Faults(string vehicles)
        {
            using var content = new BakedContent(Bake(WithVehicles(TwoRooms, name, vehicles)), name);
            return OneLevelErrors(content, name);
        }

        // This is the counterpart to the cases below: with all twelve vehicles no event may be
        // left without an answer.
        var sound = Faults(VoteVehicles);
        Assert.True(sound.Count == 0, string.Join("\n", sound));

        // A police car alone: every vote's vehicle is missing, and so is the squad that a bomb calls; the police
        // car cannot double as the ambulance, for it carries no doctors.
        var bare = Faults("vehicle Police PoliceCar PoliceCar Police Doctor");
        // RunBear and RunBearKiller both ask for the Bear role, so one absent vehicle gives two
        // faults. The last entry differs from the rest: the police car claims to serve Doctor, but
        // its template has no such passengers.
        string[] missing =
        [
            "RunSecurity: no vehicle of the level serves PlayerBodyguard",
            "RunBikersRiot: no vehicle of the level serves Biker",
            "RunSimpleGirls: no vehicle of the level serves SimpleGirls",
            "RunBodyBilders: no vehicle of the level serves BodyBilders",
            "RunBear: no vehicle of the level serves Bear",
            "RunBearKiller: no vehicle of the level serves Bear",
            "RunGoGoGirls: no vehicle of the level serves GoGoGirls",
            "RunRacer: no vehicle of the level serves Racer",
            "RunSpecialAgent: no vehicle of the level serves SpecialAgent",
            "RunMerchant: no vehicle of the level serves Merchant",
            "RunKillerSoldier: no vehicle of the level serves KillerSoldier",
            "RunPizzaMan: no vehicle of the level serves PizzaMan",
            "RunCarnaval: no vehicle of the level serves Carnaval",
            "RunSWAT: no vehicle of the level serves SWAT",
            "slot 19's doctors: the vehicle 'Police' serves Doctor, but 'PoliceCar' carries no passengers of the kind Doctor",
        ];
        Assert.All(missing, m => Assert.Contains(bare, e => e.Contains(m, StringComparison.Ordinal)));
        // Equal counts turn the check into an exact one: the bare level has these faults and no
        // others.
        Assert.Equal(missing.Length, bare.Count);

        // Either of two vehicles of a role may answer, so each must carry the passengers; a spawner of the right
        // name but the wrong kind lets nobody out.
        var wrong = Faults(
            VoteVehicles
                .Replace("Ship NpcFlyingShip NpcFlyingShip Carnaval", "Ship NpcFlyingShip NpcFlyingShip Carnaval Racer")
                .Replace("Dogs NpcDogCar NpcDogCar Bear", "Dogs NpcMadPickup NpcDogCar Bear")
        );
        Assert.Contains(
            wrong,
            e =>
                e.Contains(
                    "RunRacer: the vehicle 'Ship' serves Racer, but 'NpcFlyingShip' carries no passengers of the kind Racer"
                )
        );
        Assert.Contains(
            wrong,
            e =>
                e.Contains(
                    "RunBear: the vehicle 'Dogs' serves Bear, but 'NpcMadPickup' carries no spawner 'Bear' of the kind Creature"
                )
        );
        // One fault comes from the Ship, and the pickup accounts for the rest, as more than one
        // event asks for a Bear.
        Assert.Equal(3, wrong.Count);
    }

    [Fact]
    public void A_slot_without_chat_votes_asks_only_for_its_own_events()
    {
        // The bus takes no votes: a lone police car needs only the squad and the agents that a bomb and two
        // killed officers bring wherever the police come.
        using var content = new BakedContent(
            Bake(WithVehicles(TwoRooms, "LevelBus", "vehicle Police PoliceCar PoliceCar Police")),
            "LevelBus"
        );
        var faults = OneLevelErrors(content, "LevelBus");
        // The exact count matters: a slot wrongly taken to have chat votes would add a fault for
        // each vehicle that is missing.
        Assert.Equal(2, faults.Count);
        Assert.Contains(faults, e => e.Contains("slot 7's event RunSWAT: no vehicle of the level serves SWAT"));
        Assert.Contains(
            faults,
            e => e.Contains("slot 7's event RunSpecialAgent: no vehicle of the level serves SpecialAgent")
        );
    }

    [Fact]
    public void A_solid_collider_without_a_picture_of_its_own_is_reported()
    {
        var baked = Bake(TwoRooms);
        using var content = new BakedContent(baked);
        var template = File.ReadAllText(content.TemplatePath);
        // Shrink the first wall's picture to a speck, as a careless hand edit might.
        File.WriteAllText(content.TemplatePath, template.Replace("Sprite: wall_0 }", "Sprite: zone }"));
        Assert.Contains(LevelErrors(content), e => e.Contains("'Walls/Wall0' is solid but not drawn"));
    }

    [Fact]
    public void A_pool_takes_the_tint_of_its_water_and_open_water_has_no_tiled_rim()
    {
        var plan = Bake(
            """
            level Test use House
            ground grass green 2
            pool Murky 100 100 60 40 tint green
            pool Clear 200 100 60 40
            water River 0 300 640 40 blue
            player 150 200
            """
        );
        // The canvases are indexed from the water's own corner, not from the level's. In a pool of
        // 60 by 40, [30, 20] is the middle and [1, 20] lies on the rim at the left edge.
        var pools = plan.Art.PoolSprites.ToDictionary(p => p.Pool.Name, p => p.Canvas);
        int Ramp(string name) => Palette.Find(name);
        Assert.Equal(Ramp("green"), pools["Murky"][30, 20].Ramp);
        // A pool that names no tint gets teal.
        Assert.Equal(Ramp("teal"), pools["Clear"][30, 20].Ramp);
        // The tint reaches the water alone; the rim stays stone in a tinted pool too.
        Assert.Equal(Ramp("stone"), pools["Murky"][1, 20].Ramp);
        // The river is water from bank to bank.
        Assert.All(
            [(1, 20), (320, 1), (639, 39)],
            p => Assert.Equal(Ramp("blue"), pools["River"][p.Item1, p.Item2].Ramp)
        );
    }

    [Fact]
    public void Level_one_loads_and_keeps_its_guests_off_the_furniture()
    {
        using var world = new EngineFixture();
        // The component types have to be known before the level is instantiated, since its
        // template refers to them. This test mounts the game's content alone, so it makes this
        // call itself instead of going through Mount.
        BakedContent.LoadGameComponents();
        ContentStore.Mount(Path.Combine(Repository.Root, "content"));
        var level = Instantiator.Instantiate("Levels/Level1")!;
        Assert.Empty(ContentErrors.All);
        var grid = level.Transform.Find("Astar")!.GameObject.GetComponent<PathGrid>()!;
        grid.Scan();
        Assert.Equal((80, 45), (grid.Columns, grid.Rows));
        // Layers are counted rather than names, so furniture that blocks movement and walls that
        // also block sight both add to the number.
        var solid = level
            .GetComponentsInChildren<Collider>()
            .Count(c => c.Layer is Layers.BlocksMovement or Layers.BlocksMovementAndSight);
        Assert.True(solid > 40, $"{solid} solid colliders");
        var walkable = grid.Nodes.Count(n => n.Walkable);
        // The grid has 80 * 45 = 3600 nodes, so between 1800 and 3240 must be walkable. Fewer
        // would mean colliders that swallow the rooms, more would mean colliders that the scan has
        // missed.
        Assert.InRange(walkable, grid.Nodes.Count / 2, grid.Nodes.Count * 9 / 10);
        // No baked folder is added, so the rules run over the game's own content and a fault
        // reported anywhere in it fails this test.
        Assert.Empty(LevelErrorsIn([Path.Combine(Repository.Root, "content")]));
    }

    /// <summary>
    /// The baked folder comes after the game's content, because its level refers to templates that
    /// are found there.
    /// </summary>
    private static List<string> LevelErrors(BakedContent content) =>
        LevelErrorsIn([Path.Combine(Repository.Root, "content"), content.Directory]);

    /// <summary>The level rules' faults in the one baked level, with the game's content beneath it.</summary>
    private static List<string> OneLevelErrors(BakedContent content, string name)
    {
        // The checker needs the game's component types as much as a running level does, and these
        // tests never call Mount.
        BakedContent.LoadGameComponents();
        return
        [
            .. ContentChecker
                .Run([Path.Combine(Repository.Root, "content"), content.Directory], [new LevelCheck(name)])
                .Select(e => e.ToString()),
        ];
    }

    /// <summary>
    /// Passes no list of checks, unlike OneLevelErrors, which narrows the run to a LevelCheck for
    /// one named level.
    /// </summary>
    private static List<string> LevelErrorsIn(string[] dirs)
    {
        BakedContent.LoadGameComponents();
        return [.. ContentChecker.Run(dirs).Select(e => e.ToString())];
    }

    /// <summary>A baked level written to a content folder of its own.</summary>
    private sealed class BakedContent : IDisposable
    {
        /// <summary>
        /// The temp folder already exists here, because property initializers run before the
        /// constructor's body. The name must be the one used to load or check the level, as it
        /// becomes the template's file name.
        /// </summary>
        public BakedContent(LevelBaker.Baked baked, string name = "Test")
        {
            // Set before anything is written, since TemplatePath is built from it.
            _name = name;
            var sprites = System.IO.Directory.CreateDirectory(Path.Combine(Directory, "Sprites")).FullName;
            System.IO.Directory.CreateDirectory(Path.Combine(Directory, "Levels"));
            // The picture and its sprite list share the collection's name and differ only in their
            // extension.
            File.WriteAllBytes(
                Path.Combine(sprites, baked.CollectionName + ".png"),
                Output.Png(baked.Width, baked.Height, baked.Rgba)
            );
            File.WriteAllText(
                Path.Combine(sprites, baked.CollectionName + ".yaml"),
                Output.SpritesYaml(baked.CollectionName, baked.Placed)
            );
            File.WriteAllText(TemplatePath, baked.Template("# baked for a test\n"));
        }

        /// <summary>
        /// Each instance has a folder of its own, so two baked levels cannot overwrite each other.
        /// The property hides the System.IO class of the same name, which is why calls to that
        /// class are written out in full.
        /// </summary>
        public string Directory { get; } = System.IO.Directory.CreateTempSubdirectory("nightfray-level-").FullName;

        private readonly string _name;

        public string TemplatePath => Path.Combine(Directory, "Levels", _name + ".yaml");

        public static void LoadGameComponents()
        {
            // Aligner only serves to name the game's module. Running the module's constructor
            // makes sure that the assembly is loaded and its initializers have run before Rescan
            // looks for component types. The runtime runs such a constructor once, so repeated
            // calls from many tests do no harm.
            System.Runtime.CompilerServices.RuntimeHelpers.RunModuleConstructor(
                typeof(Nightfray.Game.Core.Aligner).Module.ModuleHandle
            );
            ComponentTypes.Rescan();
        }

        /// <summary>
        /// Call it with a world open and before instantiating the level. The game's content is
        /// mounted first and the baked folder on top of it.
        /// </summary>
        public void Mount()
        {
            LoadGameComponents();
            ContentStore.Mount(Path.Combine(Repository.Root, "content"));
            ContentStore.Mount(Directory);
        }

        /// <summary>
        /// Recursive, because the folder holds the Sprites and Levels subfolders with their files,
        /// and a plain delete fails on a folder that is not empty.
        /// </summary>
        public void Dispose() => System.IO.Directory.Delete(Directory, recursive: true);
    }
}
