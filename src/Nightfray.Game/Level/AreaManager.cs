namespace Nightfray.Game.Level;

/// <summary>The level's named areas.</summary>
public static class AreaManager
{
    public enum Areas
    {
        All = 0,
        Roof_Pool = 20,
        Sawmill_Water = 45,
        Vegas_Pool = 56,
    }

    private static readonly List<(Rect Zone, Areas Area)> Zones = [];
    private static readonly List<Areas> CallInAreas = [];

    /// <summary>The flag kept for the call-in; the area target choice takes it as its unbusy flag.</summary>
    public static bool isCorrectCount = true;

    /// <summary>The areas that guests are being called into.</summary>
    public static List<Areas> GetCallInAreas() => CallInAreas;

    public static void SetCallInAreas(IEnumerable<Areas> areas)
    {
        var copy = areas.ToArray();
        CallInAreas.Clear();
        CallInAreas.AddRange(copy);
    }

    public static void AddZone(Rect zone, Areas area) => Zones.Add((zone, area));

    public static void ClearZones() => Zones.Clear();

    /// <summary>The area whose zone holds the point; All when none.</summary>
    public static Areas GetObjectArea(Vector3 point)
    {
        foreach (var (zone, area) in Zones)
            if (zone.Contains(new Vector2(point.X, point.Y)))
                return area;
        return Areas.All;
    }

    public static bool IsWater(Areas area) => area is Areas.Roof_Pool or Areas.Sawmill_Water or Areas.Vegas_Pool;
}
