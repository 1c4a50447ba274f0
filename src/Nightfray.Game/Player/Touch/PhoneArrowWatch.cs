using Nightfray.Engine.Scenes;

namespace Nightfray.Game.Player;

/// <summary>Rides on the phone arrow and hides it after any frame in which no ringing sign asked for it.</summary>
public sealed class PhoneArrowWatch : Component
{
    protected override void LateUpdate() => BorderSignController.HideUnaskedPhoneArrow();
}
