namespace Nightfray.Game.Effects;

/// <summary>Raises a sample's volume step by step to its end volume, then removes itself.</summary>
public sealed class AudioFadeIn : Component
{
    private const float StepVolume = 0.02f;

    internal AudioSource? _fadeChannel;
    internal string _fadeChannelName = "";

    /// <summary>The music base volume scaled by the option of the channel the sound plays on.</summary>
    internal float _endVolume = AudioController.Instance.MusicVolume;

    public void SetProppertiesFadeIn(AudioSource channel, string channelName) => _fadeChannel = channel;

    protected override void FixedUpdate()
    {
        if (!_fadeChannel.Exists())
            return;
        _fadeChannel.Volume += StepVolume;
        if (_fadeChannel.Volume < _endVolume)
            return;
        _fadeChannel.Volume = _endVolume;
        _fadeChannel = null;
        GameObject.Destroy(this);
    }
}
