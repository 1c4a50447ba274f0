using Nightfray.Engine.Scenes;
using Nightfray.Engine.Sprites;

namespace Nightfray.Game.Player;

/// <summary>On a character's phone sign: while it rings, keeps the border arrow pointing at it.</summary>
public sealed class PhoneSignHandler : Component
{
    public const string PhoneClip = "Phone";

    private SpriteAnimator? _animator;

    protected override void Start() => _animator = GetComponent<SpriteAnimator>();

    protected override void Update()
    {
        if (_animator?.CurrentClip?.Name == PhoneClip)
            BorderSignController.ShowPhoneArrow(GameObject);
    }
}
