/*
 * Controls a cutscene's particle emitters by name. Init fills a static registry from the
 * template's children, EmmiterAct looks names up there and applies one act to each, and Destruct
 * stops the emitters and empties the registry. Acts take effect within the call, and IsActed
 * reports that a request has been dealt with, even when a name was not found.
 */
using System.Globalization;
using Nightfray.Game.Core;
using Nightfray.Game.Effects;

namespace Nightfray.Game.Cutscene;

/// <summary>Plays, stops, shows and hides the particle emitters of a cutscene, the children of its "Emmiters".</summary>
public static class CutsceneEffectController
{
    /// <summary>
    /// Active and Inactive only switch the object on or off and leave the emitter's own run state
    /// alone; Play and InactiveAndClear also start or stop the emitter.
    /// </summary>
    public enum CutsceneEffectAct
    {
        Play = 0,
        Stop = 1,
        Active = 2,
        Inactive = 3,
        InactiveAndClear = 4,
    }

    private static GameObject? _scene;
    private static readonly Dictionary<string, OxbrinEmitter> Registry = [];

    public static bool IsActed { get; private set; }

    public static IReadOnlyDictionary<string, OxbrinEmitter> Emmiters => Registry;

    public static void Init(GameObject cut)
    {
        _scene = GOManager.GetChildByName(cut, "Emmiters");
        Registry.Clear();
        foreach (var child in GOManager.GetAllChilds(_scene))
        {
            // Children without an emitter are passed over and keep their active state, as does a
            // second child of the same name: the first one owns the name.
            if (child.GetComponent<OxbrinEmitter>() is not { } emitter || !Registry.TryAdd(child.Name, emitter))
                continue;
            child.SetActive(false);
            // Started although hidden, because the Active act later only switches the object on
            // and does not call PlayEmitter.
            emitter.PlayEmitter();
        }
    }

    public static void EmmiterAct(string name, CutsceneEffectAct act)
    {
        IsActed = false;
        foreach (var one in CutsceneNames.Split(name))
        {
            // An unknown name ends the whole request. For the names a, x, b with x missing, a has
            // already been acted on, b is left alone, and IsActed still becomes true.
            if (!Registry.TryGetValue(one, out var emitter))
            {
                Log.Error("<color=red>Emmiter not found: </color>" + one + ":" + act);
                EmmiterActed();
                return;
            }
            // The registry can outlive its objects, so a destroyed emitter ends the request too,
            // without an error in the log.
            if (!emitter.Exists())
            {
                EmmiterActed();
                return;
            }
            var obj = emitter.GameObject;
            switch (act)
            {
                case CutsceneEffectAct.Play:
                    obj.SetActive(true);
                    emitter.PlayEmitter();
                    break;
                case CutsceneEffectAct.Stop:
                    emitter.StopEmitter();
                    break;
                case CutsceneEffectAct.Active:
                    obj.SetActive(true);
                    break;
                case CutsceneEffectAct.Inactive:
                    obj.SetActive(false);
                    break;
                case CutsceneEffectAct.InactiveAndClear:
                    obj.SetActive(false);
                    emitter.StopEmitter();
                    break;
                default:
                    Log.Error("Unknown emitter act " + act);
                    break;
            }
            EmmiterActed();
        }
    }

    public static void EmmiterActed() => IsActed = true;

    /// <summary>Scales the alpha of the emitter's second colour key.</summary>
    public static void SetAlpha(OxbrinEmitter emmiter, float alpha)
    {
        // Also covers a missing key array; with fewer than two keys nothing changes.
        if (emmiter.PartData.ColorKeys is not { Length: > 1 } keys)
            return;
        // The result is written back, so calls compound: 200 scaled by 0.5 gives 100, and by 0.5
        // again gives 50. The cast drops the fraction, and a key brought to 0 stays there. Alpha
        // is expected to lie between 0 and 1.
        keys[1].A = (byte)(keys[1].A * alpha);
    }

    public static void EmmiterFade(OxbrinEmitter emmiter, float frame, bool fadeFromZero, Action? callback)
    {
        for (var i = 0; i < frame; i++)
        {
            var value = i / frame;
            Log.Info("Alpha " + value.ToString(CultureInfo.InvariantCulture));
            SetAlpha(emmiter, value);
        }
    }

    public static void EmmiterFade(OxbrinEmitter emmiter, float time, bool fadeFromZero)
    {
        Log.Info("Clr cunt: " + emmiter.PartData.ColorKeysCount);
        if (emmiter.PartData.ColorKeysCount != 3)
            Log.Info("Emmiter has no 3 color key");
    }

    public static void Destruct()
    {
        IsActed = false;
        _scene = null;
        // The scene may already have destroyed its emitters when the cutscene ends along with it,
        // hence the check before each stop.
        foreach (var emitter in Registry.Values)
            if (emitter.Exists())
                emitter.StopEmitter();
        Registry.Clear();
    }
}
