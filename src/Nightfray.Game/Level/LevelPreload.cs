using Nightfray.Engine.Content;
using Nightfray.Game.Npc;
using Nightfray.Game.Player;

namespace Nightfray.Game.Level;

/// <summary>
/// The last step of building a level, behind the curtain: everything the level may bring in later is read now, so
/// that the first arrival of the police or the first doctor costs its frame no file and no picture decode.
/// </summary>
public static class LevelPreload
{
    public static void Run()
    {
        foreach (var template in SpawnableTemplates())
            Templates.Preload(template);
    }

    /// <summary>What any spawner of the level may create, vehicles' crews and set pieces included, and what a weapon leaves.</summary>
    private static IEnumerable<Template> SpawnableTemplates()
    {
        foreach (var scene in SceneManager.LoadedScenes)
        foreach (var root in scene.Roots)
        {
            foreach (var spawner in root.GetComponentsInChildren<SpawnerNpc>(includeInactive: true))
            foreach (var path in spawner.Pathes)
                if (!string.IsNullOrEmpty(path))
                {
                    NpcController.AddToNpcCacheDict(path);
                    if (NpcController.GetNpcCacheDict().GetValueOrDefault(path) is { } npc)
                        yield return npc;
                }
            foreach (var spawner in root.GetComponentsInChildren<SpawnerObject>(includeInactive: true))
            foreach (var path in spawner.Pathes)
                if (!string.IsNullOrEmpty(path) && Templates.Load("Objects/" + path) is { } obj)
                    yield return obj;
        }
        foreach (var kind in Enum.GetNames<Weapon.WeaponInstPathE>())
            if (Templates.Exists("Weapons/" + kind) && Templates.Load("Weapons/" + kind) is { } left)
                yield return left;
    }
}
