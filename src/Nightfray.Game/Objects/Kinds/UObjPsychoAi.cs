using Nightfray.Game.Effects;

namespace Nightfray.Game.Objects;

/// <summary>The psycho zone: its theme swells while the killer stands in it and fades as he leaves. It is never used.</summary>
public sealed class UObjPsychoAi : UObjectBase
{
    public override void Init(GameObject clip)
    {
        base.Init(clip);
        SearchMask = 6656;
        AddTimer(RefreshRateSearch, SearchPlayerInRange, false);
        OnFoundPlayerList.Add(StartTheme);
        OnNoPlayerList.Add(() => AudioController.Instance.FadeOutChannel(AudioController.Instance.M_PSYCHO, false));
        IsTrigger = true;
    }

    private void StartTheme()
    {
        // A theme already playing is left alone: it does not restart while the killer stays.
        var audio = AudioController.Instance;
        audio.PlayAudio(audio.M_PSYCHO, AudioController.ChannelTypeE.Music);
        audio.SetSoundProps(audio.M_PSYCHO, Clip!.Transform.Position, 100, 50);
    }
}
