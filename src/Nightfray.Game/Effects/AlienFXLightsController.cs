using Nightfray.Game.Core;

namespace Nightfray.Game.Effects;

/// <summary>
/// Short colour sequences on the computer's lights: a kill flash, a dance cycle, a police flasher, a win and a
/// death. Each sets one colour on all lights at a time from its own task queue and hands the lights back at its
/// end. A call while a sequence plays is dropped, not queued.
/// </summary>
public sealed class AlienFXLightsController
{
    public enum AlienFXLights
    {
        No = 0,
        Kill = 1,
        Dance = 2,
        Police = 3,
        Win = 4,
        Dead = 5,
    }

    /// <summary>Every light of the device.</summary>
    public const uint AllLights = 0x7FFFFFF;

    public static readonly uint KILL_COLOR_1 = Colour(255, 237, 31, 24);
    public static readonly uint DANCE_COLOR_1 = Colour(255, 254, 135, 119);
    public static readonly uint DANCE_COLOR_2 = Colour(255, 255, 239, 131);
    public static readonly uint DANCE_COLOR_3 = Colour(255, 214, 129, 195);
    public static readonly uint DANCE_COLOR_4 = Colour(255, 0, 248, 255);
    public static readonly uint POLICE_COLOR_1 = Colour(255, 0, 101, 255);
    public static readonly uint POLICE_COLOR_2 = Colour(255, 237, 31, 24);
    public static readonly uint WIN_COLOR_1 = Colour(255, 0, 239, 163);
    public static readonly uint WIN_COLOR_2 = Colour(255, 0, 138, 85);
    public static readonly uint WIN_COLOR_3 = WIN_COLOR_1;
    public static readonly uint WIN_COLOR_4 = WIN_COLOR_2;
    public static readonly uint WIN_COLOR_5 = WIN_COLOR_1;
    public static readonly uint WIN_COLOR_6 = WIN_COLOR_2;
    public static readonly uint WIN_COLOR_7 = Colour(255, 0, 216, 255);
    public static readonly uint DEAD_COLOR_1 = Colour(255, 192, 79, 75);

    private readonly TaskExecutor taskManager = new();
    private readonly ILightFX lightFX;
    private bool isInit;
    private AlienFXLights currentAnimation = AlienFXLights.No;

    private AlienFXLightsController(ILightFX lights) => lightFX = lights;

    public static AlienFXLightsController Instance { get; } = new(new LocalLightFX());

    public ILightFX LightFX => lightFX;

    public AlienFXLights CurrentAnimation => currentAnimation;

    public void Init() => isInit = lightFX.Initialize() == 0;

    public bool CanPlayLight() => currentAnimation == AlienFXLights.No && isInit;

    /// <summary>Lets the next sequence start; one already running goes on to its end.</summary>
    public void ResetCurrentLight() => currentAnimation = AlienFXLights.No;

    public void PlayKillLight() =>
        Play(AlienFXLights.Kill, [(KILL_COLOR_1, 8), (null, 4), (KILL_COLOR_1, 8), (null, 4)]);

    public void PlayDanceLight() =>
        Play(
            AlienFXLights.Dance,
            Repeat(3, [(DANCE_COLOR_1, 12), (DANCE_COLOR_2, 12), (DANCE_COLOR_3, 12), (DANCE_COLOR_4, 12)])
        );

    public void PlayPoliceLight() =>
        Play(
            AlienFXLights.Police,
            [
                .. Flashes(4, POLICE_COLOR_1, 4, 4),
                .. Flashes(4, POLICE_COLOR_2, 4, 4),
                .. Flashes(4, POLICE_COLOR_1, 4, 4),
                .. Flashes(4, POLICE_COLOR_2, 4, 4),
            ]
        );

    public void PlayWinLight() =>
        Play(
            AlienFXLights.Win,
            Repeat(
                2,
                [
                    (WIN_COLOR_1, 8),
                    (WIN_COLOR_2, 8),
                    (WIN_COLOR_3, 8),
                    (WIN_COLOR_4, 8),
                    (WIN_COLOR_5, 8),
                    (WIN_COLOR_6, 8),
                    (null, 6),
                    .. Flashes(4, WIN_COLOR_7, 4, 4),
                ]
            )
        );

    public void PlayDeadLight() => Play(AlienFXLights.Dead, Flashes(4, DEAD_COLOR_1, 8, 8));

    /// <summary>Each step shows a colour (or turns all off, for none) and holds it for a number of fixed steps.</summary>
    private void Play(AlienFXLights animation, IReadOnlyList<(uint? Colour, int Hold)> steps)
    {
        if (!CanPlayLight())
            return;
        currentAnimation = animation;
        foreach (var (colour, hold) in steps)
        {
            taskManager.AddInstantTask(new TaskAction(colour is { } c ? () => ShowColour(c) : AllOff));
            taskManager.Pause(hold);
        }
        taskManager.AddInstantTask(new TaskAction(Release));
        taskManager.Pause(1);
        taskManager.AddInstantTask(new TaskAction(ResetCurrentLight));
    }

    private void ShowColour(uint colour)
    {
        lightFX.Light(AllLights, colour);
        lightFX.Update();
    }

    private void AllOff() => ShowColour(0);

    private void Release()
    {
        lightFX.Reset();
        lightFX.Update();
    }

    private static (uint? Colour, int Hold)[] Flashes(int count, uint colour, int on, int off) =>
        Repeat(count, [(colour, on), (null, off)]);

    private static (uint? Colour, int Hold)[] Repeat(int count, (uint? Colour, int Hold)[] round) =>
        Enumerable.Repeat(round, count).SelectMany(r => r).ToArray();

    private static uint Colour(uint brightness, uint red, uint green, uint blue) =>
        (brightness << 24) | (red << 16) | (green << 8) | blue;
}
