using Nightfray.Engine.Sprites;
using Nightfray.Engine.Text;
using Nightfray.Game.Effects;

namespace Nightfray.Game.Core;

/// <summary>
/// Fades every sprite, text mesh and generated mesh under one object together: a linear ramp of opacities queued on
/// its own task queue, one value a fixed step, after a hold, and then an optional completion action.
/// </summary>
public sealed class Alpha
{
    private GameObject? _clip;
    private readonly List<SpriteRenderer> _spriteList = [];
    private readonly List<TextMesh> _textList = [];
    private readonly List<GeneratedMesh> _meshList = [];
    private double _alpha = 1;
    private TaskExecutor? _taskExecutor = new();

    /// <summary>Called at the end of every <see cref="FadeOut"/>; captured when the ramp is queued.</summary>
    public Action? OnFadeOut;

    /// <summary>Called at the end of every <see cref="FadeIn"/>; captured when the ramp is queued.</summary>
    public Action? OnFadeIn;

    /// <summary>Collects the object's parts; their current opacity is left as it is.</summary>
    public Alpha(GameObject? clip)
    {
        _clip = clip;
        if (clip.Exists())
            Collect(clip);
    }

    public void SetAlpha(double alpha)
    {
        _alpha = alpha;
        var a = (float)alpha;
        foreach (var sprite in _spriteList)
            if (sprite.Exists())
                sprite.Colour = sprite.Colour with { A = a };
        foreach (var mesh in _meshList)
            if (mesh.Exists())
                mesh.SetMeshVertColor(mesh.ColorVerts with { A = a });
        foreach (var text in _textList)
        {
            if (!text.Exists())
                continue;
            text.Colour = text.Colour with { A = a };
            text.Commit();
        }
    }

    /// <summary>A ramp to <paramref name="finishAlpha"/>, from 0 when <paramref name="zero"/> is set; ends with <see cref="OnFadeIn"/>.</summary>
    public void FadeIn(double finishAlpha, int frames, bool zero, int delay)
    {
        if (zero)
            SetAlpha(0);
        Ramp(finishAlpha, frames, delay, OnFadeIn);
    }

    /// <summary>A ramp to <paramref name="finishAlpha"/> from the opacity held now; ends with <see cref="OnFadeOut"/>.</summary>
    public void FadeOut(double finishAlpha, int frames, int delay) => Ramp(finishAlpha, frames, delay, OnFadeOut);

    /// <summary>Whether ramp steps are still queued.</summary>
    public bool IsRunning => _taskExecutor is { IsClean: false };

    /// <summary>Drops the queued steps without their completion, leaving the opacity where it is.</summary>
    public void Cancel() => _taskExecutor?.Destruct();

    /// <summary>Leaves the parts fully opaque and stops for good.</summary>
    public void Destruct()
    {
        SetAlpha(1);
        _clip = null;
        _taskExecutor?.Destruct();
        _taskExecutor = null;
    }

    public void SetActive(bool value) => GOManager.SetActive(_clip, value);

    private void Ramp(double finishAlpha, int frames, int delay, Action? completion)
    {
        // Asking for the opacity already held leaves a running ramp alone and calls nobody.
        if (_alpha == finishAlpha || _taskExecutor is not { } queue)
            return;
        queue.Clean();
        var start = _alpha;
        for (var i = 0; i <= delay; i++)
            queue.AddInstantTask(new TaskAction(SetAlpha, start));
        for (var i = 1; i <= frames; i++)
            queue.AddInstantTask(new TaskAction(SetAlpha, start + (finishAlpha - start) / frames * i));
        if (completion is not null)
            queue.AddInstantTask(new TaskAction(completion));
    }

    private void Collect(GameObject obj)
    {
        if (obj.GetComponent<SpriteRenderer>() is { } sprite)
            _spriteList.Add(sprite);
        else if (obj.GetComponent<TextMesh>() is { } text)
            _textList.Add(text);
        else if (obj.GetComponent<GeneratedMesh>() is { } mesh)
            _meshList.Add(mesh);
        foreach (var child in obj.Transform.Children)
            Collect(child.GameObject);
    }
}
