/*
 * Routes each reported kill to the combo matching its type and subtype, creating one when none
 * matches. A combo stays listed after it pays, so later kills restart it, until Destruct empties
 * the list.
 */
namespace Nightfray.Game.Level;

/// <summary>The combos of a level: every reported kill extends the open combo of its kind or starts one.</summary>
public partial class ComboController
{
    private readonly List<ComboBase> _comboList = [];

    public static ComboController Instance { get; } = new();

    public IReadOnlyList<ComboBase> Combos => _comboList;

    public void UpdateCombo(ComboBase.ComboTypeE type, string? subtype)
    {
        // A null subtype matches the first combo of the type, whatever its subtype; a combo
        // created for null stores an empty string.
        foreach (var combo in _comboList)
            if (combo.IsComboByTypeSubType(type, subtype))
            {
                combo.AddKill();
                return;
            }
        var created = CreateComboByType(type);
        created.Init(type, subtype ?? "");
        created.AddKill();
        _comboList.Add(created);
    }

    public static ComboBase CreateComboByType(ComboBase.ComboTypeE type) =>
        type == ComboBase.ComboTypeE.MultipleKill ? new ComboMultipleKill() : new ComboBase();

    public void CompleteComboPrematurely(ComboBase.ComboTypeE type, string? subtype)
    {
        foreach (var combo in _comboList.Where(c => c.IsComboByTypeSubType(type, subtype)).ToArray())
            combo.CompleteCombo();
    }

    public void Destruct()
    {
        // Init registered a fixed-step callback for each combo, so clearing the list alone would
        // leave those callbacks registered.
        foreach (var combo in _comboList)
            combo.Destruct();
        _comboList.Clear();
    }
}
