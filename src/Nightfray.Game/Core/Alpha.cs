using Nightfray.Engine.Sprites;
using Nightfray.Engine.Text;

namespace Nightfray.Game.Core;

/// <summary>
/// Fades every sprite, text and mesh under one object together, one linear step per fixed step after a hold, and
/// then runs a completion action. Each fade has its own task queue, so two fades on one object both step.
/// </summary>
public sealed class Alpha
{
    private readonly TaskExecutor _tasks = new();
    private GameObject? _clip;
    private float _alpha = 1;

    public Alpha(GameObject? clip) => _clip = clip;

    public Action? OnFadeOut { get; set; }

    public Action? OnFadeIn { get; set; }

    public float Value => _alpha;

    /// <summary>Whether the fade still has steps queued.</summary>
    public bool IsRunning => !_tasks.IsClean;

    public void SetAlpha(float alpha)
    {
        _alpha = alpha;
        if (!_clip.Exists())
            return;
        foreach (var sprite in _clip.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            sprite.Colour = sprite.Colour.WithAlpha(alpha);
        foreach (var text in _clip.GetComponentsInChildren<TextMesh>(includeInactive: true))
            text.Colour = text.Colour.WithAlpha(alpha);
        foreach (var mesh in _clip.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            mesh.Colour = mesh.Colour.WithAlpha(alpha);
    }

    public void FadeOut(float finishAlpha, int frames, int delay = 0) => Fade(finishAlpha, frames, delay, OnFadeOut);

    public void FadeIn(float finishAlpha, int frames, bool zero, int delay = 0)
    {
        if (zero)
            SetAlpha(0);
        Fade(finishAlpha, frames, delay, OnFadeIn);
    }

    /// <summary>Drops every queued step without running the completion, leaving the alpha where it is.</summary>
    public void Cancel() => _tasks.Destruct();

    public void Destruct()
    {
        SetAlpha(1);
        _tasks.Destruct();
        _clip = null;
    }

    private void Fade(float finishAlpha, int frames, int delay, Action? onComplete)
    {
        if (finishAlpha == _alpha)
            return;
        _tasks.Clean();
        var start = _alpha;
        for (var i = 0; i <= delay; i++)
            _tasks.AddInstantTask(new TaskAction(() => SetAlpha(start)));
        for (var i = 1; i <= frames; i++)
        {
            var value = start + (finishAlpha - start) * i / frames;
            _tasks.AddInstantTask(new TaskAction(() => SetAlpha(value)));
        }
        if (frames <= 0)
            _tasks.AddInstantTask(new TaskAction(() => SetAlpha(finishAlpha)));
        _tasks.AddInstantTask(new TaskAction(() => onComplete?.Invoke()));
    }
}
