namespace Nightfray.Game.Effects;

/// <summary>Lowers a sample's volume step by step; at silence the sample is forgotten and its object destroyed.</summary>
public sealed class AudioFadeOut : Component
{
    private const float StepVolume = 0.04f;

    internal AudioSource? _fadeChannel;
    internal string _fadeChannelName = "";

    public void SetProppertiesFadeOut(AudioSource channel, string channelName)
    {
        _fadeChannel = channel;
        _fadeChannelName = channelName;
    }

    protected override void FixedUpdate()
    {
        if (!_fadeChannel.Exists())
            return;
        _fadeChannel.Volume -= StepVolume;
        if (_fadeChannel.Volume > 0)
            return;
        _fadeChannel = null;
        AudioController.Instance.DestructAudio([_fadeChannelName, _fadeChannelName], fadeOut: false);
        GameObject.Destroy(this);
    }
}
