/*
 * Breaks a window when Use is called: the normal look is switched off, the active and in-progress
 * ones are switched on, and the sound is placed at the clip.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Effects;

namespace Nightfray.Game.Objects;

/// <summary>The showroom window: only the sports car can break it.</summary>
public sealed class UObjVegasWindow : UObjectBase
{
    private GameObject? InProgress;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        InProgress = GOManager.GetChildByName(clip, "InProgress");
        // The lock does not stop the car, which calls Use directly on what it hits.
        SetLocked(true);
        GOManager.SetActive(Normal, true);
    }

    public override void Use()
    {
        base.Use();
        GOManager.SetActive(HighLight, false);
        GOManager.SetActive(Normal, false);
        GOManager.SetActive(Active, true);
        GOManager.SetActive(InProgress, true);
        var audio = AudioController.Instance;
        audio.PlayAudio(audio.S_BROKEN_WINDOW, AudioController.ChannelTypeE.Effects);
        audio.SetSoundProps(audio.S_BROKEN_WINDOW, Clip?.Transform.Position ?? Vector3.Zero, 100, 50, Clip);
    }
}
