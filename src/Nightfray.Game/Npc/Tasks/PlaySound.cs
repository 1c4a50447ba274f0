using Nightfray.Engine.Trees;
using Nightfray.Game.Effects;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>Plays one of the named sounds at each character, under the speech throttle, or stops a sound.</summary>
public sealed class PlaySound : ActionTask
{
    public enum SoundActionE
    {
        Play = 0,
        Stop = 1,
    }

    public string NpcCacheVar = NpcTasks.SelfVar;
    public SoundActionE action = SoundActionE.Play;
    public List<string> sound = [];
    public bool loop;
    public bool isFlood;
    public int DialogFilter;
    public bool isInit;
    private SharedNpcBaseAi? _sharedAiComp;

    protected override void OnAwake() => _sharedAiComp = NpcTasks.Bind(this, NpcCacheVar);

    protected override void OnStart()
    {
        if (sound.Count == 0)
            return;
        foreach (var (_, npc) in NpcTasks.Live(_sharedAiComp?.Value))
        {
            if (action == SoundActionE.Play)
                NpcController.PlaySoundDialog(npc, sound, isFlood, DialogFilter, loop);
            else if (AudioController.GetKeyByName(sound[0]) is { } key)
                AudioController.Instance.StopAudio(key);
        }
    }
}
