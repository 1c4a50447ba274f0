using System.Numerics;
using Nightfray.Engine.Physics;
using Nightfray.Engine.Rendering;
using Nightfray.Engine.Sprites;

namespace Nightfray.Engine.Widgets;

/// <summary>
/// A backdrop of <see cref="Size"/> centred on its object, drawn in one colour, that takes every pointer aimed at
/// it so nothing behind it is pressed. Put the panel behind its widgets (a larger z) and they stay clickable.
/// </summary>
public sealed class Panel : Drawable
{
    private Vector2 _size = new(200, 100);
    private BoxCollider? _blocker;

    public Vector2 Size
    {
        get => _size;
        set
        {
            _size = value;
            if (_blocker.Exists())
                _blocker.Size = value;
        }
    }

    /// <summary>The backdrop's colour; a clear one draws nothing but still blocks.</summary>
    public Colour Colour { get; set; } = new(0, 0, 0, 0.6f);

    protected internal override void Awake()
    {
        _blocker = GameObject.GetComponent<BoxCollider>() ?? GameObject.AddComponent<BoxCollider>();
        _blocker.Size = _size;
    }

    public override void Submit(DrawList list, CameraView view)
    {
        if (Colour.A <= 0)
            return;
        var half = _size / 2;
        SpriteQuads.Add(
            list,
            view,
            Transform.LocalToWorld,
            -half.X,
            -half.Y,
            half.X,
            half.Y,
            new Rect(0, 0, 1, 1),
            TextureId.None,
            BlendMode.Alpha,
            Colour.Clamped().ToAbgr32()
        );
    }
}
