/*
 * Runs SdlAudioDevice against real SDL without needing a sound card. UseDriver picks the driver
 * through SDL hints and must be called before the device is opened. One test plays a tone into a
 * file and measures it; the other names a driver that does not exist and checks the log. Hints are
 * process-wide, so both tests reset them at the end.
 */
using Nightfray.Desktop.Sdl;
using SDL;

namespace Nightfray.Engine.Tests.Hosting;

/// <summary>The sound device on SDL's file-writing driver, and on a machine where no driver starts.</summary>
[Collection("Engine")]
public sealed class AudioDeviceTests
{
    private sealed class Recorder : ILogSink
    {
        public readonly List<LogEntry> Lines = [];

        public void Write(LogEntry entry) => Lines.Add(entry);
    }

    private static void UseDriver(string driver, string? file = null)
    {
        // SDL chooses its audio driver when the subsystem starts, so a running one is shut down
        // for the new hint to count.
        SDL3.SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        SDL3.SDL_SetHintWithPriority(SDL3.SDL_HINT_AUDIO_DRIVER, driver, SDL_HintPriority.SDL_HINT_OVERRIDE);
        if (file is not null)
            SDL3.SDL_SetHintWithPriority(
                SDL3.SDL_HINT_AUDIO_DISK_OUTPUT_FILE,
                file,
                SDL_HintPriority.SDL_HINT_OVERRIDE
            );
    }

    [Fact]
    public void A_submitted_tone_arrives_in_the_disk_drivers_file_at_its_volume()
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("nightfray-audio-").FullName, "out.raw");
        UseDriver("disk", file);
        const float amplitude = 0.5f;
        // A quarter of a second in stereo: at 48000 Hz, 12000 frames or 24000 samples. That holds
        // 110 whole periods of 440 Hz, so the RMS below is not skewed by a partial wave.
        var tone = new float[SdlAudioDevice.Rate / 4 * 2];
        for (var i = 0; i < tone.Length / 2; i++)
            tone[2 * i] = tone[2 * i + 1] = amplitude * MathF.Sin(2 * MathF.PI * 440 * i / SdlAudioDevice.Rate);
        try
        {
            using (var device = SdlAudioDevice.Open())
            {
                Assert.True(device.IsOpen);
                Assert.Equal(48000, device.SampleRate);
                device.Submit(tone);
                device.Flush();
                var waited = 0;
                // Waits at most about 3 seconds, so a stalled device fails the test instead of
                // hanging it.
                while (device.QueuedFrames > 0 && waited++ < 300)
                    Thread.Sleep(10);
                // An empty queue does not mean the last buffer has reached the file yet.
                Thread.Sleep(100);
            }
            SDL3.SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);

            var bytes = File.ReadAllBytes(file);
            var samples = new float[bytes.Length / 4];
            Buffer.BlockCopy(bytes, 0, samples, 0, samples.Length * 4);
            // Drops the silence the driver writes around the tone. The sine's own zero crossings
            // go too, which the 5 percent margin easily covers.
            var loud = samples.Where(s => MathF.Abs(s) > 1e-4f).ToArray();
            Assert.InRange(loud.Length, tone.Length * 0.95, tone.Length * 1.05);
            Assert.Equal(amplitude, loud.Max(), 2);
            var rms = MathF.Sqrt(loud.Sum(s => s * s) / loud.Length);
            // A sine's RMS is its amplitude over the square root of 2, here about 0.354, compared
            // to two decimals.
            Assert.Equal(amplitude / MathF.Sqrt(2), rms, 2);
        }
        finally
        {
            SDL3.SDL_ResetHints();
            Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);
        }
    }

    [Fact]
    public void With_no_sound_device_one_line_is_logged_and_sound_is_dropped()
    {
        using var world = new EngineFixture();
        var recorder = new Recorder();
        Log.AddSink(recorder);
        UseDriver("no-such-driver");
        try
        {
            using var device = SdlAudioDevice.Open();
            Assert.False(device.IsOpen);
            device.Submit(new float[512]);
            Assert.Equal(0, device.QueuedFrames);
            // Exactly one entry may cover both the failed opening and the dropped samples.
            var line = Assert.Single(recorder.Lines);
            Assert.Equal(LogLevel.Warning, line.Level);
            Assert.StartsWith("Sound is off", line.Message);
        }
        finally
        {
            Log.RemoveSink(recorder);
            SDL3.SDL_ResetHints();
        }
    }
}
