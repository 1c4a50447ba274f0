using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;

namespace Nightfray.Game.Objects;

/// <summary>The beam of the saucer and the donkey, which keeps flashing while a passenger still stands under it.</summary>
public static class Beam
{
    private const float Nobody = 1000;

    public static void Replay(NpcVehicleBaseAi vehicle, SpriteAnimator? beam, GameObject? container, float reach)
    {
        if (beam is null || !container.Exists())
            return;
        var centre = container.Transform.Position;
        var nearest = Nobody;
        foreach (var npc in vehicle.NpcSpawnedNpcList)
            if (npc.GetNpcCompsData().Clip.Exists())
                nearest = MathF.Min(nearest, Vector3.Distance(npc.GetReyCastPosition(), centre));
        if (nearest < reach && !beam.IsPlaying)
            beam.Play();
    }
}
