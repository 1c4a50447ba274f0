/*
 * Marks the player as calling for a limited time and reports the call to the level. Use queues the
 * status change on the task executor, then raises the "use_phone" trigger and plays the phone
 * sound at the object's position. Clip must be set before Use runs, because the sound is placed by
 * it.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Level;
using Nightfray.Game.Npc;

namespace Nightfray.Game.Objects;

/// <summary>The telephone: the killer makes a call, and the level decides who answers it.</summary>
public sealed class UObjTelephoneAi : UObjectBase
{
    private const int CallSteps = 50;
    private readonly TaskExecutor _taskManager = new();

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        StatusBarText = "make a call";
    }

    public override void Use()
    {
        base.Use();
        GOManager.SetActive(HighLight, false);
        ShowPlayerCallSign();
        TriggerController.Instance.ProcessTriggerListener("use_phone", "", 1);
        var audio = AudioController.Instance;
        audio.PlayAudio(audio.S_PHONE, AudioController.ChannelTypeE.Effects);
        audio.SetSoundProps(audio.S_PHONE, Clip!.Transform.Position, 100, 50, Clip);
    }

    public void ShowPlayerCallSign()
    {
        // The order matters: the pause between the two tasks is what keeps the flag raised.
        _taskManager.AddInstantTask(new TaskAction(() => SetCalling(true)));
        _taskManager.Pause(CallSteps);
        _taskManager.AddInstantTask(new TaskAction(() => SetCalling(false)));
    }

    private static void SetCalling(bool calling)
    {
        // The player is looked up when each task runs, so without a player or status the step does
        // nothing.
        if (NpcController.GetPlayer()?.StatusData is { } status)
            status.IsCallingCops = calling;
    }

    public override void Destruct()
    {
        _taskManager.Destruct();
        base.Destruct();
    }
}
