using Nightfray.Game.Core;
using Nightfray.Game.Player;

namespace Nightfray.Game.Interface;

/// <summary>
/// One interface element bound to one instance of one template. The instance is made once, kept inactive until the
/// element is shown, and from then on only shown and hidden; it ends with its scene.
/// </summary>
public class VisualComponent : IVisualComponent
{
    protected string _pathPrefab = "";
    protected GameObject? _clip;
    protected GameObject? _parent;
    protected bool _isInit;
    protected bool _isShow;
    protected int _zIndex;
    protected Template? _prefab;
    protected bool _isLoadFromBundl;
    protected string _bundl = "";
    protected string _bundlPrefab = "";
    private bool _initCalled;

    private static readonly Dictionary<string, string> BundleFolders = new()
    {
        ["gui"] = "Gui/",
        ["windows"] = "Gui/Windows/",
        ["menu"] = "Gui/Menu/",
        ["screen"] = "Gui/Screen/",
    };

    public VisualComponent() { }

    public VisualComponent(string path) => _pathPrefab = path;

    /// <summary>Runs at the start of every <see cref="Init"/>: the place where a subclass chooses its template.</summary>
    protected virtual void PreInit() { }

    public virtual void Init(int zIndex)
    {
        PreInit();
        // Only the first call loads: a missing template is not looked for again.
        if (_isInit || _initCalled)
            return;
        _initCalled = true;
        _prefab = GOManager.Load(_pathPrefab);
        if (_prefab is not null)
            _clip = GOManager.Instantiate(_prefab);
        if (_clip.Exists())
        {
            _isInit = true;
            // Screens, menus, popups and the curtain are the interface camera's, whatever their template says.
            GuiLayers.Adopt(_clip);
            if (zIndex != 0)
                SetZIndex(zIndex);
            GOManager.SetActive(_clip, false);
        }
        // Subclasses bind their children here even without a template; their lookups then find nothing.
        InitChilds();
    }

    public virtual void Show()
    {
        if (!_isInit || _isShow)
            return;
        _isShow = true;
        GOManager.SetActive(_clip, true);
        OnShow();
        TouchController.TouchEnabled = false;
    }

    public virtual void Hide()
    {
        if (!_isInit || !_isShow)
            return;
        OnHide();
        _isShow = false;
        GOManager.SetActive(_clip, false);
        Gui.GestureBlock?.Hide();
        TouchController.TouchEnabled = true;
    }

    protected virtual void OnHideWithOutExit() { }

    protected virtual void OnShowWithOutExit() { }

    public virtual void Destruct()
    {
        if (!_isInit)
            return;
        if (_isShow)
            Hide();
        DestructChilds();
        GOManager.Destroy(_clip);
        _prefab = null;
        _clip = null;
        _parent = null;
        _isInit = false;
        _initCalled = false;
    }

    /// <summary>Runs at the end of the first <see cref="Init"/>; subclasses find their children here.</summary>
    protected virtual void InitChilds() { }

    protected virtual void DestructChilds() { }

    public virtual void UpdateInfo() { }

    protected virtual void OnShow() { }

    protected virtual void OnHide() { }

    public void SetPathPrefab(string path) => _pathPrefab = path;

    /// <summary>Chooses the template by bundle ("gui", "windows", "menu", "screen") and name.</summary>
    public void SetBundlPrefab(string bundl, string name)
    {
        _isLoadFromBundl = true;
        _bundl = bundl;
        _bundlPrefab = name;
        if (BundleFolders.TryGetValue(bundl, out var folder))
            _pathPrefab = folder + name;
    }

    public string GetPathPrefab() => _pathPrefab;

    public void SetZIndex(int zIndex)
    {
        if (!_isInit)
            return;
        _zIndex = zIndex;
        GOManager.SetZ(_clip, zIndex, isLocal: true);
    }

    public void ShowWithOutExit()
    {
        if (!_isInit || _isShow)
            return;
        _isShow = true;
        GOManager.SetActive(_clip, true);
        OnShowWithOutExit();
    }

    public void HideWithOutExit()
    {
        if (!_isInit || !_isShow)
            return;
        _isShow = false;
        GOManager.SetActive(_clip, false);
        OnHideWithOutExit();
    }

    public void SetActive(bool value)
    {
        if (_isInit)
            GOManager.SetActive(_clip, value);
    }

    public bool IsInit() => _isInit;

    public bool IsShow() => _isShow;

    public GameObject? GetContainer() => _clip;

    /// <summary>Puts the instance under <paramref name="parent"/> at its local origin.</summary>
    public void SetParent(GameObject? parent)
    {
        _parent = parent;
        GOManager.SetParent(parent, _clip, changePosition: true);
    }
}
