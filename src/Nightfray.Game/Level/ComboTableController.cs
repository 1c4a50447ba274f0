namespace Nightfray.Game.Level;

/// <summary>The combo plates.</summary>
public partial class ComboTableController
{
    public void Init() { }
}
