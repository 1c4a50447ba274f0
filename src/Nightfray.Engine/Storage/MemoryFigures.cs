namespace Nightfray.Engine.Storage;

/// <summary>How much memory the process uses, for the bench and the debug overlay.</summary>
/// <param name="ManagedHeapBytes">Bytes the managed heap holds now, garbage included.</param>
/// <param name="AllocatedBytes">Bytes allocated on the managed heap since the process started.</param>
/// <param name="WorkingSetBytes">Physical memory the process holds.</param>
public readonly record struct MemoryFigures(long ManagedHeapBytes, long AllocatedBytes, long WorkingSetBytes)
{
    public static MemoryFigures Read() =>
        new(GC.GetTotalMemory(forceFullCollection: false), GC.GetTotalAllocatedBytes(), Environment.WorkingSet);

    public override string ToString() =>
        $"heap {ManagedHeapBytes / 1048576.0:0.0} MB, allocated {AllocatedBytes / 1048576.0:0.0} MB, working set {WorkingSetBytes / 1048576.0:0.0} MB";
}
