namespace Nightfray.Game.Progress;

/// <summary>The cloud slot of the other phone platform, which keeps no cloud copy.</summary>
public sealed class IOS_CloudSaveSystem : GPG_CloudSaveSystem
{
    public override void LoadFromCloud() { }

    public override void SaveToCloud() { }
}
