/*
 * Keeps the item column as an ordered list of item and icon pairs, where list order is the order
 * on screen from top to bottom. Adding or removing an item changes the list and then re-stacks all
 * the icons. An added icon stays hidden until ShowItem activates it. The other operations look the
 * icon up by item and work on its named children: "Normal" for the picture, "Required" for the
 * highlight and "ReloadBar" for the bar. Highlights and use effects are short alpha fades whose
 * end callbacks set the final state.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Player;
using Tid = Nightfray.Game.Player.ItemTemplate.ItemTidE;

namespace Nightfray.Game.Level;

/// <summary>
/// The HUD's item column: one icon for each item the killer holds, with a yellow highlight, a dimmed locked state
/// and a reload bar. Operations on an item without an icon do nothing.
/// </summary>
public partial class ScreenInventory
{
    private const float RowHeight = 12;
    private const float ReloadBarShift = 8;
    private const float HighlightAlpha = 0.4f;
    private const float UseFlashAlpha = 0.7f;
    private const int FadeSteps = 5;
    private static readonly Colour RequiredColour = new(1, 242 / 255f, 0, 150 / 255f);
    private static readonly Colour LockedColour = new(1, 1, 1, 120 / 255f);

    private GameObject? screenInventory;
    /// <summary>
    /// A list rather than a map because its order decides the rows; AddItemToScreenInventory
    /// refuses an item that already has a live icon.
    /// </summary>
    private readonly List<KeyValuePair<Tid, GameObject>> myDictionary = [];

    public IEnumerable<Tid> Items => myDictionary.Select(p => p.Key);

    public void Init() =>
        screenInventory = GOManager.GetChildByName(GameController.Instance.GuiContainer, "ScreenInventory");

    public GameObject? GetScreenInventory() => screenInventory;

    /// <summary>
    /// An item not in the list yields a default pair with a null icon, and an icon that no longer
    /// exists is also reported as null, so callers need just one null check.
    /// </summary>
    public GameObject? GetIcon(Tid tid) =>
        myDictionary.FirstOrDefault(p => p.Key == tid).Value is { } icon && icon.Exists() ? icon : null;

    /// <summary>
    /// The icon is loaded before the duplicate check; if the item already has one, the new copy is
    /// destroyed and the first keeps its row.
    /// </summary>
    public void AddItemToScreenInventory(Tid tid)
    {
        var icon = GOManager.LoadFromResources("Items/" + tid);
        GOManager.SetActive(icon, false);
        if (icon is not null && GetIcon(tid) is null)
        {
            myDictionary.Add(new(tid, icon));
            // The bar stands a little right of its template's place, moved once as the icon joins the column: moved
            // at every re-stack, it would slide further right with each item taken until it left the screen.
            if (GOManager.GetChildByName(icon, "ReloadBar") is { } bar)
            {
                var p = bar.Transform.LocalPosition;
                bar.Transform.LocalPosition = p with { X = p.X + ReloadBarShift };
            }
        }
        else
            GOManager.Destroy(icon);
        RearrangeItems();
    }

    public void ShowItem(Tid tid)
    {
        if (GetIcon(tid) is not { } icon)
            return;
        icon.SetActive(true);
        ChangeReloadBar(icon, "Ready100");
    }

    /// <summary>
    /// An item without an icon gives the zero vector, which a caller cannot tell from an icon
    /// standing at the origin.
    /// </summary>
    public Vector3 getGlobalPosition(Tid tid) => GetIcon(tid)?.Transform.Position ?? Vector3.Zero;

    public Vector3 getTouchGuiPosition(Tid tid)
    {
        if (GetIcon(tid) is not { } icon)
            return Vector3.Zero;
        var p = TouchCamerasValue.CorrectPosition(new Vector2(icon.Transform.Position.X, icon.Transform.Position.Y));
        return new Vector3(p, 0);
    }

    /// <summary>
    /// Tints the "Normal" sprite alone, to an alpha of 120/255, about 0.47; the highlight and the
    /// reload bar keep their look.
    /// </summary>
    public void LockItem(Tid tid) => SetNormalColour(tid, LockedColour);

    /// <summary>
    /// Besides restoring full white, this sets the bar to "Ready100", so any reload progress shown
    /// until then is replaced.
    /// </summary>
    public void UnlockItem(Tid tid)
    {
        if (GetIcon(tid) is not { } icon)
            return;
        ChangeReloadBar(icon, "Ready100");
        SetNormalColour(tid, Colour.White);
    }

    public void UpdateReloadBar(Tid tid, string clip)
    {
        if (GetIcon(tid) is { } icon)
            ChangeReloadBar(icon, clip);
    }

    /// <summary>
    /// Takes the item out and closes the gap in the column. The entry is removed even when its icon
    /// is already gone.
    /// </summary>
    public void RemoveItem(Tid tid)
    {
        if (GetIcon(tid) is { } icon)
            GOManager.Destroy(icon);
        myDictionary.RemoveAll(p => p.Key == tid);
        // Hides the remaining icons as well: they move to their new rows but need ShowItem to be
        // seen again.
        GOManager.DeactivateAllChilds(screenInventory);
        RearrangeItems();
    }

    public void RemoveAllItems()
    {
        foreach (var (_, icon) in myDictionary)
            GOManager.Destroy(icon);
        GOManager.DeactivateAllChilds(screenInventory);
        myDictionary.Clear();
    }

    /// <summary>
    /// Fades the highlight in from nothing to 0.4 over five steps. The end callback then paints the
    /// exact colour and alpha, so the result does not depend on how the last step rounds.
    /// </summary>
    public void HighLightItem(Tid tid)
    {
        if (Required(tid) is not { } required)
            return;
        required.SetActive(true);
        var fade = new Alpha(required);
        fade.SetAlpha(0);
        fade.OnFadeOut = () =>
        {
            fade.Cancel();
            Paint(required, RequiredColour.WithAlpha(HighlightAlpha));
        };
        fade.FadeOut(HighlightAlpha, FadeSteps, 0);
    }

    /// <summary>
    /// The reverse of HighLightItem: starts at 0.4 whatever the present alpha is, and deactivates
    /// the highlight only once it has faded.
    /// </summary>
    public void HideHighLightItem(Tid tid)
    {
        if (Required(tid) is not { } required)
            return;
        var fade = new Alpha(required);
        fade.SetAlpha(HighlightAlpha);
        fade.OnFadeOut = () =>
        {
            fade.Cancel();
            required.SetActive(false);
        };
        fade.FadeOut(0, FadeSteps, 0);
    }

    /// <summary>
    /// Empties the reload bar and flashes the highlight in two chained fades, 0.4 up to 0.7 and
    /// then down to 0. The callback runs after the second one, with the highlight already hidden.
    /// Without an icon or a "Required" child the method returns at once and the callback does not
    /// run.
    /// </summary>
    public void AnimateUseItem(Tid tid, Action? onComplete)
    {
        if (GetIcon(tid) is not { } icon || Required(tid) is not { } required)
            return;
        ChangeReloadBar(icon, "Ready0");
        required.SetActive(true);
        var up = new Alpha(required);
        up.SetAlpha(HighlightAlpha);
        up.OnFadeOut = () =>
        {
            up.Cancel();
            var down = new Alpha(required);
            down.SetAlpha(UseFlashAlpha);
            down.OnFadeOut = () =>
            {
                required.SetActive(false);
                onComplete?.Invoke();
                down.Cancel();
            };
            down.FadeOut(0, FadeSteps, 0);
        };
        up.FadeOut(UseFlashAlpha, FadeSteps, 0);
    }

    /// <summary>Flashes the highlight and fades the whole icon away; it stays in the column to be shown again.</summary>
    public void AnimateAndRemoveUseItem(Tid tid)
    {
        if (GetIcon(tid) is not { } icon || Required(tid) is not { } required)
            return;
        required.SetActive(true);
        var flash = new Alpha(required);
        flash.SetAlpha(HighlightAlpha);
        flash.OnFadeOut = () =>
        {
            flash.Cancel();
            // Starts only when the flash has ended, and covers the icon object rather than the
            // highlight alone.
            var whole = new Alpha(icon);
            whole.SetAlpha(1);
            whole.OnFadeOut = () =>
            {
                whole.Destruct();
                // Only deactivated: the list entry remains, so the item keeps its row and ShowItem
                // can activate it again.
                icon.SetActive(false);
            };
            whole.FadeOut(0, FadeSteps, 0);
        };
        flash.FadeOut(UseFlashAlpha, FadeSteps, 0);
    }

    public void Destruct()
    {
        myDictionary.Clear();
        GOManager.Destroy(screenInventory);
        screenInventory = null;
    }

    /// <summary>
    /// Stacks the icons from the top in list order, 12 units apart: y is 0, -12, -24 and so on. An
    /// inactive icon still takes a row; one that no longer exists takes none, so the next moves up.
    /// Highlights are repainted in their base colour, which overrides an alpha left by a fade.
    /// </summary>
    private void RearrangeItems()
    {
        var y = 0f;
        foreach (var (_, icon) in myDictionary)
        {
            if (!icon.Exists())
                continue;
            // Onto the column's layer too: an icon left on the level's layer is drawn by the game camera, which in
            // the touch layout is zoomed and looks elsewhere.
            GOManager.SetParent(screenInventory, icon, changePosition: true);
            icon.Transform.LocalPosition = new Vector3(0, y, 0);
            y -= RowHeight;
            SetSpriteScale(GOManager.GetChildByName(icon, "Normal"));
            var required = GOManager.GetChildByName(icon, "Required");
            SetSpriteScale(required);
            Paint(required, RequiredColour);
            SetSpriteScale(GOManager.GetChildByName(icon, "ReloadBar"));
        }
    }

    /// <summary>
    /// A clip name the animator does not know leaves the bar as it was, still showing its previous
    /// clip.
    /// </summary>
    private static void ChangeReloadBar(GameObject icon, string clip)
    {
        var animator = GOManager.GetChildByName(icon, "ReloadBar")?.GetComponent<SpriteAnimator>();
        if (!animator.Exists() || animator.GetClipByName(clip) is null)
            return;
        animator.Play(clip);
        animator.GameObject.SetActive(true);
    }

    private GameObject? Required(Tid tid) => GOManager.GetChildByName(GetIcon(tid), "Required");

    private void SetNormalColour(Tid tid, Colour colour) =>
        Paint(GOManager.GetChildByName(GetIcon(tid), "Normal"), colour);

    private static void Paint(GameObject? obj, Colour colour)
    {
        if (obj?.GetComponent<SpriteRenderer>() is { } sprite)
            sprite.Colour = colour;
    }

    private static void SetSpriteScale(GameObject? obj)
    {
        if (obj?.GetComponent<SpriteRenderer>() is { } sprite)
            sprite.Scale = Vector3.One;
    }
}
