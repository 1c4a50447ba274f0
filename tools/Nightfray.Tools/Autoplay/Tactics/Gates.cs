using System.Numerics;
using Nightfray.Engine.Input;
using Nightfray.Game.Objects;

namespace Nightfray.Tools.Autoplay;

public sealed partial class CarefulBot
{
    // How far in front of a shut gate he stands to swing it open: clear of its bar, within its reach.
    private const float GateStand = 10;

    private int _gateTaps;

    /// <summary>
    /// Swings open a yard gate that stands shut: the guests penned behind it can be reached no other way, and it
    /// stays open once swung. He opens it from the side he stands on. Gives false where no gate is shut.
    /// </summary>
    private bool OpenGate(World world, Intent intent)
    {
        var here = world.KillerPosition;
        foreach (var obj in UObjectsController.Instance.UObjectsList)
        {
            if (obj is not UObjDoorWithColiderAi || !obj.CanBeUsed() || obj.IsDestroyed)
                continue;
            if (obj.IsPlayerInRange)
            {
                if (_gateTaps++ % 8 == 0)
                    intent.Taps.Add(Key.Space);
                return true;
            }
            var at = Flat(obj.GetReyCastPosition());
            var stand = new[] { at - Vector2.UnitY * GateStand, at + Vector2.UnitY * GateStand }
                .Where(Navigator.Walkable)
                .OrderBy(p => Distance(p, here))
                .Cast<Vector2?>()
                .FirstOrDefault();
            if (stand is not { } spot)
                continue;
            if (Distance(here, spot) > 3)
                WalkTo(world, spot, intent, p => Danger(world, p));
            else
                intent.Walk = Vector2.Normalize(at - here);
            return true;
        }
        return false;
    }

    private static Vector2 Flat(System.Numerics.Vector3 v) => new(v.X, v.Y);
}
