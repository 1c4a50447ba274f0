/*
 * Goes through the live characters at start and either passes the whole list of names to the
 * dialogue player or stops one sound by its key.
 */
using Nightfray.Engine.Trees;
using Nightfray.Game.Effects;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>Plays one of the named sounds at each character, under the speech throttle, or stops a sound.</summary>
public sealed class PlaySound : NpcListAction
{
    public enum SoundActionE
    {
        Play = 0,
        Stop = 1,
    }

    public SoundActionE action = SoundActionE.Play;
    public List<string> sound = [];
    public bool loop;
    public bool isFlood;
    public int DialogFilter;
    public bool isInit;

    protected override void OnStart()
    {
        if (sound.Count == 0)
            return;
        foreach (var (_, npc) in Targets)
        {
            // Stop looks up only the first name, and a name without a key is skipped. It runs per
            // character, so with nobody alive nothing is stopped.
            if (action == SoundActionE.Play)
                NpcController.PlaySoundDialog(npc, sound, isFlood, DialogFilter, loop);
            else if (AudioController.GetKeyByName(sound[0]) is { } key)
                AudioController.Instance.StopAudio(key);
        }
    }
}
