namespace Nightfray.Game.Core;

/// <summary>Fades every sprite under an object linearly, one step per fixed step after a hold, then reports.</summary>
public sealed class Alpha
{
    private readonly GameObject? _clip;
    private readonly TaskExecutor _tasks = new();

    public Action? OnFadeOut;
    public Action? OnFadeIn;

    public Alpha(GameObject? clip) => _clip = clip;

    public void SetAlpha(double alpha)
    {
        if (!_clip.Exists())
            return;
        foreach (var sprite in _clip.GetComponentsInChildren<Nightfray.Engine.Sprites.SpriteRenderer>(true))
            sprite.Colour = sprite.Colour with { A = (float)alpha };
    }

    /// <summary>Fades to <paramref name="finishAlpha"/> over a number of steps after a hold, then calls <see cref="OnFadeOut"/>.</summary>
    public void FadeOut(double finishAlpha, int frames, int delay)
    {
        var start = CurrentAlpha();
        _tasks.Clean();
        _tasks.Pause(delay);
        for (var i = 1; i <= frames; i++)
        {
            var a = start + (finishAlpha - start) * i / frames;
            _tasks.AddInstantTask(new TaskAction(() => SetAlpha(a)));
        }
        _tasks.AddInstantTask(new TaskAction(() => OnFadeOut?.Invoke()));
    }

    public void Destruct() => _tasks.Destruct();

    private double CurrentAlpha() =>
        _clip.Exists() && _clip.GetComponentInChildren<Nightfray.Engine.Sprites.SpriteRenderer>(true) is { } s
            ? s.Colour.A
            : 1;
}
