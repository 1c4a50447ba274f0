/*
 * Turns each frame's length into text on the panel's labels. Start finds the labels by name and
 * hides those whose option is off; Update then derives a frame length from the measured rate and
 * passes it to Step. Step either smooths that length or stores its rate in a ring buffer and
 * recomputes the figures from the whole buffer. Labels are optional throughout: a missing one is
 * skipped.
 */
using System.Globalization;
using Nightfray.Engine.Storage;
using Nightfray.Engine.Widgets;
using Nightfray.Game.Core;

namespace Nightfray.Game.DevTools;

/// <summary>
/// The frame-rate panel: the smoothed frame time, or the average, lowest and highest rate over the last second's
/// frames, and optionally the process's memory.
/// </summary>
public sealed class FpsGuiController : Component
{
    public const int TargetFrameRate = 60;

    public bool Memory;
    public bool FPSMinMax;
    public bool CurrentFPS = true;
    private Label? _fpsLowest;
    private Label? _fpsAverenge;
    private Label? _fpsMax;
    private Label? _memLabel;
    private Label? _memReserved;
    private Label? _memAllocated;
    private Label? _memUnused;

    public static FpsGuiController? Instance { get; private set; }

    public int FrameRange = TargetFrameRate;
    private float[]? fpsBuffer;
    private int fpsBufferIndex;
    private float deltaTime;

    public float Average { get; private set; }
    public float Lowest { get; private set; }
    public float Highest { get; private set; }

    protected override void Start()
    {
        Instance = this;
        _fpsLowest = Find("FPSLowest");
        _fpsAverenge = Find("FPSAverenge");
        _fpsMax = Find("FPSMax");
        _memLabel = Find("Memory");
        _memReserved = Find("MemReserved");
        _memAllocated = Find("MemAllocated");
        _memUnused = Find("MemUnused");
        // Replaces any range set before Start; a range set afterwards takes effect at the next
        // Step that uses the buffer.
        FrameRange = TargetFrameRate;
        if (!Memory)
            foreach (var label in new[] { _memLabel, _memReserved, _memAllocated, _memUnused })
                Hide(label);
        if (!FPSMinMax)
        {
            Hide(_fpsLowest);
            Hide(_fpsMax);
            // With the lowest rate hidden, the average moves into its place.
            if (_fpsAverenge.Exists() && _fpsLowest.Exists())
                _fpsAverenge.Transform.LocalPosition = _fpsLowest.Transform.LocalPosition;
        }
    }

    protected override void Update()
    {
        var drawn = Time.MeasuredFramesPerSecond;
        Step(drawn > 0 ? 1f / drawn : 0);
    }

    /// <summary>Takes one frame of the given real length into the readouts.</summary>
    public void Step(float unscaledFrameTime)
    {
        // This mode returns early, so the buffer, Average, Lowest, Highest and the memory labels
        // keep their last values while it is on.
        if (CurrentFPS)
        {
            // Closes a tenth of the gap each frame: from 0, steady frames of 0.02 s give 0.002,
            // then 0.0038, so a single slow frame moves the readout only a little.
            deltaTime += (unscaledFrameTime - deltaTime) * 0.1f;
            SetText(_fpsAverenge, (deltaTime * 1000f * 1.8f).ToString("##.0", CultureInfo.InvariantCulture));
            return;
        }
        // A changed range starts a new, empty buffer at index 0. Raising a range below 1 to 1
        // keeps the array size valid and the modulo below from dividing by zero.
        if (fpsBuffer is null || fpsBuffer.Length != FrameRange)
        {
            if (FrameRange <= 0)
                FrameRange = 1;
            fpsBuffer = new float[FrameRange];
            fpsBufferIndex = 0;
        }
        fpsBuffer[fpsBufferIndex] = unscaledFrameTime > 0 ? 1f / unscaledFrameTime : 0;
        // Wraps to the oldest entry once the buffer is full: with 60 slots, index 59 is followed
        // by 0.
        fpsBufferIndex = (fpsBufferIndex + 1) % FrameRange;
        float sum = 0,
            lowest = 100,
            highest = 0;
        foreach (var rate in fpsBuffer)
        {
            sum += rate;
            lowest = Math.Min(lowest, rate);
            highest = Math.Max(highest, rate);
        }
        Average = sum / FrameRange;
        Lowest = lowest;
        Highest = highest;
        if (Memory)
        {
            var memory = MemoryFigures.Read();
            SetText(_memReserved, Megabytes(memory.WorkingSetBytes));
            SetText(_memAllocated, Megabytes(memory.ManagedHeapBytes));
            // The managed heap can exceed the working set, so the difference stops at 0 instead of
            // going negative.
            SetText(_memUnused, Megabytes(Math.Max(0, memory.WorkingSetBytes - memory.ManagedHeapBytes)));
        }
        if (FPSMinMax)
        {
            SetText(_fpsLowest, Lowest.ToString("##.0", CultureInfo.InvariantCulture));
            SetText(_fpsMax, Highest.ToString("##.0", CultureInfo.InvariantCulture));
        }
        SetText(_fpsAverenge, Average.ToString("##.0", CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Two decimals with a point in every culture, and no leading zero: 1,572,864 bytes give "1.50"
    /// and 524,288 give ".50".
    /// </summary>
    private static string Megabytes(long bytes) =>
        (bytes / 1024.0 / 1024.0).ToString("####.00", CultureInfo.InvariantCulture);

    private Label? Find(string name)
    {
        // On the panel object itself the search stays among its own children; from any other
        // object it goes through the scene by path. A missing child or one without a Label gives
        // null.
        var own = GameObject.Name == "FpsGUI" ? GameObject : null;
        var found = own is not null ? GOManager.GetChildByName(own, name) : GameObject.Find("FpsGUI/" + name);
        return found?.GetComponent<Label>();
    }

    private static void Hide(Label? label)
    {
        if (label.Exists())
            label.GameObject.SetActive(false);
    }

    private static void SetText(Label? label, string text)
    {
        if (label.Exists())
            label.Text = text;
    }
}
