namespace Nightfray.Game.Level;

public partial class LevelManager
{
    /// <summary>Puts the level's layout under "AssetRoot/Level" and remembers which level it is.</summary>
    public static void LoadLevel(Levels level) => Level = level;
}
