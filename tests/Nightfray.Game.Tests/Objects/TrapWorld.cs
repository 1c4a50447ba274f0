using Nightfray.Game.Core;
using Nightfray.Game.Level;
using Nightfray.Game.Npc;
using Nightfray.Game.Objects;
using Nightfray.Game.Player;
using Nightfray.Game.Tests.Npc;
using Kind = Nightfray.Game.Objects.UObjectBase.ObjectAiTypeE;

namespace Nightfray.Game.Tests.Objects;

/// <summary>A level with the game's content, its characters and the object registry bound; run inside Isolated.</summary>
public sealed class TrapWorld
{
    public TrapWorld()
    {
        Npcs = new NpcWorld();
        var level = GameObject.Find("Level")!;
        var container = new GameObject("UObjectsContainer");
        container.Transform.SetParent(level.Transform, false);
        new GameObject("DynamicZ").Transform.SetParent(container.Transform, false);
        new GameObject("StaticZ").Transform.SetParent(container.Transform, false);
        UObjectsController.Instance.Init();
        // The catalogue a level fills at its start: spawners hand out and drop its items.
        ItemTemplateList.Instance.Create();
    }

    public NpcWorld Npcs { get; }

    public static int TrapScore => GameController.Instance.ScoreTraps;

    public void Steps(int count) => Npcs.World.RunFrames(count);

    public static UObjectBase Create(string path, Kind kind, float x = 100, float y = 100) =>
        UObjectsController.Instance.CreateUObj(
            x,
            y,
            path,
            kind,
            ItemTemplate.ItemTidE.no,
            ItemTemplate.ItemTidE.no,
            true,
            0,
            null,
            ""
        )!;

    /// <summary>A guest who stands still wherever he is put.</summary>
    public NpcBase Guest(float x, float y, Action<NpcStatusData>? setUp = null)
    {
        var idle = Engine.Trees.TreeAsset.LoadByName("StaticIdleBeh");
        return Npcs.Spawn("Guests/GuestMan01", x, y, setUp, startBeh: idle, defaultBeh: idle);
    }

    public NpcBase Killer(float x, float y) => Npcs.Spawn("Player", x, y, player: true);

    public static bool Hidden(NpcBase npc) => npc.Face is { } face && !face.GameObject.ActiveSelf;
}
