using System.Reflection;
using Nightfray.Engine.Audio;
using Nightfray.Engine.Content;
using Nightfray.Game.Effects;
using Nightfray.Game.Npc;
using Nightfray.Game.Player;

namespace Nightfray.Game.Level;

/// <summary>
/// The last step of building a level, behind the curtain: everything the level may bring in later is read now, so
/// that the first arrival of the police or the first doctor costs its frame no file and no picture decode, and the
/// first scream, siren or trap sound neither reads a file nor waits for its decode.
/// </summary>
public static class LevelPreload
{
    public static void Run()
    {
        foreach (var template in SpawnableTemplates())
            Templates.Preload(template);
        foreach (var key in LevelSounds())
            if (key is [{ Length: > 0 } path, ..])
                AudioClip.Load(path);
    }

    /// <summary>What the rules of every level play as things happen there: deaths, carrying, doors, calls and arrests.</summary>
    private static IEnumerable<string[]> EventSounds(AudioController a) =>
        [
            a.S_KNIFE_KILL,
            a.S_NPCHIT,
            a.S_MAN_SCREAM_2,
            a.S_MAN_SCREAM_11,
            a.S_MAN_SCREAM_15,
            a.S_WOMAN_SCREAM_1,
            a.S_WOMAN_SCREAM_3,
            a.S_WOMAN_SCREAM_5,
            a.S_MAN_FALL,
            a.S_WOMAN_FALL,
            a.S_TAKE_BODY,
            a.S_PUT_BODY,
            a.S_DOOR_OPEN,
            a.S_DOOR_CLOSED,
            a.S_PHONE,
            a.S_SIREN,
            a.S_POLICERADIO,
            a.S_HANDCUFFS,
            a.S_AMBULANCE,
        ];

    /// <summary>The event sounds, and every sound that a component of the level names in a field, as traps do.</summary>
    private static IEnumerable<string[]> LevelSounds()
    {
        var audio = AudioController.Instance;
        var sounds = new HashSet<string[]>(EventSounds(audio), ReferenceEqualityComparer.Instance);
        var keys = new HashSet<string[]>(audio.AllKeys, ReferenceEqualityComparer.Instance);
        foreach (var scene in SceneManager.LoadedScenes)
        foreach (var root in scene.Roots)
        foreach (var component in root.GetComponentsInChildren<Component>(includeInactive: true))
        foreach (var field in KeyFields(component.GetType()))
            if (field.GetValue(component) is string[] key && keys.Contains(key))
                sounds.Add(key);
        return sounds;
    }

    private static readonly Dictionary<Type, FieldInfo[]> KeyFieldsByType = [];

    private static FieldInfo[] KeyFields(Type type)
    {
        if (!KeyFieldsByType.TryGetValue(type, out var fields))
            KeyFieldsByType[type] = fields = [
                .. type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                    .Where(f => f.FieldType == typeof(string[])),
            ];
        return fields;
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
