namespace Nightfray.Tools.Bake.Levels;

/// <summary>A rectangle in level units: x from the left, y up from the bottom.</summary>
public readonly record struct Box(int X, int Y, int W, int H)
{
    public int Right => X + W;
    public int Top => Y + H;

    public bool Contains(float x, float y) => x >= X && x < Right && y >= Y && y < Top;
}

/// <summary>A floor or ground: a material of the art pipeline in a ramp and tone.</summary>
public sealed record Surface(string Kind, string Ramp, float Tone, int Seed);

/// <summary>A gap in one side of a room: a framed door or a bare opening, measured along the side.</summary>
public sealed record Door(string Side, int At, int Width, bool Framed);

/// <summary>A room: its floor, the colour of its walls, the area it forms and the gaps in its sides.</summary>
public sealed record Room(
    string Name,
    Box Box,
    Surface Floor,
    string WallRamp,
    float WallTone,
    string? Area,
    IReadOnlyList<Door> Doors,
    int Line
);

/// <summary>How a kind of furniture behaves: painted flat, painted on a wall, standing, and what of it is solid.</summary>
public enum Placement
{
    /// <summary>Painted into the floor: rugs, tiles, puddles. Never solid.</summary>
    Flat,

    /// <summary>Painted onto the wall it hangs on: windows, pictures, shelves. Solid as the wall is.</summary>
    Wall,

    /// <summary>A sprite of its own whose depth follows its base.</summary>
    Stand,
}

/// <summary>
/// A kind of furniture: how it is placed and its footprint, the solid part near the floor measured from the
/// sprite's base (width centred on it, depth up from it). Layer 10 stops feet, 11 also stops eyes.
/// </summary>
public sealed record Kind(string Name, Placement Placement, int FootWidth, int FootDepth, int FootLift, int Layer)
{
    public bool Solid => FootWidth > 0 && FootDepth > 0;
}

/// <summary>One piece of furniture placed by name.</summary>
public sealed record Piece(Kind Kind, int X, int Y, bool Flip, int Line);

public sealed record Lamp(int X, int Y, float Rx, float Ry, string? Tint);

public sealed record NeonTube(string Ramp, IReadOnlyList<(int X, int Y)> Points);

/// <summary>A labelled target point; "Node" is a plain point to wander to.</summary>
public sealed record Point(string Label, int X, int Y, int Line);

/// <summary>
/// A place where characters appear: the player, or a group of guests of a template (<see cref="LevelPlan.Wardrobe"/>
/// for "Guest"), of a kind, with the trees they start with and fall back to. A late spawner waits to be run by name.
/// </summary>
public sealed record Spawner(string Name, string Template, int X, int Y, int Count, int SpreadX, int SpreadY, int Line)
{
    public string Kind { get; init; } = "Normal";
    public string? StartTree { get; init; }
    public string? DefaultTree { get; init; }
    public bool Late { get; init; }
}

/// <summary>A place for a usable object, by template name and kind; a late one waits to be run by name.</summary>
public sealed record Slot(string Name, string Template, int X, int Y, bool Dynamic, int Line)
{
    public string Kind { get; init; } = Template;
    public bool Flip { get; init; }
    public bool Late { get; init; }

    /// <summary>The item the object gives, by its catalogue name.</summary>
    public string? Item { get; init; }

    /// <summary>
    /// Steps of a hundredth of depth added to the object's own, negative to draw it nearer: a cover on a bed
    /// stands behind the bed's base yet must be drawn over it.
    /// </summary>
    public int Depth { get; init; }
}

/// <summary>One way a vehicle comes: where it appears, where it stops to unload and where it leaves.</summary>
public sealed record Route((int X, int Y) Start, (int X, int Y) Stop, (int X, int Y) Leave, bool Flip);

/// <summary>The level's vehicle of one type: its template, the roles it serves and its routes.</summary>
public sealed record Vehicle(
    string Name,
    string Template,
    string Type,
    IReadOnlyList<string> Roles,
    IReadOnlyList<Route> Routes,
    int Line
);

/// <summary>What a tutorial arrow teaches: moving, the trap, or the rest of the level.</summary>
public enum ArrowStep
{
    Move,
    Trap,
    Last,
}

/// <summary>A guiding arrow of the tutorial, part of the level's own layout and found by its name.</summary>
public sealed record Arrow(string Name, int X, int Y, ArrowStep Step, int Line);

/// <summary>
/// A named child of a placed set piece: its own template or picture, where it sits and whether it starts hidden.
/// </summary>
public sealed record PlacedChild(string Name, float X, float Y, string? Template, string? Collection, string? Sprite)
{
    public bool Hidden { get; init; }
}

/// <summary>
/// A set piece put into one of the level's containers under its own name, from a template under "Objects/" or
/// none, with components of its own and named children: the dance floors, the robbed repository, the yacht.
/// </summary>
public sealed record SetPiece(
    string Name,
    string? Template,
    int X,
    int Y,
    string Container,
    IReadOnlyList<string> Components,
    IReadOnlyList<PlacedChild> Children,
    int Line
);

/// <summary>A named area's extra zone beyond its rooms.</summary>
public sealed record Zone(string Area, Box Box);

/// <summary>
/// Water, drawn as a sprite of its own and solid to feet only: a tiled pool with a ladder, or with no
/// <see cref="Rim"/> open water (a river, a pond) whose banks shade its edges. <see cref="Water"/> is its ramp.
/// A <see cref="Sea"/> is painted as the ground it covers, waves and all, so that open sea drawn on the ground
/// keeps its look and only stops feet, right up to its edges.
/// </summary>
public sealed record Pool(string Name, Box Box, int Line, string Water = "teal", bool Rim = true, bool Sea = false);

/// <summary>Everything a level source states.</summary>
public sealed class LevelPlan
{
    public const int Width = 640;
    public const int Height = 360;

    public required string Name { get; init; }
    public required string Collection { get; init; }
    public Surface Ground { get; set; } = new("grass", "green", 2, 1);
    public string Night { get; set; } = "night";
    public List<(Box Box, Surface Surface)> Patches { get; } = [];
    public List<Room> Rooms { get; } = [];
    public List<Piece> Pieces { get; } = [];
    public List<Lamp> Lamps { get; } = [];
    public List<NeonTube> Neon { get; } = [];
    public List<Point> Points { get; } = [];
    public List<Spawner> Spawners { get; } = [];
    public List<Slot> Slots { get; } = [];
    public List<Vehicle> Vehicles { get; } = [];

    /// <summary>The guest templates under "Npc/" that "Guest" spawners take in turn, so that a crowd has no twins.</summary>
    public List<string> Wardrobe { get; } = [];
    public List<Zone> Zones { get; } = [];
    public List<Pool> Pools { get; } = [];
    public List<string> Needs { get; } = [];
    public List<Arrow> Arrows { get; } = [];
    public List<SetPiece> SetPieces { get; } = [];

    /// <summary>Components added to the level's own containers, by container path ("" for the root).</summary>
    public List<(string Path, string Component, int Line)> Controllers { get; } = [];

    /// <summary>The containers a set piece or a controller may go into.</summary>
    public static readonly string[] Containers =
    [
        "Objects",
        "Objects/DynamicZ",
        "Objects/StaticZ",
        "UObjectsContainer",
        "UObjectsContainer/DynamicZ",
        "UObjectsContainer/StaticZ",
    ];
    public int Guests => Spawners.Where(s => s.Name != "Player").Sum(s => s.Count);
}
