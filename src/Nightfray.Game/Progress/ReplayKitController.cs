namespace Nightfray.Game.Progress;

/// <summary>Screen recording, which this game does not offer: each operation only leaves a line in the log.</summary>
public static class ReplayKitController
{
    public static void Init() => Log.Info("Init");

    public static void StartRecording() => Log.Info("StartRecording");

    public static void StopRecord() => Log.Info("StopRecording");

    public static void ShareDialog() => Log.Info("ShareRecording");

    public static void HandleActionRecordDiscard() => Log.Info("Record Discarded");

    public static void DiscardRecording() => Log.Info("Discard Recording");

    public static void Destruct() => Log.Info("Destruct Recording");
}
