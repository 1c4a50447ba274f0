using System.Globalization;
using Nightfray.Engine.Widgets;

namespace Nightfray.Game.DevTools;

/// <summary>
/// A depth readout for a level: the label on its object lists every wall of the level with its z, then the first 20
/// characters with theirs, refreshed after every frame. Placed on a label object in a level while sorting out depth.
/// </summary>
public sealed class ZIndexController : Component
{
    public const int MaxCharacters = 20;

    private Label? _label;
    private GameObject? _wall;
    private GameObject? _npc;
    private readonly List<Transform> _walls = [];
    private readonly List<Transform> _npcs = [];
    private readonly System.Text.StringBuilder _text = new();

    protected override void Start()
    {
        _label = GetComponent<Label>();
        if (_label is not null)
            _label.Text = "";
    }

    protected override void LateUpdate()
    {
        if (!_wall.Exists())
        {
            _wall = GameObject.Find("AssetRoot/Level/Walls");
            if (_wall.Exists())
            {
                _walls.Clear();
                _walls.AddRange(_wall!.Transform.Children);
                _npc = GameObject.Find("AssetRoot/Level/NpcContainer");
            }
        }
        // Characters come and go, so their list is taken afresh.
        _npcs.Clear();
        if (_npc.Exists())
            _npcs.AddRange(_npc!.Transform.Children.Take(MaxCharacters));
        _text.Clear();
        foreach (var t in _walls.Concat(_npcs))
            if (!t.GameObject.IsDestroyed)
                _text
                    .Append(t.GameObject.Name)
                    .Append(": ")
                    .Append(t.Position.Z.ToString(CultureInfo.InvariantCulture))
                    .Append('\n');
        if (_label is not null)
            _label.Text = _text.ToString();
    }
}
