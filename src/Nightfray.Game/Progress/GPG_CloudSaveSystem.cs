using Nightfray.Engine;

namespace Nightfray.Game.Progress;

/// <summary>The cloud copy of the progress record, one saved-game slot holding the same bytes as the save file.</summary>
public partial class GPG_CloudSaveSystem
{
    private static GPG_CloudSaveSystem? _instance;

    public static GPG_CloudSaveSystem Instance => _instance ??= new GPG_CloudSaveSystem();

    /// <summary>Whether the player is signed in to the game service. No service is signed in on this build.</summary>
    public virtual bool Authenticated => false;

    /// <summary>Reads the slot and offers its record; nothing while signed out.</summary>
    public virtual void LoadFromCloud() { }

    /// <summary>Writes the record that is current when the slot has opened.</summary>
    public virtual void SaveToCloud()
    {
        if (!Authenticated)
            Log.Info("Not authenticated!");
    }
}
