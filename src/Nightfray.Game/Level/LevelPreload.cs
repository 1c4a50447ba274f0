using Nightfray.Engine.Content;
using Nightfray.Game.Effects;
using Nightfray.Game.Npc;
using Nightfray.Game.Player;

namespace Nightfray.Game.Level;

/// <summary>
/// The last step of building a level, behind the curtain: everything the level may bring in later is read and
/// decoded now, so that the first arrival of the police, the first doctor or the first scream costs a frame no
/// file, no picture decode and no wait on a sound decoder.
/// </summary>
public static class LevelPreload
{
    public static void Run()
    {
        var audio = AudioController.Instance;
        var clips = new List<AudioClip>();
        // The decoders run side by side on workers while the templates are read here.
        foreach (var key in RuleEffects(audio))
            if (key is { Length: >= 1 } && key[0].Length > 0 && AudioClip.Load(key[0]) is { } clip)
                clips.Add(clip);
        foreach (var template in SpawnableTemplates())
            Templates.Preload(template);
        foreach (var clip in clips)
            clip.AwaitSamples();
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

    /// <summary>
    /// The effects that the rules of every level play: deaths, carried bodies, calls, the police and the doctors,
    /// and the killer's weapons with what they leave.
    /// </summary>
    private static IEnumerable<string[]> RuleEffects(AudioController a) =>
        [
            a.S_KNIFE1,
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
            a.S_BURNING_MAN,
            a.S_BURNING_WOMAN,
            a.S_TAKE_BODY,
            a.S_PUT_BODY,
            a.S_PHONE,
            a.S_POLICERADIO,
            a.S_SIREN,
            a.S_AMBULANCE,
            a.S_DOOR_OPEN,
            a.S_DOOR_CLOSED,
            a.S_BATON_HIT,
            a.S_SWORD_HIT,
            a.S_CHAINSAW_KILL,
            a.S_CABINET_BODY,
            a.S_BROKEN_GLASS,
            a.S_EXPLOSION_GAS,
            a.S_ELECTRICITY,
        ];
}
