/*
 * Pairs a character type with an open flag, which OpenCharacter only ever turns on; the internal
 * constructor restores both from a stored record.
 */
using Nightfray.Engine;
using Nightfray.Game.Npc;

namespace Nightfray.Game.Progress;

/// <summary>One playable character of the progress record.</summary>
public sealed class SaveGameCharacterData
{
    internal NpcStatusData.PlayerTypeE characterType;
    internal bool open;

    public SaveGameCharacterData(NpcStatusData.PlayerTypeE type)
        : this(type, false) { }

    internal SaveGameCharacterData(NpcStatusData.PlayerTypeE type, bool open)
    {
        characterType = type;
        this.open = open;
    }

    public NpcStatusData.PlayerTypeE CharacterType => characterType;

    public bool IsOpen => open;

    /// <summary>
    /// Changes memory only, so the caller must save. Opening twice just repeats the log line.
    /// </summary>
    public void OpenCharacter()
    {
        Log.Info("OpenCharacter=" + characterType);
        open = true;
    }
}
