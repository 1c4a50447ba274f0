/*
 * Builds and removes the setting that the player tests start from, with short ways to add guests,
 * hold keys, plug in pads and pass time. The constructor redirects the data folder, spawns the
 * killer through NpcWorld and arms him. Input and Frames both lead to that same world, so a test
 * changes the input first and then runs frames for it to be noticed.
 */
using Nightfray.Engine.Input;
using Nightfray.Engine.Storage;
using Nightfray.Game.Level;
using Nightfray.Game.Npc;
using Nightfray.Game.Player;
using Nightfray.Game.Tests.Npc;

namespace Nightfray.Game.Tests.Player;

/// <summary>
/// The killer at the origin facing right, in a level with the game's content, the item catalogue built and the
/// preferences in a folder of their own; run inside Isolated.
/// </summary>
public sealed class PlayerWorld : IDisposable
{
    /// <summary>
    /// Only a path is made here, with a GUID to keep runs apart. Dispose therefore checks that the
    /// folder exists, as deleting a missing one throws.
    /// </summary>
    private readonly string _data = Path.Combine(
        Path.GetTempPath(),
        "nightfray-player-" + Guid.NewGuid().ToString("N")
    );

    public PlayerWorld(NpcStatusData.PlayerTypeE type = NpcStatusData.PlayerTypeE.Common)
    {
        // Set before the world and the catalogue are built, so preferences touched on the way
        // already belong to this folder.
        DataFolder.Set(_data);
        Npcs = new NpcWorld();
        ItemTemplateList.Instance.Create();
        var game = GameController.Instance;
        game.PlayerCanControll = game.PlayerCanAttack = game.PlayerCanUse = true;
        Killer = Npcs.Spawn("Player", 0, 0, s => s.PlayerType = type, player: true);
        Killer.ParamsData.SetAffectedOnCounter(false);
        Logic = Killer.GetNpcCompsData().Clip!.GetComponent<CharLogic>()!;
        // Any type other than Ninja and Woodman, the default Common included, gets the knife.
        Killer.CurrWeapon = new Weapon(
            type switch
            {
                NpcStatusData.PlayerTypeE.Ninja => Weapon.WeaponTypeE.Sword,
                NpcStatusData.PlayerTypeE.Woodman => Weapon.WeaponTypeE.Saw,
                _ => Weapon.WeaponTypeE.Knife,
            }
        );
    }

    public NpcWorld Npcs { get; }

    public NpcBase Killer { get; }

    public CharLogic Logic { get; }

    public InputSnapshot Input => Npcs.World.Input;

    public NpcBase Guest(float x, float y, string template = "Guests/GuestMan01") => Npcs.Spawn(template, x, y);

    public void Frames(int count) => Npcs.World.RunFrames(count);

    /// <summary>Holds the key for the given frames, then lets go.</summary>
    public void Hold(Key key, int frames = 1)
    {
        Input.KeysHeld.Add(key);
        Frames(frames);
        // The key goes up after the last frame, so the game notices the release only when more
        // frames run.
        Input.KeysHeld.Remove(key);
    }

    /// <summary>
    /// The returned state is the very object in the input list, so a test can press its buttons
    /// later on.
    /// </summary>
    public PadState Plug(int id = 1)
    {
        var pad = new PadState { Id = id };
        Input.Pads.Add(pad);
        return pad;
    }

    public void Dispose()
    {
        DataFolder.Set(null);
        if (Directory.Exists(_data))
            Directory.Delete(_data, recursive: true);
    }
}
