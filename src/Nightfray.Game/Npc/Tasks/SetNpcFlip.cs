/*
 * On start, each live character in Cache is turned by setting its host's rotation.
 */
using Nightfray.Engine.Trees;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>Turns the characters to face left, right, or either at random.</summary>
public sealed class SetNpcFlip : ActionTask
{
    public enum FlipTypeE
    {
        Left = 0,
        Right = 1,
        Random = 2,
    }

    public TreeVariable? Cache;
    public FlipTypeE FlipDirection = FlipTypeE.Random;

    protected override void OnStart()
    {
        foreach (var (host, _) in NpcTasks.Live(NpcTasks.ListOf(Cache)))
        {
            // Random is drawn per character from 1 and 2, with 1 meaning left.
            var left = FlipDirection switch
            {
                FlipTypeE.Left => true,
                FlipTypeE.Right => false,
                _ => Rng.Range(1, 3) == 1,
            };
            // The rotation is absolute, half a turn for left and none for right, so repeating it
            // changes nothing.
            host.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, left ? MathF.PI : 0);
        }
    }
}
