/*
 * Holds one character's bubble object from Init until Destruct, which destroys it and drops the
 * reference so nothing here keeps it.
 */
using Nightfray.Game.Core;

namespace Nightfray.Game.Npc;

/// <summary>A character's speech bubble.</summary>
public sealed class DialogController
{
    private GameObject? _dialog;

    public void Init(GameObject? dialog, NpcBase npc) => _dialog = dialog;

    public void ShowDialogTextAndRemoveOnTimer(string text, int time) { }

    public void Destruct()
    {
        GOManager.Destroy(_dialog);
        _dialog = null;
    }
}
