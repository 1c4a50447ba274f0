/*
 * Joins a target point made through TargetController with its child image. Move shifts the point,
 * while Show and Hide switch only the image, so the point can serve as a destination with nothing
 * drawn.
 */
using System.Numerics;
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Npc;

namespace Nightfray.Game.Player;

/// <summary>The tap-to-move marker: a locked target point, so that no guest takes it, with an image.</summary>
public sealed class KillerTarget
{
    public const string Name = "KillerTarget";
    private const string ImageName = "Img";

    private readonly TargetMono _killerTarget;
    private readonly SpriteRenderer? _img;
    private readonly SpriteAnimator? _anim;

    public KillerTarget()
    {
        var data = new TargetSpawnerData
        {
            Name = Name,
            NameType = Name,
            Path = Name,
        };
        _killerTarget = TargetController.Instance.CreateTarget(data, processName: false);
        _killerTarget.Locked = true;
        var image = GOManager.GetChildByName(_killerTarget.GameObject, ImageName);
        // Without the child image both fields stay null, and Move still shifts the point.
        _img = image?.GetComponent<SpriteRenderer>();
        _anim = image?.GetComponent<SpriteAnimator>();
        Hide();
    }

    public TargetMono Point => _killerTarget;

    /// <summary>
    /// The existence test comes first because reading GameObject from a null renderer would throw.
    /// </summary>
    public bool IsShown => _img.Exists() && _img.GameObject.ActiveSelf;

    public void Show() => GOManager.SetActive(_img?.GameObject, true);

    public void Hide() => GOManager.SetActive(_img?.GameObject, false);

    /// <summary>
    /// Works while hidden: MovePoint hides the image, moves the point, and shows it again only for
    /// Restart.
    /// </summary>
    public void Move(Vector2 point)
    {
        _killerTarget.Transform.Position = new Vector3(point, 0);
        _anim?.Play("Move");
    }

    public void Set(Vector2 point) => _anim?.Play("Set");
}
